using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// One place of a catching game's word: a plain letter that lights up on a bright plate when its letter is
/// caught or put in. Lit places also get a tick and a little bounce, so colour is not the only sign.
/// </summary>
public sealed class CatchingWordSlot : Component
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);

    public TextRenderer? letterText;
    public ShapeRenderer? plate;
    public GameObject? tick;
    public Color plainPlate;
    public Color litPlate;
    public Color plainInk = Grey;
    public Color litInk = Color.White;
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
        if (letterText != null) letterText.Color = on ? litInk : plainInk;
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
