/*
 * Builds a small balloon game from the same framework classes a real game uses: a root object, a
 * progression controller and three levels under it. A press on a balloon reaches TryoutBalloon,
 * which plays the pop and shrinks the balloon away, then reports to the TryoutLevel above it. The
 * level counts the reports, and the last one earns a star and schedules the pass. The parent links
 * matter, because a balloon finds its level by searching upwards.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Game;
using FloatRange = Zibbies.Engine.Particles.FloatRange;

namespace Zibbies.App.Developer;

/// <summary>
/// A developer game that walks the whole road of a game: three levels of balloons to pop, a star per level,
/// the celebration and the finished report. It stands in until the real games are built.
/// </summary>
internal static class TryoutGame
{
    public const string SceneName = "Tryout";

    /// <summary>
    /// Each call makes a new object and fetches its clip and sprite through Runtime.Current, so a
    /// runtime must already be in place.
    /// </summary>
    public static GameInfo Info() => new()
    {
        gameName = SceneName,
        gameScene = SceneName,
        gameCategory = GameCategory.LogicAndMemory,
        musicVolume = 0.6f,
        backgroundMusic = Runtime.Current.Content.Clip("audio/music/logic.ogg"),
        backgroundColor = Color.FromHex("#F7A541"),
        fillingColor = Color.FromHex("#FFD93D"),
        gameImage = Runtime.Current.Content.Sprite("pictures/objects/Balloon.png"),
        adjustCameraWidth = true,
    };

    public static void Build(Scene scene)
    {
        var root = new GameObject("Tryout Root");
        var rootObject = root.AddComponent<GameRootObject>();
        var controllerObject = new GameObject("Controller", root.Transform);
        var controller = controllerObject.AddComponent<TryoutController>(c =>
        {
            c.gameInformation = Info();
            c.transitionDuration = 1f;
            c.easeType = Ease.InOutCubic;
        });
        rootObject.gameController = controller;
        string[] colours = ["#FF6B6B", "#FFD93D", "#6BCB77", "#4D96FF", "#C77DFF"];
        for (var level = 0; level < 3; level++)
        {
            var levelObject = new GameObject("Level " + (level + 1), controllerObject.Transform);
            // Levels stand side by side at x = 0, 30 and 60, far enough apart that their balloons
            // don't overlap.
            levelObject.Transform.LocalPosition = new Vector3(level * 30f, 0f, 0f);
            // The levels get 3, 4 and 5 balloons. The same number sets the level's goal and the
            // loop below, so the goal can be reached exactly.
            var balloons = level + 3;
            levelObject.AddComponent<TryoutLevel>(l => l.balloonCount = balloons);
            for (var i = 0; i < balloons; i++)
            {
                // Centres the row on the level: three balloons stand at -2.6, 0 and 2.6, and four
                // at -3.9, -1.3, 1.3 and 3.9.
                var x = (i - (balloons - 1) / 2f) * 2.6f;
                var balloon = new GameObject("Balloon", levelObject.Transform);
                // Balloons with an even index sit at y = -0.3 and odd ones at 0.9, which makes a
                // zigzag.
                balloon.Transform.LocalPosition = new Vector3(x, (i % 2) * 1.2f - 0.3f, 0f);
                // Adding the level shifts the starting colour, so each level opens with a
                // different one.
                var colour = Color.FromHex(colours[(i + level) % colours.Length]);
                balloon.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(1.8f, 2.2f); s.FillColor = colour; s.OutlineWidth = 0.06f; s.OutlineColor = colour with { R = colour.R * 0.7f, G = colour.G * 0.7f, B = colour.B * 0.7f }; });
                var shine = new GameObject("Shine", balloon.Transform);
                shine.Transform.LocalPosition = new Vector3(-0.35f, 0.45f, 0f);
                shine.AddComponent<ShapeRenderer>(s => { s.Kind = ShapeKind.Ellipse; s.Size = new Vector2(0.35f, 0.55f); s.FillColor = Color.White.WithAlpha(0.6f); s.SortingOrder = 1; });
                var stringObject = new GameObject("String", balloon.Transform);
                stringObject.AddComponent<LineRenderer>(line =>
                {
                    // The points are in the balloon's own space, so the string bobs and shrinks
                    // with it.
                    line.UseWorldSpace = false;
                    line.Width = 0.05f;
                    line.Color = new Color(0.4f, 0.4f, 0.45f);
                    line.SetPositions([new Vector3(0f, -1.1f, 0f), new Vector3(0.15f, -1.9f, 0f), new Vector3(-0.1f, -2.7f, 0f)]);
                });
                // The radius is half the balloon's height of 2.2 but more than half its width of
                // 1.8, so a press up to 0.2 beside it still counts.
                balloon.AddComponent<CircleCollider2D>(c => c.Radius = 1.1f);
                balloon.AddComponent<TryoutBalloon>();
                // The bob repeats without end until the press handler kills it. Each balloon takes
                // 0.1 seconds longer than the one before, so they drift out of step.
                balloon.Transform.TweenLocalPosition(balloon.Transform.LocalPosition + new Vector3(0f, 0.25f, 0f), 1.2f + i * 0.1f).Ease(Ease.InOutSine).Loops(-1, LoopMode.PingPong);
            }
        }
    }
}

internal sealed class TryoutController : ProgressionGameController
{
}

internal sealed class TryoutLevel : GameLevel
{
    public int balloonCount;
    private int popped;

    /// <summary>
    /// Expects one call per balloon. Calls before the last only count; a call beyond the goal would
    /// award the star and schedule the pass again.
    /// </summary>
    public void BalloonPopped()
    {
        if (++popped < balloonCount) return;
        // With no controller the star is skipped, but the pass is still scheduled.
        progressionGameController?.GainStar();
        Schedule("Pass", 0.6f, LevelPassed);
    }
}

internal sealed class TryoutBalloon : Component, IPointerClickHandler
{
    /// <summary>
    /// Stays true after the first press, so pressing again while the balloon shrinks can't count it
    /// twice.
    /// </summary>
    private bool popped;

    public void OnPointerClick(PointerEventData data)
    {
        if (popped) return;
        popped = true;
        // Ends the endless bob. This must come before the shrink below is started on the same
        // transform, or the shrink could be killed with it.
        Runtime.Current.Tweens.Kill(Transform);
        // The burst hangs on the balloon's parent, so it doesn't shrink along with the balloon.
        var burst = new GameObject("Pop", Transform.Parent);
        burst.Transform.Position = Transform.Position;
        burst.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = true;
            p.Looping = false;
            p.Duration = 0.2f;
            p.Bursts.Add(new ParticleBurst(0f, 24));
            p.StartLifetime = new FloatRange(0.4f, 0.8f);
            p.StartSpeed = new FloatRange(2f, 5f);
            p.StartSize = new FloatRange(0.12f, 0.25f);
            p.Visual = ParticleVisual.Confetti;
            p.GravityModifier = 0.4f;
            p.SortingOrder = 5;
        });
        // Particles start within 0.2 seconds and live at most 0.8, so the burst is over before its
        // object is removed at 1.5.
        GameObject.Destroy(burst, 1.5f);
        var sound = GameObject.AddComponent<AudioSource>(a => a.Output = Runtime.Current.Audio.Mixer.Effects);
        sound.PlayOneShot(Runtime.Current.Content.Clip("audio/sfx/pop_1.ogg"));
        // The level hears of the pop only when the shrink ends, so after the last press the pass
        // comes about 0.75 seconds later: 0.15 here and 0.6 in the level. The balloon itself stays
        // in the scene at zero scale.
        Transform.TweenScale(0f, 0.15f).Ease(Ease.InQuad).OnComplete(() => GameObject.GetComponentInParent<TryoutLevel>()?.BalloonPopped());
    }
}
