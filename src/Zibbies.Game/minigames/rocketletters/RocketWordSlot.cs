using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>
/// One place of the word: in the sky row a grey letter that lights up white on a gold plate when caught; beside
/// the picture a place a dragged letter of the same kind snaps into. Lit places also get a tick, so colour is
/// not the only sign.
/// </summary>
public sealed class RocketWordSlot : Component
{
    public const string PlaceTag = "RocketLetterPlace";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public TextRenderer? letterText;
    public ShapeRenderer? plate;
    public GameObject? tick;
    public Color plainPlate;
    public Color litPlate;
    public bool lit;

    public string Letter => letterText?.Text ?? "";

    public void Show(string letter)
    {
        GameObject.SetActive(true);
        if (letterText != null) letterText.Text = letter;
        SetLit(false);
    }

    public void SetLit(bool on)
    {
        lit = on;
        if (letterText != null) letterText.Color = on ? Color.White : Grey;
        if (plate != null) plate.Color = on ? litPlate : plainPlate;
        tick?.SetActive(on);
        if (on) Transform.ShakeScale(0.15f, 0.35f, 8f, 0f, true);
        else
        {
            Runtime.Current.Tweens.Kill(Transform);
            Transform.LocalScale = Vector3.One;
        }
    }
}
