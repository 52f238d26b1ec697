using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Data;

// The audio manager asks the catalogue for spoken names through this interface.
public sealed partial class ObjectDatabase : IVoiceCatalogue
{
    public AudioClip? GetColorNameClip(string colorName) =>
        Enum.TryParse<ColorName>(colorName, ignoreCase: true, out var name)
            ? colorDatabase.GetColorIDClip(colorDatabase.GetColorIDFromColorName(name))
            : null;
}
