/*
 * Handles the child's name, age and avatar within the parent area manager. ShowProfile copies the
 * stored values into the controls, and the change handlers go the other way, writing to PlayerData
 * first and then refreshing what is shown. Only a name has to pass a check before it is stored; a
 * rejected one leads through an error popup back to the name input.
 */
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Area;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.ParentArea;

public sealed partial class ParentAreaManager
{
    public Slider? playerAgeSlider;
    public Label? playerAgeText;
    public LocalizedString playerAgeSuffix = new("ui", "parent.profile.ageSuffix");
    public AvatarToggle[] avatarToggles = [];
    public Label? playerNameChanger;
    public LocalizedString playerNameTitle = new("ui", "parent.name.title");
    public LocalizedString playerNameText = new("ui", "parent.name.text");
    public LocalizedString errorLocalizedString = new("ui", "parent.name.errorTitle");
    public LocalizedString playerNameWarningLength = new("ui", "parent.name.warningLength");
    public LocalizedString playerNameWarningLettersOnly = new("ui", "parent.name.warningLettersOnly");
    public LocalizedString playerNameWarningDifferent = new("ui", "parent.name.warningDifferent");
    public SpriteEvent AvatarChangedEvent = GameChannels.Instance.AvatarChangedEvent;
    public StringEvent PlayerNameChangedEvent = GameChannels.Instance.PlayerNameChangedEvent;

    public void OpenChangeNamePanel() =>
        Popups?.OpenInputPopup(playerNameTitle.GetLocalizedString(), playerNameText.GetLocalizedString(), PlayerData.PlayerName, ChangePlayerName, null);

    /// <summary>
    /// Stores the name only when PlayerNameRule finds no problem with it, comparing it with the
    /// current name as well; otherwise nothing is changed or announced.
    /// </summary>
    public void ChangePlayerName(string newPlayerName)
    {
        var problem = PlayerNameRule.Check(newPlayerName, PlayerData.PlayerName);
        if (problem != PlayerNameProblem.None)
        {
            var warning = problem switch
            {
                PlayerNameProblem.Length => playerNameWarningLength,
                PlayerNameProblem.LettersOnly => playerNameWarningLettersOnly,
                _ => playerNameWarningDifferent,
            };
            // The callback opens the input popup again, filled with the stored name and not with
            // the rejected text.
            Popups?.OpenErrorPopup(errorLocalizedString.GetLocalizedString(), warning.GetLocalizedString(), OpenChangeNamePanel);
            return;
        }
        PlayerData.PlayerName = newPlayerName;
        ShowName(newPlayerName);
        // Raised after the name is stored, so a listener that reads the profile already finds the
        // new one.
        PlayerNameChangedEvent.Invoke(newPlayerName);
        Log.Info("<color=#008000>Username successfully changed!</color>");
    }

    public void OnAgeSliderChanged(float sliderValue)
    {
        // Rounds to the nearest whole year, with halves going to the even number: 4.5 gives 4 and
        // 5.5 gives 6.
        var age = (int)MathF.Round(sliderValue);
        PlayerData.PlayerAge = age;
        ShowAge(age);
    }

    public void OnAvatarChangeEvent(AssetEvent changed)
    {
        // Ignores the event once this manager is destroyed or when another run is current, and any
        // value that is not a sprite, so a null never clears the stored avatar.
        if (!IsOurs || changed.Value is not Sprite sprite) return;
        if (avatarImage != null) avatarImage.Sprite = sprite;
        PlayerData.Avatar = sprite;
        foreach (var toggle in avatarToggles) toggle.ShowChosen(sprite);
    }

    private void ShowProfile()
    {
        ShowName(PlayerData.PlayerName);
        var age = PlayerData.PlayerAge;
        // Set silently so that showing the stored age is not taken for a parent moving the slider.
        playerAgeSlider?.SetValueSilently(age);
        ShowAge(age);
        var avatar = PlayerData.Avatar;
        if (avatarImage != null) avatarImage.Sprite = avatar;
        // With no avatar stored, ShowChosen gets null and every check goes off.
        foreach (var toggle in avatarToggles) toggle.ShowChosen(avatar);
    }

    // Until a parent sets a name the stored default is shown in the chosen language, as the menu shows it.
    private void ShowName(string name)
    {
        // Only the labels get this form of the name; the stored one stays as it is.
        var shown = Data.Profile.PlayerData.ShownName(name);
        if (playerNameChanger != null) playerNameChanger.Text = shown;
        if (playerName != null) playerName.Text = shown;
    }

    private void ShowAge(int age)
    {
        if (playerAgeText != null) playerAgeText.Text = age.ToString(System.Globalization.CultureInfo.InvariantCulture) + playerAgeSuffix.GetLocalizedString();
    }

    // Channels are per run, but a destroyed manager must not answer.
    private bool IsOurs => !IsDestroyed && Engine.Runtime.HasCurrent && Engine.Runtime.Current == GameObject.Runtime;
}
