/*
 * Follows pictures from a scene's build to the lists the host receives for preparing and releasing
 * them. The constructor registers a Menu that draws Earth and a Game that draws Earth and Mars, so
 * one picture is shared and one is not. Tests load or unload these scenes, step the HeadlessHost
 * and read the DrawList, whose lists are filled per frame. Two tests announce pictures by hand,
 * for sprites that were not requested during a scene's build.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Assets;

public sealed class PictureLoadsTests : IDisposable
{
    private const string Earth = "pictures/planets/Earth.png";
    private const string Mars = "pictures/planets/Mars.png";
    private readonly HeadlessHost host = new();

    public PictureLoadsTests()
    {
        // Registering just stores the builder; it runs when a test loads the scene.
        host.Runtime.Scenes.Register("Menu", 0, _ =>
        {
            var camera = new GameObject("Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            Picture(Earth);
        });
        host.Runtime.Scenes.Register("Game", 1, _ =>
        {
            Picture(Earth);
            Picture(Mars);
        });
    }

    public void Dispose() => host.Dispose();

    private static void Picture(string path) =>
        new GameObject(path).AddComponent<SpriteRenderer>(r => r.Sprite = Runtime.Current.Content.Sprite(path));

    private Texture TextureOf(string path) => host.Runtime.Content.Texture(path);

    [Fact]
    public void Pictures_asked_for_while_a_scene_is_built_reach_the_host_on_the_next_frame_once()
    {
        host.Runtime.Scenes.LoadScene("Menu");
        host.Step();
        Assert.Equal([TextureOf(Earth)], host.DrawList.PicturesToPrepare);
        host.Step();
        // The list covers one frame, so a picture already handed over must not be in it again.
        Assert.Empty(host.DrawList.PicturesToPrepare);
    }

    [Fact]
    public void Unloading_a_scene_releases_only_the_pictures_no_loaded_scene_still_draws()
    {
        host.Runtime.Scenes.LoadScene("Menu");
        host.Runtime.Scenes.LoadSceneAsync("Game", Zibbies.Engine.Scenes.LoadSceneMode.Additive);
        // Gives the asynchronous load time to finish and announce Mars before the unload.
        host.Step(3);
        Assert.True(host.Runtime.Pictures.IsAnnounced(TextureOf(Mars)));

        host.Runtime.Scenes.UnloadSceneAsync("Game");
        // Unloading takes frames too and a release shows in one frame's list, so the lists are
        // gathered over three steps. A second release of Mars would also be caught.
        var released = new List<Texture>();
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            released.AddRange(host.DrawList.PicturesToRelease);
        }
        // Earth is missing from the list because Menu still draws it.
        Assert.Equal([TextureOf(Mars)], released);
        Assert.True(host.Runtime.Pictures.IsAnnounced(TextureOf(Earth)));
        Assert.False(host.Runtime.Pictures.IsAnnounced(TextureOf(Mars)));
    }

    [Fact]
    public void Pictures_read_off_the_game_thread_belong_to_no_scene()
    {
        host.Runtime.Scenes.Register("Reader", 2, _ =>
        {
            // Joined before the builder returns, so the texture is read while the scene is being
            // built; it is the thread, not the timing, that keeps it out.
            var reader = new Thread(() => host.Runtime.Content.Texture(Mars));
            reader.Start();
            reader.Join();
        });
        host.Runtime.Scenes.LoadScene("Reader");
        host.Step();
        Assert.Empty(host.DrawList.PicturesToPrepare);
    }

    [Fact]
    public void A_scene_announces_what_it_draws_that_no_other_scene_has()
    {
        host.Runtime.Scenes.LoadScene("Menu");
        host.Step();
        var scene = host.Runtime.Scenes.GetSceneByName("Menu")!;
        // A sprite handed out before the scene was built (as catalogue pictures are) is found by what is drawn.
        var moon = host.Runtime.Content.Sprite(Mars);
        new GameObject("Late").AddComponent<SpriteRenderer>(r => r.Sprite = moon);
        host.Runtime.Pictures.AnnounceDrawn(scene);
        // Sorted by name, so the check does not depend on the order in which OfScene returns them.
        Assert.Equal([TextureOf(Earth), TextureOf(Mars)], host.Runtime.Pictures.OfScene(scene).OrderBy(t => t.Name));
    }

    [Fact]
    public void A_hidden_screen_under_a_root_has_its_pictures_announced()
    {
        host.Runtime.Scenes.LoadScene("Menu");
        host.Step();
        var scene = host.Runtime.Scenes.GetSceneByName("Menu")!;
        var root = new GameObject("Screen");
        var hidden = new GameObject("Hidden", root.Transform);
        // Fetched after Menu was built, so the picture is not announced by that build and
        // AnnounceTree has to find it.
        var mars = host.Runtime.Content.Sprite(Mars);
        hidden.AddComponent<Zibbies.Engine.UI.Image>(i => i.Sprite = mars);
        // Inactive objects are not drawn, so this shows that the tree walk does not skip them.
        hidden.SetActive(false);
        host.Runtime.Pictures.AnnounceTree(scene, root);
        Assert.True(host.Runtime.Pictures.IsAnnounced(mars.Texture));
        host.Step();
        Assert.Equal([mars.Texture], host.DrawList.PicturesToPrepare);
    }
}
