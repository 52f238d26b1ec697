using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>A word of the catalogue: a picture with its name and spoken name in every language.</summary>
public class DatabaseItem
{
    public LocalizedString Name = new();

    public LocalizedAudioClip NameAudioClip = new();

    public Sprite? sprite;

    /// <summary>The name in the selected language; the empty string when the table has no text for it.</summary>
    public string LocalizedName => Name.GetLocalizedString();

    /// <summary>The language-independent id: the entry key of the name.</summary>
    public string ObjectID => Name.TableEntryReference;

    public AudioClip? LocalizedNameAudioClip => NameAudioClip.Load();

    public Sprite? Sprite => sprite;

    public override string ToString() => ObjectID;
}
