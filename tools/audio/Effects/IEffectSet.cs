namespace Zibbies.AudioTool.Effects;

/// <summary>A group of related effects.</summary>
public interface IEffectSet
{
    IEnumerable<EffectDefinition> Effects();
}
