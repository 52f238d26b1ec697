/*
 * Runs one round of a memory game: random, distinct pets are created and slid in, then their
 * expressions are hidden and they start to take taps. A tap reaches ClickZibbie, which fills the
 * tray for that pet, and the two Handle methods settle a right or a wrong piece. TrayPet,
 * correctEmotions and the pet list are the shared state: the tap and answer methods change it, and
 * CurrentHint reads it to pick the move to show. The round is over when correctEmotions equals the
 * number of pets chosen.
 */
using System.Collections;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Particles;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>
/// One row of the expressions game: the pets slide in showing their expressions, the expressions vanish after
/// a few seconds, and the child gives each pet its expression back from the tray.
/// </summary>
public sealed class ExpressionLookLevel : GameLevel
{
    public const float PetSpacing = 5f;
    public const float EntranceDistance = 25f;
    public const int HintPollMilliseconds = 500;

    public int numLevelZibbies = 3;
    public float waitEnterance = 1f;
    public float waitShowEmotion = 5f;
    public float waitAnimateToSpawn = 0.7f;
    public float waitEmotionWrong = 0.5f;
    public float waitEmotionCorrect = 0.5f;
    public ZibbyStageLook[] ZibbiesPrefabs = [];
    /// <summary>
    /// Builds a pet from a template under the given parent. The scene supplies it; without it no
    /// pets are created.
    /// </summary>
    public Func<Transform, ZibbyStageLook, ZibbieExpressionLook>? makeZibbie;
    public Transform? EmotionsArea;
    public Transform? ZibbiesArea;
    public Vector3 firstZibbiePosition;
    /// <summary>
    /// Its count is the number of right answers that ends the round.
    /// </summary>
    public List<ZibbyStageLook> zibbiesChosenForLevel = [];
    public int correctEmotions;
    public Transform? selectionMark;
    public ParticleSystem? rightSparkles;

    private readonly List<ZibbieExpressionLook> zibbies = [];

    public IReadOnlyList<ZibbieExpressionLook> Zibbies => zibbies;

    /// <summary>The pet the tray is open for, if any.</summary>
    public ZibbieExpressionLook? TrayPet { get; private set; }

    private ExpressionLookController? Controller => progressionGameController as ExpressionLookController;

    public override void ConfigureLevel()
    {
        correctEmotions = 0;
        StartNewExpressionLook();
    }

    /// <summary>
    /// Does not touch correctEmotions: ConfigureLevel zeroes it first, because a count left from a
    /// former row would upset the comparison that ends the round.
    /// </summary>
    public void StartNewExpressionLook()
    {
        zibbiesChosenForLevel = [];
        foreach (var old in zibbies) GameObject.Destroy(old.GameObject);
        zibbies.Clear();
        HideTray();
        var wanted = numLevelZibbies;
        if (ZibbiesPrefabs.Length < wanted)
        {
            // Drawing distinct pets from too few would never end: play with the pets there are.
            Log.Error($"ExpressionLookLevel::StartNewExpressionLook => the level asks for {numLevelZibbies} pets but the content holds only {ZibbiesPrefabs.Length}.");
            wanted = ZibbiesPrefabs.Length;
        }
        for (var i = 0; i < wanted; i++)
        {
            ZibbyStageLook template;
            // A template already in the row is drawn again, so no pet comes on twice.
            do template = ZibbiesPrefabs[GameRandom.Shared.Range(0, ZibbiesPrefabs.Length)];
            while (zibbiesChosenForLevel.Contains(template));
            zibbiesChosenForLevel.Add(template);
            if (ZibbiesArea == null || makeZibbie == null) continue;
            var zibbie = makeZibbie(ZibbiesArea, template);
            // Draws the pet's expression and shows it at once, so the factory must already have
            // filled the emotion arrays.
            zibbie.Initialize(this);
            // The row is laid from right to left: with a first X of 5, three pets stand at 5, 0
            // and -5.
            zibbie.Transform.LocalPosition = firstZibbiePosition - new Vector3(PetSpacing * i, 0f, 0f);
            zibbies.Add(zibbie);
        }
        StartRoutine(C_ZibbiesEnterance());
    }

    /// <summary>
    /// Pets start out not interactable, so taps do nothing during the slide and the showing time, 1
    /// + 5 = 6 seconds with the defaults.
    /// </summary>
    public IEnumerator C_ZibbiesEnterance()
    {
        if (ZibbiesArea == null) yield break;
        // The resting X is fixed at 0 instead of being read, because the next line moves the area
        // 25 units to the left and a restart during the slide would otherwise take that as its
        // goal.
        var rest = ZibbiesArea.LocalPosition with { X = 0f };
        ZibbiesArea.LocalPosition = rest - new Vector3(EntranceDistance, 0f, 0f);
        ZibbiesArea.TweenLocalPosition(rest, waitEnterance).Ease(Ease.OutQuad);
        yield return new WaitSeconds(waitEnterance + waitShowEmotion);
        foreach (var zibbie in zibbies)
        {
            zibbie.ToggleEmotion(false);
            zibbie.ToggleInteractable(true);
        }
    }

