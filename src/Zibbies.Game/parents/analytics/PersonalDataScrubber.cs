using System.Text.RegularExpressions;

namespace Zibbies.Game.Parents.Analytics;

/// <summary>
/// Takes out of a text what could name a person: e-mail addresses and the user's home folder (whose name is
/// usually the user's own), on every system's path style.
/// </summary>
public static partial class PersonalDataScrubber
{
    public const string MailPlaceholder = "<e-mail>";
    public const string HomePlaceholder = "~";

    public static string Scrub(string text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 1) text = text.Replace(home, HomePlaceholder, StringComparison.OrdinalIgnoreCase);
        text = HomeFolder().Replace(text, m => m.Groups["root"].Value.Length > 0 ? HomePlaceholder : m.Value);
        return MailAddress().Replace(text, MailPlaceholder);
    }

    [GeneratedRegex(@"[A-Za-z0-9._%+\-]+@[A-Za-z0-9.\-]+\.[A-Za-z]{2,}")]
    private static partial Regex MailAddress();

    // /home/NAME, /Users/NAME, C:\Users\NAME and the like, up to the user's folder name.
    [GeneratedRegex(@"(?<root>(?:/home|/Users|/var/home|[A-Za-z]:\\Users|[A-Za-z]:/Users|\\\\Users)[/\\][^/\\\s:""']+)", RegexOptions.IgnoreCase)]
    private static partial Regex HomeFolder();
}
