using Zibbies.Engine;

namespace Zibbies.Game.Framework.Modules;

/// <summary>A game playing itself for screenshots, by a named script, then stopping its clock on the moment worth seeing.</summary>
public interface IGameShowcase
{
    /// <summary>The scripts this game knows, e.g. "pair" or "finish".</summary>
    IReadOnlyList<string> Scripts { get; }

    /// <summary>Puts the player of <paramref name="script"/> on <paramref name="host"/>, an object that lives as long as the launch.</summary>
    void Attach(GameObject host, string script);
}
