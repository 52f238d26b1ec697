/*
 * Holds the fixed wording printed on the sheets, one instance per language, with All as the list
 * the program loops over.
 */
namespace Zibbies.WorksheetTool;

/// <summary>The worksheets' own texts in each language.</summary>
public sealed record SheetTexts(
    string Code,
    string TraceDigitsTitle,
    string TraceLettersTitle,
    string TraceHint,
    string CountingTitle,
    string CountingHint,
    string ColouringTitle,
    string Footer)
{
    /// <summary>
    /// Code is more than a label: it selects the item names file, the "letters." figure set and the
    /// output folder, so a new language needs all of them as well as an entry in All.
    /// </summary>
    public static readonly SheetTexts English = new(
        "en",
        "Trace the numbers",
        "Trace the letters",
        "Start at the green dot and follow the arrow.",
        "How many?",
        "Count the pictures and write the number in the box.",
        "Colour the picture",
        "Zibbies worksheet");

    public static readonly SheetTexts Croatian = new(
        "hr",
        "Precrtaj brojeve",
        "Precrtaj slova",
        "Počni na zelenoj točki i prati strelicu.",
        "Koliko ih je?",
        "Prebroji sličice i upiši broj u kućicu.",
        "Oboji sliku",
        "Zibbies radni list");

    public static IReadOnlyList<SheetTexts> All => [English, Croatian];
}
