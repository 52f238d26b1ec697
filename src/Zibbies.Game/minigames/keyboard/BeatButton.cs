/*
 * Reports each click to the KeyboardController, which calls ShowLit on its beat buttons so that
 * the pressed one is lit and the others go dark.
 */
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>One accompaniment button: its children are the beat's lit objects, shown only while its beat plays.</summary>
public sealed class BeatButton : Clickable
{
    public KeyboardController? keyboardController;
    public AudioClip? beat;
    public string beatId = "";

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate OnEnable added.
    /// </summary>
    private Action? press;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(press ??= () => keyboardController?.BeatTriggerPressedHandler(this));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (press != null) OnClick.RemoveListener(press);
    }

    /// <summary>
    /// Switches only direct children named with the prefix; the rim, face and dots stay visible.
    /// </summary>
    public void ShowLit(bool lit)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name.StartsWith(KeyboardScene.LitPrefix, StringComparison.Ordinal)) child.SetActive(lit);
        }
    }
}
