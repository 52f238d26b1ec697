using Zibbies.AudioTool.Music;
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>
/// The three tones of the listen-and-repeat game: do, mi and sol on the vibraphone, each held a moment and let
/// ring. They are the notes of a major chord, so any melody made of them sounds friendly.
/// </summary>
public sealed class MelodyNotes : IEffectSet
{
    private readonly InstrumentClip instruments;

    public MelodyNotes(InstrumentClip instruments)
    {
        this.instruments = instruments;
    }

    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Note("note_do", "C5");
        yield return Note("note_mi", "E5");
        yield return Note("note_sol", "G5");
    }

    private EffectDefinition Note(string id, string pitch) => new(id, AssetKind.Sfx, false, () =>
    {
        var score = InstrumentClip.Solo(120, 2, GeneralMidi.Vibraphone, reverb: 40);
        Phrase.Add(score, 0, 0, pitch + ":1.2", 104);
        return instruments.Render(score, 0.35);
    });
}
