using Zibbies.Engine;

namespace Zibbies.Game.Menus;

/// <summary>
/// Stand-in until the popups are built: the exit prompt answers yes at once, so leaving a game works.
/// </summary>
public sealed class PopupManager : Component
{
    public static PopupManager? Instance => Runtime.Current.Singletons.Get<PopupManager>();

    /// <summary>How the stand-in answers the exit prompt (tests may refuse).</summary>
    public bool answerExitWithYes = true;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    public void ExitGamePrompt(Action? yesAction, Action? noAction)
    {
        if (answerExitWithYes) yesAction?.Invoke();
        else noAction?.Invoke();
    }

    public void CloseAllPopups() { }
}
