using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Menus.Popups;

public sealed partial class PopupManager
{
    /// <summary>A loading popup nobody closes goes away by itself after this long.</summary>
    public const float LoadingSafetySeconds = 12f;

    public GameObject? loadingPopup;

    /// <summary>The friendly face on the loading popup: a random pet picture until the pets' animated rigs arrive.</summary>
    public Image? randomZibbyPicture;

    /// <summary>Seconds until the loading popup closes by itself; below 0 when no timer runs.</summary>
    public float LoadingTimeLeft => loadingTimer.TimeLeft;

    /// <summary>Shows the loading popup; opening it again while it shows starts its 12 seconds over.</summary>
    public void OpenLoadingPopup()
    {
        if (loadingPopup == null) return;
        loadingTimer.Stop();
        if (randomZibbyPicture != null) randomZibbyPicture.Sprite = RandomPicture();
        Show(loadingPopup);
        loadingTimer.Start();
    }

    /// <summary>Switches the loading popup off at once; the argument lets it be bound to a channel.</summary>
    public void CloseLoadingPopup(AssetEvent? _ = null)
    {
        if (loadingPopup != null && loadingPopup.ActiveSelf) Hide(loadingPopup);
    }

    private void TickLoadingSafetyTimer()
    {
        if (!loadingTimer.Tick(GameObject.Runtime.Clock.UnscaledDeltaTime, loadingPopup is { ActiveSelf: true })) return;
        Log.Info("PopupManager::LoadingPopup => nobody closed the loading popup within 12 seconds; closing it.");
        // Only the loading popup goes: a question shown over it keeps its buttons.
        CloseWithAnimation(loadingPopup!);
    }

    private Sprite? RandomPicture()
    {
        var avatars = ObjectDatabase.AvatarSprites;
        return avatars.Count == 0 ? null : avatars.GetRandomItem();
    }
}
