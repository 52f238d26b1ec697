using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Game.Audio;
using Zibbies.Testing;
using Zibbies.Tests.Engine.Audio;

namespace Zibbies.Tests.Game.Audio;

/// <summary>
/// The audio manager in a headless game whose sound goes into a recording, with clips made in code, a catalogue
/// and localised lines of the test's choosing. The first frame has run when the rig is made.
/// </summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig(Action<AudioManager>? configure = null, IPreferences? preferences = null)
    {
        Host = new HeadlessHost(options: new RuntimeOptions { AudioOutput = Recording, Preferences = preferences });
        LocalizedClips.Use(Lines);
        Manager = AudioManagerSetup.Create(configure: m =>
        {
            m.objectDatabase = Catalogue;
            m.menuThemeClip = null;
            configure?.Invoke(m);
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Recording { get; } = new();

    public FakeVoiceCatalogue Catalogue { get; } = new();

    public FakeLocalizedClips Lines { get; } = new();

    public AudioManager Manager { get; }

    public AudioSource Voice => Manager.voiceAudioSource!;

    public AudioSource Effects => Manager.effectsAudioSource!;

    public float[] Left => Recording.Channel(0);

    public float[] Right => Recording.Channel(1);

    public string[] Warnings
    {
        get
        {
            lock (Host.Logs) return Host.Logs.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
        }
    }

    /// <summary>A voice line recognisable in the recording by its level.</summary>
    public static AudioClip Line(string name, float seconds, float level) => TestClips.Constant(name, seconds, level);

    public void Dispose() => Host.Dispose();
}
