using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Minigames.Drums;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.Drums;

/// <summary>The drums opened from their button and played by tapping the screen where the drums and arrows are.</summary>
internal static class DrumsRun
{
    public static (PlayroomRun Run, DrumsController Game) Start()
    {
        var run = new PlayroomRun(DrumsScene.Name, DrumsScene.Build);
        return (run, run.PressGameButton<DrumsController>(DrumsScene.Name));
    }

    public static List<DrumClickable> Drums(DrumsController game) =>
        game.ActiveSet!.GetComponentsInChildren<DrumClickable>().ToList();

    /// <summary>Taps the middle of the part's tap area.</summary>
    public static void Tap(PlayroomRun run, Component part)
    {
        var box = part.GetComponent<BoxCollider2D>();
        var centre = part.Transform.Position + (box == null ? Vector3.Zero : new Vector3(box.Offset, 0f));
        run.Host.Tap(run.Screen(centre));
    }

    public static void PressArrow(PlayroomRun run, bool right) =>
        run.Host.Tap(run.Screen(new Vector3(right ? DrumsScene.ArrowX : -DrumsScene.ArrowX, DrumsScene.ArrowY, 0f)));
}
