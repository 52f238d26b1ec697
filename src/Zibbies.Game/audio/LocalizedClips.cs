using Zibbies.Engine;

namespace Zibbies.Game.Audio;

/// <summary>
/// The lookup of localised clips for the running game. The voice folder serves until the language settings
/// install their own with <see cref="Use"/>.
/// </summary>
public static class LocalizedClips
{
    public static ILocalizedClips Current
    {
        get
        {
            var singletons = Runtime.Current.Singletons;
            var clips = singletons.Get<ILocalizedClips>();
            if (clips != null) return clips;
            clips = new VoiceFolderClips();
            singletons.Set(clips);
            return clips;
        }
    }

    public static void Use(ILocalizedClips clips) => Runtime.Current.Singletons.Set(clips);
}
