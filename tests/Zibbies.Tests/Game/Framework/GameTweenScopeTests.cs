/*
 * Checks which tweens a game may stop: those on its own level pieces, but not those on the menu,
 * the tutorial hand or the level progress bar. The test starts tweens on all of these in a running
 * game, calls StopGameTweens once and looks at which are still active.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Game;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework;

public sealed class GameTweenScopeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_game_stopping_its_tweens_leaves_the_menu_the_hint_hand_and_its_progress_bar_theirs()
    {
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        TestGame.Register(host.Runtime.Scenes, levels: 3);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(3);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, TestGame.Info());
        Assert.True(host.RunUntil(() => GameObject.FindFirst<TestController>()?.gameLevels.Length > 0, 120));
        var game = GameObject.FindFirst<TestController>()!;

        var menu = MenuManager.Instance!.Transform;
        var hand = GameObject.FindFirst<TutorialManager>()!.Transform;
        // The bar is reached through the controller, yet its tween has to survive.
        var bar = game.levelProgression!.Transform;
        var piece = game.CurrentLevel.Transform;
        var menuSpin = menu.TweenLocalPosition(menu.LocalPosition + Vector3.UnitX, 5f);
        var handMove = new TweenSequence().Then(hand.TweenLocalPosition(hand.LocalPosition + Vector3.UnitY, 5f));
        var barFill = bar.TweenLocalPosition(bar.LocalPosition + Vector3.UnitY, 5f);
        // Five seconds is far longer than the test runs, and the host is not stepped again, so a
        // tween found inactive was stopped and did not run out.
        var gameMove = piece.TweenLocalPosition(piece.LocalPosition + Vector3.UnitX, 5f);
        // Still inside its 0.2 second wait when stopped, so a timeline counts before its scaling
        // has begun.
        var gameTimeline = new TweenSequence().Wait(0.2f).Then(piece.TweenScale(2f, 5f));

        // The two are the plain move and the timeline, which counts as one together with its inner
        // scale tween.
        Assert.Equal(2, game.StopGameTweens());

        Assert.False(gameMove.IsActive);
        Assert.False(gameTimeline.IsActive);
        Assert.All<Tween>([menuSpin, handMove, barFill], t => Assert.True(t.IsActive));
    }
}
