using Zibbies.Engine.Rendering;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Colours;

/// <summary>
/// A named colour: its screen value and its spoken name. The default value (name Red, transparent, no clip)
/// is the "empty record" that lookups hand back when nothing matches.
/// </summary>
public record struct ColorID(ColorName colorNameId, Color realColor, LocalizedAudioClip? audioClip)
{
    public override readonly string ToString() => colorNameId.ToString();
}
