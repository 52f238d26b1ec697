/*
 * Builds four PDFs for each language and stores them as Base64 text in the content folder, with
 * optional plain PDF copies. It settles the folders first, then installs the font resolver and
 * loads the tracing figures, which both languages share. The loop then reads the language's item
 * names, builds its sheets and writes them. Missing input ends the run with an exception.
 */
using System.Text.Json;
using PdfSharp.Fonts;
using Zibbies.WorksheetTool;
using Zibbies.WorksheetTool.Figures;
using Zibbies.WorksheetTool.Sheets;

// Writes the printable worksheets of both languages as Base64 text into content/documents/<lang>/worksheets/.
// Usage: dotnet run --project tools/worksheets [-- CONTENT_DIR] [--pdf OUT_DIR]
var content = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? Path.GetFullPath(args[0]) : FindContent();
// Stays null, meaning no copies, when --pdf is absent or is the last argument.
var pdfFolder = Array.IndexOf(args, "--pdf") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
// Has to be set before the first sheet is built, because drawing text asks it for the font files.
GlobalFontSettings.FontResolver = new AndikaFonts(Path.Combine(content, "fonts"));
var figures = new FigureLibrary(Path.Combine(content, "tracing", "figures.json"));

// Counting rows: one to ten, in an order that is not simply rising, each with a different picture.
string[] countingPictures = ["animals/Duck.png", "plants/Apple.png", "animals/Fish.png", "objects/Ball.png", "plants/Strawberry.png", "animals/Bee.png", "objects/Balloon.png", "plants/Carrot.png", "animals/Frog.png", "objects/Star.png"];
// Matched to countingPictures by position, so both lists need the same length. At five rows a
// page, the first page stays within one to five and the second holds six to ten.
int[] counts = [3, 1, 5, 2, 4, 7, 10, 6, 9, 8];
string[] colouringPictures = ["animals/Cat.png", "animals/Elephant.png", "animals/Turtle.png", "plants/Pear.png", "objects/Bus.png", "objects/House.png"];

foreach (var texts in SheetTexts.All)
{
    var names = ReadNames(Path.Combine(content, "localization", $"items.{texts.Code}.json"));
    // All four sheets are built before any is written, so a failure while building leaves this
    // language's files as they were.
    var sheets = new Dictionary<string, byte[]>
    {
        ["tracing-digits"] = TracingSheet.Build(figures.Set("digits").Select(figures.Get).ToList(), 5, texts.TraceDigitsTitle, texts),
        ["tracing-letters"] = TracingSheet.Build(figures.Set("letters." + texts.Code).Select(figures.Get).ToList(), 6, texts.TraceLettersTitle, texts),
        ["counting"] = CountingSheet.Build(countingPictures.Select((p, i) => (Picture(p), counts[i])).ToList(), texts),
        ["colouring"] = ColouringSheet.Build(colouringPictures.Select(p => (Picture(p), Title(names, p))).ToList(), texts),
    };
    var folder = Path.Combine(content, "documents", texts.Code, "worksheets");
    Directory.CreateDirectory(folder);
    foreach (var (key, pdf) in sheets)
    {
        File.WriteAllText(Path.Combine(folder, key + ".txt"), Convert.ToBase64String(pdf, Base64FormattingOptions.InsertLineBreaks) + "\n");
        if (pdfFolder != null)
        {
            Directory.CreateDirectory(pdfFolder);
            File.WriteAllBytes(Path.Combine(pdfFolder, $"{key}_{texts.Code}.pdf"), pdf);
        }
        Console.WriteLine($"{texts.Code}/{key}: {pdf.Length / 1024} KB");
    }
}
return 0;

// Turns a picture's relative path into a full one, stopping the run if the file is absent.
string Picture(string relative)
{
    var path = Path.Combine(content, "pictures", relative);
    return File.Exists(path) ? path : throw new FileNotFoundException("Missing picture for a worksheet.", path);
}

static Dictionary<string, string> ReadNames(string file) =>
    JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];

// Looks the picture up by its bare file name, so "animals/Cat.png" uses the key "Cat". The key
// itself serves when the name is missing or empty.
static string Title(Dictionary<string, string> names, string picture)
{
    var key = Path.GetFileNameWithoutExtension(picture);
    var name = names.GetValueOrDefault(key, key);
    return name.Length == 0 ? key : char.ToUpperInvariant(name[0]) + name[1..];
}

// Climbs from the current directory until a parent's content folder holds the marker file, so the
// tool can be started from any folder below it.
static string FindContent()
{
    for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
    {
        var candidate = Path.Combine(folder.FullName, "content");
        if (File.Exists(Path.Combine(candidate, "content.marker"))) return candidate;
    }
    throw new DirectoryNotFoundException("No content folder found above " + Environment.CurrentDirectory);
}
