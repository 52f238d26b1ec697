namespace Zibbies.Game.Minigames.Drums;

/// <summary>How a drum is drawn: seen from the front (the bass drum), from above at an angle, a cymbal on its stand, or a hand instrument.</summary>
public enum DrumKind
{
    BassDrum,
    Drum,
    TallDrum,
    Cymbal,
    Cowbell,
    Tambourine,
}
