using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>
/// Voice lines straight from the content folder, <c>voice/&lt;locale&gt;/&lt;table&gt;/&lt;key&gt;.ogg</c>, for the
/// locale set here. Used until the language settings hand the audio their own lookup.
/// </summary>
public sealed class VoiceFolderClips : ILocalizedClips
{
    public const string DefaultLocale = "en";

    public string Locale { get; set; } = DefaultLocale;

    public AudioClip? Get(string table, string key)
    {
        var content = Runtime.Current.Content;
        var path = $"voice/{Locale}/{table}/{key}.ogg";
        return content.Exists(path) ? content.Clip(path) : null;
    }
}
