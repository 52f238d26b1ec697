using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Storage;

namespace Zibbies.Engine;

public sealed class RuntimeOptions
{
    /// <summary>Only tests seed the generator; the game always runs unseeded.</summary>
    public int? RandomSeed { get; init; }

    public string? ContentRoot { get; init; }

    /// <summary>The font of texts that name none, relative to the content folder.</summary>
    public string? DefaultFontPath { get; init; }

    public ContentLibrary? Content { get; init; }

    public IPreferences? Preferences { get; init; }

    public IAudioOutput? AudioOutput { get; init; }

    public ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>The calendar clock (dates, the playtime day); tests set the date themselves.</summary>
    public TimeProvider? WallClock { get; init; }
}
