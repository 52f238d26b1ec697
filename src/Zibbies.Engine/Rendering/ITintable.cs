namespace Zibbies.Engine.Rendering;

/// <summary>Anything drawn with a colour that can be faded or tinted (sprites, texts, images).</summary>
public interface ITintable
{
    Color Color { get; set; }
}
