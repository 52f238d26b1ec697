/*
 * Lists the drum sets as plain data: which note a drum plays, how it is drawn, where it stands,
 * its size and its colour. DrumsScene turns each inner array into one object under a holder, and
 * DrumsController browses those objects in the same order, starting with the first. DrumsContent
 * walks the same table and requires a sound clip for every NoteId.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>The drum sets in browsing order: a drum kit, then hand drums with a cowbell and a tambourine.</summary>
public static class DrumSets
{
    /// <summary>
    /// Positions are relative to the set's own object, so a whole set slides in and out together.
    /// With fewer than two sets the controller's switch does nothing.
    /// </summary>
    public static readonly DrumPiece[][] All =
    [
        [
            new("drum_hihat", DrumKind.Cymbal, new Vector2(-7.4f, 1.6f), 3.4f, Color.FromHex("#F2C14E")),
            new("drum_tom_high", DrumKind.Drum, new Vector2(-2.3f, 1.9f), 2.9f, Color.FromHex("#E5484D")),
            new("drum_tom_low", DrumKind.Drum, new Vector2(2.3f, 1.9f), 3.2f, Color.FromHex("#E5484D")),
            new("drum_crash", DrumKind.Cymbal, new Vector2(7.4f, 2.6f), 3.9f, Color.FromHex("#F2C14E")),
            new("drum_snare", DrumKind.Drum, new Vector2(-5f, -2.2f), 3.1f, Color.FromHex("#3E8EDE")),
            new("drum_kick", DrumKind.BassDrum, new Vector2(0.4f, -2.4f), 4.6f, Color.FromHex("#E5484D")),
        ],
        [
            new("drum_tambourine", DrumKind.Tambourine, new Vector2(-7.2f, 1.8f), 2.8f, Color.FromHex("#C98B4A")),
            new("drum_bongo_high", DrumKind.Drum, new Vector2(-2.1f, 1.2f), 2.5f, Color.FromHex("#B5733A")),
            new("drum_bongo_low", DrumKind.Drum, new Vector2(1.3f, 1.2f), 3f, Color.FromHex("#B5733A")),
            new("drum_cowbell", DrumKind.Cowbell, new Vector2(7f, 2.2f), 2.4f, Color.FromHex("#A7B0BA")),
            new("drum_conga_high", DrumKind.TallDrum, new Vector2(-4.4f, -2.4f), 2.8f, Color.FromHex("#2FA37A")),
            new("drum_conga_low", DrumKind.TallDrum, new Vector2(4.2f, -2.4f), 3.3f, Color.FromHex("#2FA37A")),
        ],
    ];
}
