using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rigging;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>
/// One pet of the row. It shows an expression drawn at random until the showing time is over, then a plain
/// face; a tap (while it waits for its expression) opens the tray for it. Its second child is the drop target.
/// </summary>
public sealed class ZibbieExpressionLook : Component, IPointerDownHandler
{
    public string[] emotionSprites = [];
    public EmotionLookType[] emotionTypes = [];
    public SkeletonRenderer? Expression;
    public EmotionLookType currentEmotion;
    public bool isInteractable;
    public ExpressionLookLevel? gameLevel;
    public ZibbyStageLook? look;

    public bool IsSolved { get; private set; }

    /// <summary>The drop zone and the point a right piece flies to.</summary>
    public Transform Target => Transform.GetChild(1);

    public void Initialize(ExpressionLookLevel gameLevel)
    {
        this.gameLevel = gameLevel;
        var a = GameRandom.Shared.Range(0, emotionTypes.Length);
        currentEmotion = emotionTypes[a];
        if (Expression != null) Expression.StartingAnimation = emotionSprites[a];
        ToggleEmotion(true);
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isInteractable) return;
        gameLevel?.ClickZibbie(this);
    }

    public bool IsSameEmotion(EmotionLookType otherEmotion) => otherEmotion == currentEmotion;

    /// <summary>The expression shows as the pet acting out its feeling; hidden, the pet just stands and blinks.</summary>
    public void ToggleEmotion(bool isEmotionShown)
    {
        if (Expression == null || Expression.Definition == null) return;
        var animation = isEmotionShown ? emotionSprites[Array.IndexOf(emotionTypes, currentEmotion)] : ZibbyMotions.Idle;
        if (Expression.CurrentAnimationName != animation) Expression.SetAnimation(animation, true);
    }

    public void ToggleInteractable(bool isInteractable) => this.isInteractable = isInteractable;

    public void MarkSolved()
    {
        IsSolved = true;
        ToggleInteractable(false);
    }
}
