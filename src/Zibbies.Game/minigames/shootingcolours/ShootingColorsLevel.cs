/*
 * Sets up one round and judges each hit. ConfigureLevel draws the colours, paints target and
 * blocks, and leaves in availableColors what the picker will copy. The ball then reports contacts
 * to BallHitBlock or BallHitTarget, which compare colours and tell the ball to hide or dissolve; a
 * matching block calls back through BlockRemoved so that what stood above it can fall. A matching
 * target passes the level once. canShowTutorial is switched on at the end of setup and off by that
 * hit, and HintNow gives nothing while it is off.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// One structure of coloured blocks with a coloured target behind it. Blocks of the ball's colour dissolve; the
/// target hit in its own colour passes the level.
/// </summary>
public sealed class ShootingColorsLevel : GameLevel
{
    public ShootingBall? shootingBall;
    public SlingshotShooter? slingshot;
    public ShootingColorsTarget? target;
    public ShapeRenderer? ghostBall;
    public ShootingColorMarkView? ghostMark;
    public List<ColorID> availableColors = [];
    public ShootingColorsBlock[] blocks = [];
    public ColorDatabase? colorDatabase;
    public bool canShowTutorial;

    public ShootingColorsController? controller => progressionGameController as ShootingColorsController;

    public bool IsPassed { get; private set; }

    public override void ConfigureLevel()
    {
        IsPassed = false;
        colorDatabase ??= controller?.colorDatabase;
        if (shootingBall != null)
        {
            shootingBall.shootingColorsLevel = this;
            slingshot?.Initialize(shootingBall);
        }
        canShowTutorial = false;
        var basic = colorDatabase?.basicColors ?? [];
        var random = Zibbies.Engine.GameRandom.Shared;
        var pool = new List<ColorID>(basic);
        // Range(0, Count) serves as an index below, so the upper end is left out and 3 or 4
        // colours are drawn, fewer if the database offers fewer.
        var wanted = Math.Min(pool.Count, random.Range(3, 5));
        availableColors = [];
        for (var i = 0; i < wanted; i++) availableColors.Add(pool.GetRandomItemAndRemove());
        if (availableColors.Count == 0) return;
        var used = new List<ColorID>();
        target?.Initialize(this);
        var targetColor = availableColors[random.Range(0, availableColors.Count)];
        target?.SetColor(targetColor);
        // The target's colour goes in first, so the filter below cannot drop it even when no block
        // wears it.
        used.Add(targetColor);
        foreach (var block in blocks)
        {
            block.Initialize(this);
            var color = availableColors[random.Range(0, availableColors.Count)];
            block.SetColor(color);
            if (!used.Contains(color)) used.Add(color);
        }
        // Keeps only colours that something wears: if red, blue, green and yellow were drawn but
        // target and blocks use just red and blue, two remain and the step below tries to add a
        // third.
        availableColors = [.. availableColors.Where(used.Contains)];
        if (availableColors.Count <= 2 && blocks.Length > 0)
        {
            var extra = basic.FirstOrDefault(c => !availableColors.Contains(c));
            // FirstOrDefault gives a default value when no unused colour is left; this test keeps
            // that value out of the picker.
            if (basic.Contains(extra))
            {
                availableColors.Add(extra);
                blocks[random.Range(0, blocks.Length)].SetColor(extra);
            }
        }
        canShowTutorial = true;
    }

    public void SetBallColor(ColorID color)
    {
        shootingBall?.SetBallColor(color);
        if (ghostBall != null) ghostBall.FillColor = color.realColor;
        ghostMark?.Show(color);
    }

    public ColorID GetRandomColor() => availableColors.Count == 0 ? default : availableColors[Zibbies.Engine.GameRandom.Shared.Range(0, availableColors.Count)];

    public void BallHitBlock(ShootingBall ball, ShootingColorsBlock block)
    {
        if (block.CurrentColor.colorNameId == ball.ballColor.colorNameId)
        {
            controller?.PlayBallHitCorrectSound();
            // Dissolve marks the block as dissolving and calls BlockRemoved before its fade
            // starts, so the blocks above are freed at once.
            block.Dissolve();
            ball.Hide();
        }
        else
        {
            controller?.PlayBallHitWrongSound();
            ball.Dissolve();
        }
    }

    public void BallHitTarget(ShootingBall ball, ShootingColorsTarget hit)
    {
        if (hit.colorId.colorNameId != ball.ballColor.colorNameId)
        {
            controller?.PlayBallHitWrongSound();
            controller?.AudioManager?.PlayMistakeClip(1f);
            ball.Dissolve();
            return;
        }
        ball.Hide();
        TargetHit();
    }

    public void TargetHit()
    {
        if (IsPassed) return;
        IsPassed = true;
        canShowTutorial = false;
        controller?.AudioManager?.PlayMotivationalClipShort(1f);
        controller?.PlayLevelFinishedSound();
        LevelPassed();
    }

    /// <summary>What stood on a dissolved block has nothing under it any more and falls.</summary>
    public void BlockRemoved(ShootingColorsBlock removed)
    {
        var at = removed.Transform.Position;
        foreach (var block in blocks)
        {
            if (block == removed || block.IsDissolving || !block.GameObject.ActiveSelf) continue;
            var other = block.Transform.Position;
            // The 0.1 margin leaves out neighbours in the same row. Height has no upper limit, so
            // the whole column above is freed: with the removed block at Y 1, one at 1.05 stays
            // and those at 2 and 3 become dynamic.
            if (other.Y > at.Y + 0.1f && MathF.Abs(other.X - at.X) < ShootingColorsScene.BlockSize) block.SetDynamic();
        }
    }

    public override void LevelPassed()
    {
        base.LevelPassed();
        // The next structure stands in the same spot; the last one stays for the celebration.
        if (controller is { } game && game.levelIndex < game.gameLevels.Length) GameObject.SetActive(false);
    }

    /// <summary>What a ball shot straight at the target meets first: the nearest standing block across its path, else none.</summary>
    public ShootingColorsBlock? FirstInTheWay()
    {
        if (slingshot == null || target == null) return null;
        var from = slingshot.Centre.XY();
        var direction = Vector2.Normalize(target.Transform.Position.XY() - from);
        var reach = ShootingColorsScene.BlockSize / 2f + ShootingColorsScene.BallRadius;
        ShootingColorsBlock? first = null;
        foreach (var block in blocks)
        {
            if (!block.GameObject.ActiveSelf || block.IsDissolving) continue;
            var p = block.Transform.Position.XY();
            // Projects the block onto the line of flight to measure its sideways distance: from
            // (0, 0) toward (1, 0), a block at (3, 0.4) gives along 3 and a distance of 0.4.
            var along = Vector2.Dot(p - from, direction);
            if (Vector2.Distance(p, from + direction * along) >= reach) continue;
            // Smallest X counts as nearest, which relies on the target standing to the right of
            // the slingshot.
            if (first == null || p.X < first.Transform.Position.X) first = block;
        }
        return first;
    }

    public override Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token) => Task.FromResult(HintNow());

    /// <summary>
    /// The next right move: turn the picker to the colour of what the ball meets first, else pull straight back so
    /// the ball flies at the target.
    /// </summary>
    public TutorialInstruction HintNow()
    {
        if (slingshot == null || !canShowTutorial) return default;
        var wanted = FirstInTheWay()?.CurrentColor ?? target?.colorId;
        // SideTowards gives null when the colour is already chosen, and then the hint becomes the
        // pull on the slingshot.
        if (wanted is { } colour && controller?.shootingBallColorPicker?.SideTowards(colour) is { } side) return new TutorialInstruction(side.Transform.Position, 1f);
        return new TutorialInstruction(slingshot.TutorialStartDragPosition, slingshot.TutorialEndDragPosition, 1f);
    }
}
