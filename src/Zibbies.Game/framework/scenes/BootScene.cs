using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Framework.Scenes;

/// <summary>The first screen: the game's name on a warm sky while the update check runs.</summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const int BuildIndex = 0;

    /// <param name="updatePrompt">The question shown when a newer version exists; it is handed in because the popups belong to the menus.</param>
    public static void Build(Scene scene, Func<UpdateInfo, Task<bool>> updatePrompt)
    {
        var content = Runtime.Current.Content;
        var cameraObject = new GameObject("Boot Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = new Color(1f, 0.86f, 0.62f));

        var sun = new GameObject("Sun");
        sun.Transform.Position = new Vector3(0f, 0.6f, 5f);
        sun.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(11f, 11f); s.FillColor = new Color(1f, 0.93f, 0.72f); s.SortingOrder = -10; });

        var world = new GameObject("World");
        world.Transform.Position = new Vector3(0f, 0.9f, 0f);
        world.AddComponent<SpriteRenderer>(r => r.Sprite = content.Sprite("pictures/planets/Earth.png", 60f));
        world.Transform.RotateBy(360f, 24f).Ease(Ease.Linear).Loops(-1, LoopMode.Incremental);

        var title = new GameObject("Title");
        title.Transform.Position = new Vector3(0f, -3.2f, 0f);
        title.AddComponent<TextRenderer>(t =>
        {
            t.Text = "Zibbies";
            t.FontSize = 2.2f;
            t.BoxSize = new Vector2(12f, 2f);
            t.Color = new Color(0.45f, 0.25f, 0.55f);
            t.SortingOrder = 5;
        });
        title.Transform.PunchScale(0.08f, 1.2f, 2).Loops(-1);

        for (var i = 0; i < 3; i++)
        {
            var dot = new GameObject("Dot " + i);
            dot.Transform.Position = new Vector3(-0.6f + i * 0.6f, -4.9f, 0f);
            dot.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(0.32f, 0.32f); s.FillColor = new Color(0.98f, 0.55f, 0.4f); });
            dot.Transform.TweenLocalPosition(new Vector3(-0.6f + i * 0.6f, -4.6f, 0f), 0.4f).Ease(Ease.OutQuad).Delay(i * 0.15f).Loops(-1, LoopMode.PingPong);
        }

        new GameObject("Splash").AddComponent<SplashController>(s =>
        {
            s.cam = camera;
            s.updatePrompt = updatePrompt;
        });
        // The tables are read while the first screen shows, so the first spoken line or language switch never waits.
        new GameObject("Localization").AddComponent<Parents.Localization.LocalizationInitializer>();
    }
}
