/*
 * Creates one "Audio Manager" object with a child object per player, then adds the AudioManager
 * and fills its fields in the AddComponent callback. Players are made first because the callback
 * captures them. Clips are fetched from the content library here, while voice lines are held as
 * LocalizedClip handles that the manager loads when it plays them.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>
/// Builds the audio manager of the main scene with its five players on their buses and the game's clips and
/// voice lines, as authored in the content folder.
/// </summary>
public static class AudioManagerSetup
{
    /// <summary>
    /// The configure callback lets the caller supply what is not set here, such as the voice
    /// catalogue that MainScene passes.
    /// </summary>
    public static AudioManager Create(Transform? parent = null, Action<AudioManager>? configure = null)
    {
        var mixer = Runtime.Current.Audio.Mixer;
        var root = new GameObject("Audio Manager", parent);
        // Each player on its own object: a fade on one must never be mistaken for a fade on another.
        var first = Player(root, "Music A", GameBuses.DuckedMusic(mixer), loop: true);
        // Both music players share the ducking bus, so one level change lowers them together, even
        // in the middle of a cross-fade.
        var second = Player(root, "Music B", GameBuses.DuckedMusic(mixer), loop: true);
        var effects = Player(root, "Effects", mixer.Effects, loop: false);
        var voice = Player(root, "Voice", mixer.Voice, loop: false);
        var zibby = Player(root, "Zibby", GameBuses.Pet(mixer), loop: false);
        var content = Runtime.Current.Content;
        return root.AddComponent<AudioManager>(m =>
        {
            // The same mixer that supplies the players' buses, so the manager's volume switches
            // act on the sound these players make.
            m.audioMixer = mixer;
            m.menuThemeClip = content.Clip("audio/music/menu.ogg");
            m.firstAudioSource = first;
            m.secondAudioSource = second;
            m.effectsAudioSource = effects;
            m.voiceAudioSource = voice;
            m.zibbyAudioSource = zibby;
            // One is picked at random per munch, so a clip added here joins the choice without
            // other changes.
            m.munchSounds = [content.Clip("audio/sfx/munch_1.ogg"), content.Clip("audio/sfx/munch_2.ogg"), content.Clip("audio/sfx/munch_3.ogg")];
            m.evolutionSound = content.Clip("audio/sfx/evolution.ogg");
            m.jingleSound = content.Clip("audio/sfx/jingle.ogg");
            m.badgeUnlockSound = content.Clip("audio/sfx/badge_unlock.ogg");
            m.clickSound = content.Clip("audio/sfx/click.ogg");
            m.childrenCheeringSound = content.Clip("audio/sfx/children_cheering.ogg");
            m.localizedStickersGainedSound = LocalizedClip.Voice("stickers_gained");
            m.localizedZibbySounds = [LocalizedClip.Voice("zibby_sound.1"), LocalizedClip.Voice("zibby_sound.2"), LocalizedClip.Voice("zibby_sound.3")];
            m.localizedUnlockedSounds = [LocalizedClip.Voice("new_friend.1"), LocalizedClip.Voice("new_friend.2"), LocalizedClip.Voice("new_friend.3")];
            m.localizedCallYourParents = LocalizedClip.Voice("call_parent");
            m.localizedLetsTryAgain = LocalizedClip.Voice("lets_try_again");
            m.localizedPlusSound = LocalizedClip.Voice("plus");
            m.localizedMinusSound = LocalizedClip.Voice("minus");
            m.localizedDividedBySound = LocalizedClip.Voice("divided_by");
            m.localizedMultiplySound = LocalizedClip.Voice("times");
            m.localizedIsSound = LocalizedClip.Voice("is");
            // Runs last, so a value set by the caller replaces the one assigned above.
            configure?.Invoke(m);
        });
    }

    /// <summary>
    /// Only music loops, as a theme must last until the next one replaces it; a looping voice line
    /// would run on past its clip's length, by which the queue times the next.
    /// </summary>
    private static AudioSource Player(GameObject root, string name, MixerGroup bus, bool loop) =>
        new GameObject(name, root.Transform).AddComponent<AudioSource>(a =>
        {
            a.Output = bus;
            a.Loop = loop;
        });
}
