using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;

namespace Zibbies.Engine.Assets;

/// <summary>
/// Which pictures each loaded scene will draw. A scene announces its pictures (every picture asked for while it
/// is built is announced for it), the host decodes announced pictures a few per frame — during the covering
/// transition, so no frame after it stalls on a decode — and a scene's pictures are released when it unloads,
/// unless a scene still loaded (the menu's main scene) draws them too.
/// </summary>
public sealed class PictureLoads
{
    private readonly Runtime runtime;
    private readonly Dictionary<Scene, HashSet<Texture>> byScene = [];
    private readonly List<Texture> toPrepare = [];
    private readonly List<Texture> toRelease = [];
    private readonly HashSet<Texture> announced = [];
    private readonly DrawList snapshot = new();

    public PictureLoads(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>Pictures announced since the host last took them: decode these before they are drawn.</summary>
    public IReadOnlyList<Texture> ToPrepare => toPrepare;

    /// <summary>Pictures no loaded scene draws any more since the host last took them.</summary>
    public IReadOnlyList<Texture> ToRelease => toRelease;

    /// <summary>Whether a loaded scene has announced the picture.</summary>
    public bool IsAnnounced(Texture texture) => announced.Contains(texture);

    public IReadOnlyCollection<Texture> OfScene(Scene scene) => byScene.TryGetValue(scene, out var set) ? set : [];

    /// <summary>Says that <paramref name="scene"/> will draw <paramref name="texture"/>.</summary>
    public void Announce(Scene scene, Texture texture)
    {
        // Run-time pixels are uploaded as they change; only pictures read from files need preparing.
        if (texture.Path == null) return;
        if (!byScene.TryGetValue(scene, out var set)) byScene[scene] = set = [];
        if (!set.Add(texture)) return;
        if (announced.Add(texture))
        {
            toRelease.Remove(texture);
            toPrepare.Add(texture);
        }
    }

    /// <summary>
    /// Announces for <paramref name="scene"/> every picture the next frame would draw that no loaded scene has
    /// announced yet. Pictures handed out by long-lived catalogues never pass through a scene's build, so a scene
    /// that has just been set up (still under the cover) is best asked what it draws.
    /// </summary>
    public void AnnounceDrawn(Scene scene)
    {
        runtime.CollectWithoutPictures(snapshot);
        foreach (ref readonly var command in snapshot.Commands)
        {
            if (command.Texture is { } texture && !announced.Contains(texture)) Announce(scene, texture);
        }
        foreach (var set in snapshot.MaskSets)
        {
            foreach (var command in set)
            {
                if (command.Texture is { } texture && !announced.Contains(texture)) Announce(scene, texture);
            }
        }
        snapshot.Clear();
    }

    /// <summary>
    /// Announces for <paramref name="scene"/> the pictures of every sprite, image, mask and particle system under
    /// <paramref name="root"/>, hidden ones too: a screen that will open later (the game selection behind the
    /// menu) then shows on its first frame without decoding.
    /// </summary>
    public void AnnounceTree(Scene scene, GameObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) AnnounceSprite(scene, renderer.Sprite);
        foreach (var image in root.GetComponentsInChildren<UI.Image>(includeInactive: true)) AnnounceSprite(scene, image.Sprite);
        foreach (var mask in root.GetComponentsInChildren<SpriteMask>(includeInactive: true)) AnnounceSprite(scene, mask.Sprite);
        foreach (var particles in root.GetComponentsInChildren<Particles.ParticleSystem>(includeInactive: true)) AnnounceSprite(scene, particles.Sprite);
    }

    private void AnnounceSprite(Scene scene, Sprite? sprite)
    {
        if (sprite != null) Announce(scene, sprite.Texture);
    }

    /// <summary>A picture asked for from the content library: it belongs to the scene being built, if any.</summary>
    internal void Requested(Texture texture)
    {
        // The catalogue reader's thread asks for every picture while the boot screen builds: those belong to no scene.
        if (!Runtime.HasCurrent || Runtime.Current != runtime) return;
        if (runtime.Scenes.SceneBeingBuilt is { } scene) Announce(scene, texture);
    }

    /// <summary>The host has taken both lists.</summary>
    public void Taken()
    {
        toPrepare.Clear();
        toRelease.Clear();
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (!byScene.Remove(scene, out var set)) return;
        foreach (var texture in set)
        {
            if (byScene.Values.Any(other => other.Contains(texture))) continue;
            announced.Remove(texture);
            toPrepare.Remove(texture);
            toRelease.Add(texture);
        }
    }
}
