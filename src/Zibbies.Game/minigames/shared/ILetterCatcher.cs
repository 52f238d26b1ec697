using System.Numerics;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The vehicle a catching game's letters fall toward: where it sucks them in, and what it does with them.</summary>
public interface ILetterCatcher
{
    bool IsCatching { get; }

    Vector2 CatchPoint { get; }

    float CatchRadius { get; }

    void Catch(CatchingLetter letter);
}
