using Zibbies.Engine;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// Shows the gate's answer text as four big boxes: a typed digit fills its box with a little pop, and the box
/// waiting for the next digit has a golden edge.
/// </summary>
public sealed class AnswerBoxes : Component
{
    private string text = GateAnswer.Empty;

    internal Label[] digits = [];
    public Image[] edges = [];

    public string Text
    {
        get => text;
        set
        {
            var before = GateAnswer.FilledCount(text);
            text = value;
            Refresh(before);
        }
    }

    protected override void Start() => Refresh(GateAnswer.FilledCount(text));

    private void Refresh(int filledBefore)
    {
        var places = GateAnswer.PlacesOf(text);
        var next = places.IndexOf(GateAnswer.Blank);
        for (var i = 0; i < digits.Length; i++)
        {
            var c = i < places.Length ? places[i] : GateAnswer.Blank;
            digits[i].Text = c == GateAnswer.Blank ? "" : c.ToString();
            if (i < edges.Length) edges[i].Color = i == next ? PopupStyle.BoxNext : PopupStyle.BoxEdge;
        }
        var filled = GateAnswer.FilledCount(text);
        if (filled > filledBefore && filled - 1 < digits.Length && IsActiveAndEnabled)
        {
            var digit = digits[filled - 1].Transform;
            GameObject.Runtime.Tweens.Kill(digit);
            digit.LocalScale = System.Numerics.Vector3.One;
            digit.PunchScale(0.35f, 0.25f, vibrato: 2f).Unscaled();
        }
    }
}
