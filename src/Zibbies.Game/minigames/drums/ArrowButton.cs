using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>The left or right arrow beside the drum sets; a press browses one set on.</summary>
public sealed class ArrowButton : Clickable
{
    public DrumsController? drumsController;
    public bool right;

    private Action? press;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(press ??= Press);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (press != null) OnClick.RemoveListener(press);
    }

    private void Press()
    {
        if (drumsController == null) return;
        if (right) drumsController.RightButtonSwitch();
        else drumsController.LeftButtonSwitch();
    }
}
