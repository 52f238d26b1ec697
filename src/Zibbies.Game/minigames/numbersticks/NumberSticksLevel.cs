using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>
/// One lock: its slots read in ascending order, the same numbers lie below it as sticks in random order. The
/// child picks a stick, then a slot; a matching stick stays, any other goes back. The lock opens when every
/// stick sits in its slot.
/// </summary>
public sealed class NumberSticksLevel : GameLevel
{
    public const float Spacing = 3.1f;
    public const float MoveSeconds = 0.5f;
    public const float SettleSeconds = 0.3f;
    public const int HintPollMilliseconds = 500;

    public Transform? AreaLock;
    public Transform? AreaSpawn;

    /// <summary>Entry k is the slot for number k + 1.</summary>
    public IReadOnlyList<int> EmptyPrefabs = StickTemplates.Slots;

    public IReadOnlyList<StickTemplate> ItemsPrefabs = StickTemplates.Sticks;
    public int totalSticks = 5;
    public int correctSticksCounter;
    public EmptyStickSpot? selectedEmpty;
    public StickObject? selectedStick;

    /// <summary>The lock's hoop, lifted when the lock opens.</summary>
    public Transform? shackle;

    public readonly List<StickObject> sticks = [];
    public readonly List<EmptyStickSpot> slots = [];
    private Vector3 shackleRest;
    private bool shackleKnown;

    private NumberSticksController? Controller => progressionGameController as NumberSticksController;

    public override void ConfigureLevel() => StartNewLock();

