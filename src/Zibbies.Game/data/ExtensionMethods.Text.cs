using System.Globalization;

namespace Zibbies.Game.Data;

public static partial class ExtensionMethods
{
    public static string FirstCharToUpper(this string? input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        return char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..];
    }

    /// <summary>Whether a parent typed a usable mail address (see <see cref="MailAddressCheck"/>).</summary>
    public static bool IsValidMail(this string? emailAddress) => MailAddressCheck.IsValid(emailAddress);
}
