using Zibbies.Engine;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// A text that names a phone platform's own thing (its store, its settings): Android and iOS each get their
/// string; other platforms keep the authored text.
/// </summary>
public sealed class PlatformDependantLocalizedText : Component
{
    public Label? text;

    public LocalizedString androidString = new();

    public LocalizedString iosString = new();

    public DevicePlatform platform = Current;

    public static DevicePlatform Current =>
        OperatingSystem.IsAndroid() ? DevicePlatform.Android : OperatingSystem.IsIOS() ? DevicePlatform.IOS : DevicePlatform.Desktop;

    protected override void OnEnable()
    {
        if (text == null) return;
        if (platform == DevicePlatform.Android) text.Text = androidString.GetLocalizedString();
        else if (platform == DevicePlatform.IOS) text.Text = iosString.GetLocalizedString();
    }
}
