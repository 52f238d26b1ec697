using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The boot screen's question when a newer version exists: "Update" / "A new version of Zibbies is available!"
/// with ✓ and ✗. The boot scene has no popups of its own, so one is built there for the question and goes away
/// with the boot scene.
/// </summary>
public static class UpdatePrompt
{
    public static readonly LocalizedString Title = new("ui", "update.title");
    public static readonly LocalizedString Message = new("ui", "update.message");

    /// <summary>Answers whether the parent chose to update.</summary>
    public static Task<bool> Ask(UpdateInfo update)
    {
        var popups = PopupManager.Instance ?? PopupSetup.Create();
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        popups.OpenQuestionPopup(Title.GetLocalizedString(), Message.GetLocalizedString(), () =>
        {
            // A yes only remembers the page: the parent area offers it behind the parental gate.
            Parents.Device.PlatformServices.Current.AcceptedReleasePage = update.ReleasePage;
            answer.TrySetResult(true);
        }, () => answer.TrySetResult(false));
        return answer.Task;
    }
}
