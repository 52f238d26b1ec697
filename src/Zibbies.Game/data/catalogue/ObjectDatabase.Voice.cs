using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Data.Catalogue;

// The audio manager asks the catalogue for spoken names through this interface.
public sealed partial class ObjectDatabase : IVoiceCatalogue
{
    public AudioClip? GetColorNameClip(string colorName) =>
        Enum.TryParse<ColorName>(colorName, ignoreCase: true, out var name)
            ? colorDatabase.GetColorIDClip(colorDatabase.GetColorIDFromColorName(name))
            : null;
}
