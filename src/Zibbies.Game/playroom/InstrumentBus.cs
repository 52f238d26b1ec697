using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Playroom;

/// <summary>
/// The bus the instruments' notes play through, under the effects: a child drumming with both hands starts notes
/// faster than they die away, so the bus keeps a bounded number and lets the oldest go first.
/// </summary>
public static class InstrumentBus
{
    public const string Name = "Instruments";
    public const int Voices = 16;

    public static MixerGroup Get(AudioMixer mixer)
    {
        var bus = mixer.Define(Name, mixer.Effects);
        bus.MaxVoices = Voices;
        return bus;
    }

    public static MixerGroup Get() => Get(Runtime.Current.Audio.Mixer);
}
