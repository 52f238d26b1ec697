using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// One shelf of bottles. It stands up the level's authored puzzle, turns taps into lifts and pours, refuses a pour
/// that has nowhere to go before anything moves, and passes once every bottle holds a single colour of its own.
/// </summary>
public sealed class FillingBottlesLevel : GameLevel
{
    public const float HintPollSeconds = 0.5f;
    public const float PassDelaySeconds = 3f;

    /// <summary>Where the row of bottles stands, from the level's position: right of the pet, on the counter.</summary>
    public static readonly Vector3 RowCentre = new(2f, -2.55f, 0f);
    public const float WidestRow = 17f;
    public const float MostSpacing = 2.9f;

    public List<FillingBottlesBottle> bottles = [];
    public FillingBottlesController? _gm;
    public Transform? parSpawns;

    /// <summary>Set once the shelf is solved: a second check (two bottles completing in one pour) must not pass it again.</summary>
    public bool passing;

    public int passCount;

    public override void ConfigureLevel()
    {
        _gm = progressionGameController as FillingBottlesController;
        passing = false;
        parSpawns ??= Transform;
        foreach (var old in bottles) GameObject.Destroy(old.GameObject);
        bottles.Clear();
        var puzzle = BottlePuzzles.For(_gm?.difficulty ?? 0, _gm?.levelIndex ?? 0);
        var spacing = MathF.Min(MostSpacing, WidestRow / puzzle.Length);
        for (var i = 0; i < puzzle.Length; i++)
        {
            var x = RowCentre.X + (i - (puzzle.Length - 1) / 2f) * spacing;
            var place = new Vector3(x, RowCentre.Y, 0f);
            var bottle = BottleArt.Build(parSpawns, "Bottle " + (i + 1), place);
            if (_gm != null) bottle.Ini(_gm, this, place, puzzle[i]);
            bottle.SetActive(true);
            bottles.Add(bottle);
        }
        if (_gm != null)
        {
            _gm.tweenFinished = true;
            _gm.selectedBottle = null;
        }
    }

    /// <summary>The bottles' layers, left to right.</summary>
    public string[] Layers()
    {
        var layers = new string[bottles.Count];
        for (var i = 0; i < bottles.Count; i++) layers[i] = bottles[i].orderOfColors;
        return layers;
    }

    /// <summary>
    /// A tap on a standing bottle lifts it (the others go down); on the lifted one puts it down; on another while one
    /// is lifted pours into it, or, when the pour has nowhere to go, shakes it and leaves both bottles as they are.
    /// </summary>
    public void BottleTapped(FillingBottlesBottle bottle)
    {
        if (_gm == null || passing || !bottle.bottleActive || !_gm.tweenFinished) return;
        var lifted = _gm.selectedBottle;
        if (lifted == null)
        {
            if (bottle.BottleEmpty())
            {
                Refuse(bottle);
                return;
            }
            PickBottle(bottle);
            _gm.PlayLiftSound();
            return;
        }
        if (lifted == bottle)
        {
            bottle.Bstate = BottleState.Idle;
            _gm.PlayPutDownSound();
            return;
        }
        if (!BottleLayers.CanPour(lifted.orderOfColors, bottle.orderOfColors))
        {
            Refuse(bottle);
            return;
        }
        lifted.bottleToPourInto = bottle;
        lifted.Bstate = BottleState.Pouring;
    }

    private void Refuse(FillingBottlesBottle bottle)
    {
        bottle.Shake();
        _gm?.PlayRefusedSound();
    }

    public void PickBottle(FillingBottlesBottle bottle)
    {
        foreach (var other in bottles)
        {
            if (other != bottle && other.Bstate != BottleState.Idle) other.Bstate = BottleState.Idle;
        }
        bottle.Bstate = BottleState.InAir;
    }

    /// <summary>Runs after every pour has settled; the shelf passes the first time it is found solved, and only then.</summary>
    public void CheckBottlesCompleted()
    {
        if (passing || !BottleLayers.IsSolved(Layers())) return;
        passing = true;
        passCount++;
        GameChannels.Instance.StopTutorialEvent.Invoke();
        if (_gm != null) _gm.tweenFinished = false;
        for (var i = 0; i < bottles.Count; i++)
        {
            bottles[i].SetActive(false);
            if (!bottles[i].BottleEmpty()) bottles[i].Cheer(0.12f * i);
        }
        _gm?.PlaySolvedSound();
        _gm?.PlayLevelConfetti(Transform.Position + RowCentre + new Vector3(0f, 5f, 0f));
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
        _gm?.GainStar();
        Schedule(nameof(LevelPassed), PassDelaySeconds, LevelPassed);
    }

    /// <summary>
    /// The next right move of a shortest solution from where the bottles stand now: tap the bottle to lift, then the
    /// bottle to pour into. A lifted bottle that has no good pour is pointed at, to put it down.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || passing) return default;
            if (_gm is { tweenFinished: true })
            {
                var target = HintTarget();
                if (target != null) return new TutorialInstruction(target.TapPoint, 1f);
            }
            try
            {
                await GameTasks.Delay((int)(HintPollSeconds * 1000f), token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }

    public FillingBottlesBottle? HintTarget()
    {
        var layers = Layers();
        var lifted = _gm?.selectedBottle;
        var liftedIndex = lifted == null ? -1 : bottles.IndexOf(lifted);
        var solution = BottleSolver.Solve(layers);
        if (solution is not { Count: > 0 }) return liftedIndex >= 0 ? lifted : null;
        var next = solution[0];
        if (liftedIndex < 0) return bottles[next.From];
        if (next.From == liftedIndex) return bottles[next.Into];
        // Another pour from the lifted bottle may still lead to the end; otherwise it had better go back down.
        for (var into = 0; into < bottles.Count; into++)
        {
            if (into == liftedIndex || !BottleLayers.CanPour(layers[liftedIndex], layers[into])) continue;
            var after = (string[])layers.Clone();
            (after[liftedIndex], after[into]) = BottleLayers.Pour(layers[liftedIndex], layers[into]);
            if (BottleSolver.IsSolvable(after)) return bottles[into];
        }
        return lifted;
    }
}
