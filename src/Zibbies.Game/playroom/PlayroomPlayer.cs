using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Playroom;

/// <summary>Makes a part's own sound player on the instruments' bus, holding its note.</summary>
public static class PlayroomPlayer
{
    public static AudioSource On(GameObject part, string noteId, bool loop = false) =>
        part.AddComponent<AudioSource>(a =>
        {
            a.Clip = PlayroomSounds.Clip(noteId);
            a.Output = InstrumentBus.Get();
            a.Loop = loop;
        });
}