    /// <summary>Opens (or re-targets) the tray with the tapped pet's five expressions.</summary>
    public void ClickZibbie(ZibbieExpressionLook clickedZibbie)
    {
        if (EmotionsArea == null) return;
        TrayPet = clickedZibbie;
        // Slot and expression share one index, so slot 2 offers emotionTypes[2]. The shorter of
        // the two lists ends the loop, and a slot without a draggable piece is passed over.
        for (var index = 0; index < EmotionsArea.ChildCount && index < clickedZibbie.emotionTypes.Length; index++)
        {
            var slot = EmotionsArea.GetChild(index);
            if (slot.ChildCount == 0 || slot.GetChild(0).GameObject.GetComponent<EmotionLookDraggable>() is not { } piece) continue;
            piece.GameObject.SetActive(true);
            piece.SetExpression(clickedZibbie, index, this);
            piece.SetPosition(Vector3.Zero);
        }
        if (selectionMark != null)
        {
            selectionMark.GameObject.SetActive(true);
            // Only X and Y follow the pet; the mark keeps its own Z.
            selectionMark.Position = clickedZibbie.Transform.Position with { Z = selectionMark.Position.Z };
        }
        AudioManager.Instance?.PlayClickSound();
    }

    /// <summary>
    /// Marking the pet solved also stops its taps, so it cannot open the tray again and be counted
    /// twice. HideTray then clears TrayPet, which sends the next hint to another pet.
    /// </summary>
    public void HandleCorrectEmotion(ZibbieExpressionLook zibbieExpressionLook)
    {
        zibbieExpressionLook.MarkSolved();
        HideTray();
        correctEmotions++;
        var audio = AudioManager.Instance;
        audio?.PlaySfxShot(Controller?.rightSound, 1f);
        if (rightSparkles != null)
        {
            rightSparkles.Transform.Position = zibbieExpressionLook.Target.Position with { Z = rightSparkles.Transform.Position.Z };
            rightSparkles.Emit(18);
        }
        // With three pets the first two right answers return here; the third goes on to the star
        // and the end of the level.
        if (correctEmotions != zibbiesChosenForLevel.Count) return;
        audio?.PlaySfxShot(Controller?.levelFinishedSound, 1f);
        progressionGameController?.GainStar();
        LevelPassed();
    }

    /// <summary>A wrong expression: the pet shakes its head and the piece goes back after a moment.</summary>
    public void HandleWrongEmotion(ZibbieExpressionLook? zibbie)
    {
        AudioManager.Instance?.PlaySfxShot(Controller?.wrongSound, 1f);
        if (zibbie?.Expression == null) return;
        var figure = zibbie.Expression.Transform;
        // A shake still under way is stopped and the figure set upright, so that a second mistake
        // in quick succession does not start from a tilted pose.
        Tweens.Kill(figure);
        figure.LocalRotation = Quaternion.Identity;
        figure.ShakeRotation(new Vector3(0f, 0f, 12f), 0.5f, 14f).OnComplete(() => figure.LocalRotation = Quaternion.Identity);
    }

    /// <summary>
    /// Clearing TrayPet and switching the pieces off go together: Piece returns nothing without a
    /// TrayPet and skips inactive pieces.
    /// </summary>
    private void HideTray()
    {
        TrayPet = null;
        selectionMark?.GameObject.SetActive(false);
        if (EmotionsArea == null) return;
        for (var i = 0; i < EmotionsArea.ChildCount; i++)
        {
            var slot = EmotionsArea.GetChild(i);
            if (slot.ChildCount > 0) slot.GetChild(0).GameObject.SetActive(false);
        }
    }

    /// <summary>The piece of the tray showing <paramref name="type"/>, when the tray is open.</summary>
    public EmotionLookDraggable? Piece(EmotionLookType type)
    {
        if (EmotionsArea == null || TrayPet == null) return null;
        for (var i = 0; i < EmotionsArea.ChildCount; i++)
        {
            var slot = EmotionsArea.GetChild(i);
            if (slot.ChildCount > 0 && slot.GetChild(0).GameObject.GetComponent<EmotionLookDraggable>() is { GameObject.ActiveSelf: true } piece && piece.emotionLookType == type) return piece;
        }
        return null;
    }

    /// <summary>With the tray open, drag its right piece onto the pet; else tap a pet still waiting for its expression.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (true)
        {
            // Before the row is chosen both counts are 0, and 0 >= 0 would look like a finished
            // round; the Count > 0 test keeps the loop waiting instead.
            if (token.IsCancellationRequested || correctEmotions >= zibbiesChosenForLevel.Count && zibbiesChosenForLevel.Count > 0) return default;
            var hint = CurrentHint();
            if (hint.IsValid) return hint;
            try
            {
                // No pet can be tapped during the showing time, so there may be no hint yet; the
                // state is looked at again every half second.
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                // Cancelling during the wait gives the same empty answer as cancelling before it,
                // so the caller gets no exception from the delay.
                return default;
            }
        }
    }

    /// <summary>
    /// A right piece that is busy or being dragged rules out the drag hint, and the search falls
    /// through to the first pet that can be tapped, which may be the tray's own pet. With no
    /// candidate the result is empty and GetTutorialInstruction keeps polling.
    /// </summary>
    public TutorialInstruction CurrentHint()
    {
        if (TrayPet is { IsSolved: false } pet && Piece(pet.currentEmotion) is { IsBusy: false, isDragging: false } piece)
        {
            return new TutorialInstruction(piece.Transform.Position, pet.Target.Position, 1f);
        }
        foreach (var zibbie in zibbies)
        {
            if (zibbie.isInteractable && !zibbie.IsSolved) return new TutorialInstruction(zibbie.Target.Position, 1f);
        }
        return default;
    }
}
