using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Scenes;

namespace Zibbies.Engine.Audio;

/// <summary>
/// The clips held decoded and, for each, the scenes it was decoded or played for: the scene on top when that
/// happened (a game over the menu, the menu alone). When a scene unloads its clips are let go, unless another scene
/// still holds them or they are playing, so the main scene keeps its own while every game takes its sounds with it.
/// Let-go clips decode again when next used.
/// </summary>
public sealed class DecodedClips
{
    private readonly SceneManager scenes;
    private readonly AudioSystem audio;
    private readonly Dictionary<AudioClip, HashSet<Scene>> holders = [];
    private readonly List<AudioClip> unheld = [];

    internal DecodedClips(SceneManager scenes, AudioSystem audio)
    {
        this.scenes = scenes;
        this.audio = audio;
    }

    public int Count => holders.Count;

    /// <summary>Bytes of decoded samples held.</summary>
    public long Bytes => holders.Keys.Sum(c => (long)c.Samples.Length * sizeof(float));

    public bool Holds(AudioClip clip) => holders.ContainsKey(clip);

    /// <summary>The clip was decoded or is being played for the scene now on top.</summary>
    internal void Used(AudioClip clip)
    {
        if (!clip.CanRelease || !clip.IsDecoded) return;
        var loaded = scenes.LoadedScenes;
        if (loaded.Count == 0) return;
        if (!holders.TryGetValue(clip, out var by)) holders[clip] = by = [];
        by.Add(loaded[^1]);
    }

    internal void SceneUnloaded(Scene scene)
    {
        unheld.Clear();
        foreach (var (clip, by) in holders)
        {
            by.Remove(scene);
            // One still playing is let go at a later unload, once it has ended.
            if (by.Count == 0 && !audio.IsPlaying(clip)) unheld.Add(clip);
        }
        foreach (var clip in unheld)
        {
            holders.Remove(clip);
            clip.Release();
        }
        if (unheld.Count > 0) Log.Info($"Released {unheld.Count} sounds of scene '{scene.Name}'.");
        unheld.Clear();
    }
}
