using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Framework.Scenes;

namespace Zibbies.Game.Previews;

/// <summary>
/// A developer scene for looking at the album: the menu with a part-filled star ring, then the album with some
/// stickers won, turning slowly to the animals so a page can be seen mid-turn.
/// </summary>
public static class AlbumPreviewScene
{
    public const string SceneName = "AlbumPreview";

    public static void Build(Scene scene)
    {
        MainScene.Build(scene);
        new GameObject("Album Preview").AddComponent<AlbumPreviewDriver>();
    }
}