    public void StartNewLock()
    {
        selectedStick = null;
        selectedEmpty = null;
        correctSticksCounter = 0;
        StopAllRoutines();
        Clear(AreaSpawn);
        Clear(AreaLock);
        sticks.Clear();
        slots.Clear();
        CloseShackle();
        if (AreaSpawn == null || AreaLock == null) return;

        var chosen = DistinctDraw.Indexes(totalSticks, ItemsPrefabs.Count, "the stick templates of " + Name);
        // Fewer sticks than asked (short content): the lock is solved when those few are in.
        totalSticks = chosen.Count;
        var offset = -(chosen.Count - 1) * Spacing / 2f;
        for (var i = 0; i < chosen.Count; i++)
        {
            var stick = StickArt.BuildStick(AreaSpawn, ItemsPrefabs[chosen[i]], new Vector3(offset + Spacing * i, 0f, 0f));
            stick.Initialize(this);
            sticks.Add(stick);
        }
        var ordered = sticks.OrderBy(s => s.stickNumber).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var number = ordered[i].stickNumber;
            if (number < 1 || number > EmptyPrefabs.Count) continue;
            var slot = StickArt.BuildSlot(AreaLock, EmptyPrefabs[number - 1], new Vector3(offset + Spacing * i, 0f, 0f));
            slot.Initialize(this);
            slots.Add(slot);
        }
        StickObject.ToggleAllInteractible(true);
        EmptyStickSpot.ToggleAllInteractible(false);
    }

    private static void Clear(Transform? area)
    {
        if (area == null) return;
        for (var i = area.ChildCount - 1; i >= 0; i--)
        {
            // Gone at once, so this lock's lookups never find the last lock's pieces.
            GameObject.DestroyImmediate(area.GetChild(i).GameObject);
        }
    }

    /// <summary>
    /// A picked stick becomes the one the next slot tap moves; picking it again puts it back for good, so a
    /// later slot tap moves nothing.
    /// </summary>
    public void StickSelected(StickObject stick)
    {
        if (!stick.isClicked)
        {
            if (selectedStick == stick) selectedStick = null;
            EmptyStickSpot.ToggleAllInteractible(selectedStick != null);
            Controller?.PlayPutBackSound();
            return;
        }
        if (selectedStick != null && selectedStick != stick) selectedStick.ToggleSelect(false);
        selectedStick = stick;
        EmptyStickSpot.ToggleAllInteractible(true);
        Controller?.PlayPickSound();
        AudioManager.Instance?.PlayNumberSound(stick.stickNumber);
    }

    public void EmptySpotSelected(EmptyStickSpot slot)
    {
        var stick = selectedStick;
        if (stick == null) return;
        DisableAllInteractions();
        selectedEmpty = slot;
        stick.ToggleSelect(false);
        StartRoutine(TrySlot(stick, slot));
    }

    private IEnumerator TrySlot(StickObject stick, EmptyStickSpot slot)
    {
        stick.Transform.TweenPosition(slot.Transform.Position with { Z = stick.Transform.Position.Z }, MoveSeconds).Ease(Ease.InOutSine).AttachTo(stick.Transform);
        yield return new WaitSeconds(MoveSeconds);
        if (slot.ValidateStick(stick))
        {
            stick.ToggleInteractable(false);
            slot.ToggleInteractible(false);
            Controller?.PlayCorrectSound();
            if (stick.picture != null) stick.picture.TweenScale(1f, SettleSeconds).Ease(Ease.InOutSine).AttachTo(stick.picture);
            yield return new WaitSeconds(SettleSeconds);
            // The stick slides a little way into the lock, as a key goes home.
            if (stick.picture != null) stick.picture.TweenLocalPosition(new Vector3(0f, StickArt.SeatDepth, 0f), MoveSeconds).Ease(Ease.InOutSine).AttachTo(stick.picture);
            yield return new WaitSeconds(MoveSeconds);
            selectedStick = null;
            correctSticksCounter++;
            if (correctSticksCounter >= totalSticks)
            {
                OpenLock();
                LevelPassed();
                yield break;
            }
        }
        else
        {
            Controller?.PlayWrongSound();
            stick.Transform.TweenPosition(stick.spawnLocation, MoveSeconds).Ease(Ease.InOutSine).AttachTo(stick.Transform);
            yield return new WaitSeconds(MoveSeconds);
            stick.ToggleInteractable(true);
            slot.ToggleInteractible(true);
            selectedStick = null;
        }
        selectedEmpty = null;
        EnableAllInteractions();
    }

    /// <summary>Sticks can be picked again; slots wait for a picked stick.</summary>
    public void EnableAllInteractions()
    {
        StickObject.ToggleAllInteractible(true);
        EmptyStickSpot.ToggleAllInteractible(selectedStick != null);
    }

    public void DisableAllInteractions()
    {
        StickObject.ToggleAllInteractible(false);
        EmptyStickSpot.ToggleAllInteractible(false);
    }

    private void OpenLock()
    {
        StickObject.ToggleAllInteractible(false);
        EmptyStickSpot.ToggleAllInteractible(false);
        Controller?.PlayLockOpenSound();
        if (shackle == null) return;
        shackle.TweenLocalPosition(shackleRest + new Vector3(0f, 1.1f, 0f), 0.45f).Ease(Ease.OutBack).AttachTo(shackle);
    }

    private void CloseShackle()
    {
        if (shackle == null) return;
        if (!shackleKnown)
        {
            shackleRest = shackle.LocalPosition;
            shackleKnown = true;
        }
        Runtime.Current.Tweens.Kill(shackle);
        shackle.LocalPosition = shackleRest;
    }

    public bool IsSolved => totalSticks > 0 && correctSticksCounter >= totalSticks;

    /// <summary>
    /// Points at the next right move once nothing is moving: the slot of the picked stick, or else a stick still
    /// waiting below the lock.
    /// </summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            if (token.IsCancellationRequested || IsSolved || IsDestroyed) return default;
            if (StickObject.AreAllInteractible)
            {
                var target = HintTarget();
                if (target != null) return new TutorialInstruction(target.Position, 1f);
            }
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                return default;
            }
        }
    }

    private Transform? HintTarget()
    {
        if (selectedStick != null)
        {
            foreach (var slot in slots)
            {
                if (slot.isInteractible && slot.ValidateStick(selectedStick)) return slot.Transform;
            }
        }
        foreach (var stick in sticks)
        {
            if (stick.isInteractable) return stick.Transform;
        }
        return null;
    }
}
