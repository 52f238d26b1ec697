using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// One written name on a bubble plate. A tap answers; a right name turns green with a tick, a wrong one red
/// with a cross and stays greyed out, no longer tappable.
/// </summary>
public sealed class SeaworldAnswer : Clickable
{
    public int answerIndex;
    public SeaworldLevel? level;
    public TextRenderer? text;
    public ShapeRenderer? plate;
    public BoxCollider2D? answerCollider;
    public GameObject? tick;
    public GameObject? cross;
    public Color plateColor = Color.White;

    public string Answer => text?.Text ?? "";

    public bool IsTappable => answerCollider is { Enabled: true } && interactable;

    protected override void Awake() => OnClick.AddListener(() => level?.AnswerClicked(answerIndex));

    public void Show(string name)
    {
        if (text != null) text.Text = name;
        if (plate != null) plate.Color = plateColor;
        tick?.SetActive(false);
        cross?.SetActive(false);
    }

    public void SetTappable(bool tappable)
    {
        if (answerCollider != null) answerCollider.Enabled = tappable;
        interactable = tappable;
    }

    /// <summary>Sets how much of the name shows, plate and text together.</summary>
    public void SetAlpha(float alpha)
    {
        if (text != null) text.Color = text.Color.WithAlpha(alpha);
        if (plate != null) plate.Color = plate.Color.WithAlpha(alpha * plateColor.A);
    }

    public void Mark(bool correct, Color colour, float seconds)
    {
        (correct ? tick : cross)?.SetActive(true);
        plate?.TweenColor(colour, seconds);
    }
}
