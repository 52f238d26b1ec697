using System.Globalization;
using MeltySynth;
using Zibbies.AudioTool.Effects;
using Zibbies.AudioTool.Music;
using Zibbies.AudioTool.Music.Songs;
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Commands;

/// <summary>
/// "render soundfont.sf2 outDir": writes every piece of music and every effect as a float WAV under
/// outDir/music, outDir/sfx and outDir/pets, and lists them in outDir/assets.tsv
/// (id, kind, loops, loop length in samples, wav path, use) for the post-processing script.
/// </summary>
public static class RenderCommand
{
    private const double IntroTailSeconds = 4;
    private const double LoopTailSeconds = 8;
    private const float RawPeak = 0.5f;

    public static int Run(string[] args)
    {
        var font = new SoundFont(args[0]);
        string outDir = args[1];
        var renderer = new ScoreRenderer(font);
        var instruments = new InstrumentClip(renderer);

        ISong[] songs =
        [
            new MenuTheme(), new ArtTheme(), new DrivingTheme(), new LettersTheme(), new LogicTheme(),
            new MathTheme(), new PlayroomTheme(), new SleepLullaby(), new SpaceIntro(), .. KeyboardBeat.All, .. RhythmSong.All,
        ];
        IEffectSet[] sets =
        [
            new InterfaceEffects(), new AnswerEffects(instruments), new RewardEffects(instruments), new CheeringCrowd(),
            new EatingEffects(), new WaterAndPaperEffects(), new LoopingEffects(), new GameEffects(), new PetSounds(), new MelodyNotes(instruments), new InstrumentNotes(instruments),
        ];

        var rows = new System.Collections.Concurrent.ConcurrentDictionary<string, string>();
        Parallel.ForEach(songs, song => rows[$"0 {song.Id}"] = RenderSong(renderer, song, outDir));
        var effects = sets.SelectMany(s => s.Effects()).ToList();
        var duplicate = effects.GroupBy(e => e.Id).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"Two effects are called '{duplicate.Key}'");
        }
        Parallel.ForEach(effects, effect => rows[$"1 {effect.Id}"] = RenderEffect(effect, outDir));

        File.WriteAllLines(Path.Combine(outDir, "assets.tsv"), rows.OrderBy(r => r.Key, StringComparer.Ordinal).Select(r => r.Value));
        Console.WriteLine($"Rendered {songs.Length} pieces of music and {effects.Count} effects into {outDir}");
        return 0;
    }

    /// <summary>Loops come out exactly their bars long with their tail folded onto the start; the intro rings out.</summary>
    private static string RenderSong(ScoreRenderer renderer, ISong song, string outDir)
    {
        var score = song.Compose();
        long loopLength = score.LengthInSamples;
        var audio = song.Loops
            ? renderer.RenderLoop(score, LoopTailSeconds, StableSeed(song.Id))
            : renderer.Render(score, IntroTailSeconds, 3);
        string path = Path.Combine(outDir, "music", song.Id + ".wav");
        WavFile.Write(path, Score.SampleRate, WithHeadroom(audio.Left, audio.Right));
        return Row(song.Id, AssetKind.Music, song.Loops, song.Loops ? loopLength : 0, path);
    }

    /// <summary>string.GetHashCode changes from run to run; the humanising must not.</summary>
    private static int StableSeed(string text) => text.Aggregate(17, (hash, c) => unchecked(hash * 31 + c)) & 0xFFFF;

    private static string RenderEffect(EffectDefinition effect, string outDir)
    {
        var sound = effect.Make();
        string folder = effect.Kind switch { AssetKind.Pet => "pets", AssetKind.Instrument => "instruments", _ => "sfx" };
        string path = Path.Combine(outDir, folder, effect.Id + ".wav");
        WavFile.Write(path, Sound.SampleRate, WithHeadroom(sound.Samples));
        return Row(effect.Id, effect.Kind, effect.Loops, effect.Loops ? sound.Length : 0, path);
    }

    /// <summary>
    /// Scales the channels together to a peak of one half. SoX clips floating-point input beyond full scale
    /// as it reads it, before any gain, so the raw files must never exceed it; the real level is set later.
    /// </summary>
    private static float[][] WithHeadroom(params float[][] channels)
    {
        float peak = channels.SelectMany(c => c).Select(Math.Abs).DefaultIfEmpty(0).Max();
        float scale = peak > 0 ? RawPeak / peak : 1;
        return channels.Select(c => c.Select(x => x * scale).ToArray()).ToArray();
    }

    private static string Row(string id, AssetKind kind, bool loops, long loopSamples, string path) =>
        string.Join('\t', id, kind.ToString().ToLowerInvariant(), loops ? "true" : "false",
            loopSamples.ToString(CultureInfo.InvariantCulture), path, AssetUses.For(id));
}
