using System.Globalization;
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One answer button of a race: a round number plate that hands its own index to the task when pressed. Right
/// and wrong are told apart by more than colour: the right plate jumps, a wrong one shakes its head.
/// </summary>
public sealed class RaceAnswerButton : Clickable
{
    public const float FeedbackSeconds = 0.5f;

    public int index;
    public RaceTask? task;
    public ShapeRenderer? face;
    public TextRenderer? label;
    public Color restingColour = Color.White;
    public int number;

    private Vector3 restingScale = Vector3.One;

    public int Number => number;

    protected override void Awake() => restingScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(Pressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnClick.RemoveListener(Pressed);
    }

    private void Pressed() => task?.HandleAnswer(index);

    /// <summary>Shows a new number on a fresh white plate.</summary>
    public void Show(int value)
    {
        number = value;
        if (label != null) label.Text = value.ToString(CultureInfo.InvariantCulture);
        if (face != null)
        {
            Engine.Runtime.Current.Tweens.Kill(face);
            face.FillColor = restingColour;
        }
        Engine.Runtime.Current.Tweens.Kill(Transform);
        Transform.LocalScale = restingScale;
        Transform.LocalEulerAngles = Vector3.Zero;
    }

    public void ShowRight(Color colour)
    {
        Tint(colour);
        Transform.PunchScale(0.25f, 0.6f, 6, 0.6f);
    }

    public void ShowWrong(Color colour)
    {
        Tint(colour);
        Transform.PunchRotation(14f, 0.6f, 8, 0.7f);
    }

    private void Tint(Color colour)
    {
        if (face == null) return;
        var plate = face;
        Engine.Runtime.Current.Tweens.Kill(plate);
        plate.TweenColor(colour, FeedbackSeconds).Ease(Ease.OutSine).AttachTo(plate);
    }
}
