using System.Net.Mail;

namespace Zibbies.Game.Data;

internal static class MailAddressCheck
{
    private const string LocalPartSymbols = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>
    /// Whether a parent typed a usable mail address: the standard parser must accept it (an optional display
    /// name as in "Ana &lt;ana@example.com&gt;" is fine), and the address itself must be a plain dot-atom local part
    /// at a host name with a dot, which is what real mailboxes look like. Quoted local parts, bare host names
    /// and address literals are valid on paper but almost always typing mistakes here.
    /// </summary>
    public static bool IsValid(string? emailAddress)
    {
        if (string.IsNullOrWhiteSpace(emailAddress)) return false;
        var text = emailAddress.Trim();
        if (!MailAddress.TryCreate(text, out var parsed)) return false;
        var address = parsed.Address;
        if (address.Length > 254 || !IsWholeText(text, address)) return false;
        return IsDotAtom(parsed.User, 64) && IsHostName(parsed.Host);
    }

    /// <summary>
    /// The parser reads "ana horvat@example.com" as a display name plus an address, and a list as its first
    /// address; the text must be the address alone or a display name with the address in angle brackets.
    /// </summary>
    private static bool IsWholeText(string text, string address)
    {
        if (string.Equals(text, address, StringComparison.OrdinalIgnoreCase)) return true;
        var open = text.LastIndexOf('<');
        return open > 0 && text.EndsWith('>') && string.Equals(text[(open + 1)..^1], address, StringComparison.OrdinalIgnoreCase);
    }

    private static bool IsDotAtom(string text, int maxLength)
    {
        if (text.Length == 0 || text.Length > maxLength) return false;
        foreach (var atom in text.Split('.'))
        {
            if (atom.Length == 0) return false;
            foreach (var c in atom)
            {
                if (!char.IsLetterOrDigit(c) && !LocalPartSymbols.Contains(c)) return false;
            }
        }
        return true;
    }

    private static bool IsHostName(string host)
    {
        if (host.Length == 0 || host.Length > 253) return false;
        var labels = host.Split('.');
        if (labels.Length < 2) return false;
        foreach (var label in labels)
        {
            if (label.Length == 0 || label.Length > 63 || label[0] == '-' || label[^1] == '-') return false;
            foreach (var c in label)
            {
                if (!char.IsLetterOrDigit(c) && c != '-') return false;
            }
        }
        var topLevel = labels[^1];
        return topLevel.Length >= 2 && topLevel.All(char.IsLetter);
    }
}
