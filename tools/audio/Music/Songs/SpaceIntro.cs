/*
 * Builds tension over three bars and releases it on a C major chord in the fourth. Bars 0 to 2
 * follow the parsed chords and grow louder through expression ramps and rising velocities. Bar 3
 * has no entry in that chord list, so its notes are placed directly at one shared landing beat,
 * beat 12.
 */
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Music.Songs;

/// <summary>
/// The start-up flight through space: three bars that swell and climb, then a bright C major landing
/// that rings out. Played once, not looped.
/// </summary>
public sealed class SpaceIntro : ISong
{
    private const int Pad = 0, Sparkle = 1, StringsRise = 2, Horns = 3, Bells = 4, Bass = 5, Timpani = 6, Glockenspiel = 7;

    public string Id => "intro";

    public bool Loops => false;

    public Score Compose()
    {
        var score = new Score(100, 4, 4);
        score.Setup(new ChannelSetup(Pad, 0, SweepPad, Volume: 90, Pan: 64, Reverb: 100, Chorus: 40));
        score.Setup(new ChannelSetup(Sparkle, 0, Crystal, Volume: 76, Pan: 80, Reverb: 90));
        score.Setup(new ChannelSetup(StringsRise, 0, GeneralMidi.Strings, Volume: 84, Pan: 48, Reverb: 80));
        score.Setup(new ChannelSetup(Horns, 0, FrenchHorns, Volume: 84, Pan: 60, Reverb: 80));
        score.Setup(new ChannelSetup(Bells, 0, TubularBells, Volume: 60, Pan: 70, Reverb: 90));
        score.Setup(new ChannelSetup(Bass, 0, Contrabass, Volume: 86, Pan: 64, Reverb: 60));
        score.Setup(new ChannelSetup(Timpani, 0, GeneralMidi.Timpani, Volume: 80, Pan: 64, Reverb: 70));
        score.Setup(new ChannelSetup(Glockenspiel, 0, GeneralMidi.Glockenspiel, Volume: 64, Pan: 84, Reverb: 90));

        var build = Progression.Parse("Am | F | G", 4);
        // Reaches 127 half a beat before the landing, and the controller keeps that value for the
        // pad's final chord.
        score.Ramp(Pad, ControlChange.Expression, 0, 11.5, 50, 127);
        Accompaniment.Pad(score, Pad, build, 60, 70);
        Accompaniment.Bass(score, Bass, build, 33, "R:4", 70);

        // Sparkles climb a little higher and louder each bar.
        for (int bar = 0; bar < 3; bar++)
        {
            // Indexing by bar works because each bar of the build holds exactly one chord.
            var span = build[bar];
            int[] voicing = span.Chord.Voicing(67 + bar * 4);
            for (int step = 0; step < 16; step++)
            {
                // Alternates each tone with the one two places up: steps 0 to 5 give indexes 0, 2,
                // 1, 3, 2, 4, and step 15 reaches 9.
                int key = Chord.ToneAt(voicing, step / 2 + (step % 2) * 2);
                // Velocity runs from 36 to 51 in bar 0 and from 60 to 75 in bar 2; the 0.4 length
                // overlaps the 0.25 spacing.
                score.AddNote(Sparkle, key, 36 + bar * 12 + step, span.StartBeat + step * 0.25, 0.4);
            }
        }

        Phrase.Add(score, StringsRise, score.Bar(2), "G4:0.5 A4:0.5 B4:0.5 C5:0.5 D5:0.5 E5:0.5 F5:0.5 F#5:0.5", 64);
        score.Ramp(StringsRise, ControlChange.Expression, score.Bar(2), score.Bar(3), 70, 127);
        for (int i = 0; i < 32; i++)
        {
            // A roll of 32 strokes from velocity 30 to 92. Each lasts 0.12 beats, just under the
            // 0.125 spacing, so the key is released before it is struck again.
            score.AddNote(Timpani, Pitch.Parse("G2"), 30 + i * 2, score.Bar(2) + i * 0.125, 0.12);
        }

        // The landing.
        double land = score.Bar(3);
        score.AddNote(Timpani, Pitch.Parse("C2"), 96, land, 1);
        Phrase.Add(score, Horns, land, "C4+E4+G4+C5:4", 84);
        // The G5 on top completes the climb that left off at F#5.
        Phrase.Add(score, StringsRise, land, "C4+G4+C5+E5+G5:4", 78);
        Phrase.Add(score, Pad, land, "C4+E4+G4+C5:4", 90);
        Phrase.Add(score, Bass, land, "C2:4", 80);
        Phrase.Add(score, Bells, land, "C5:2 G4:2", 70);
        Phrase.Add(score, Glockenspiel, land, "C6:0.25 E6:0.25 G6:0.25 C7:1.25", 54);
        return score;
    }
}
