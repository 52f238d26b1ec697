namespace Zibbies.Game.Parents.Analytics;

/// <summary>A random identifier of this installation: it says nothing about the child or the family.</summary>
public interface IInstallIdentity
{
    string Id { get; }
}
