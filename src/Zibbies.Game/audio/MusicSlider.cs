using Zibbies.Engine;

namespace Zibbies.Game.Audio;

/// <summary>Marks the slider of the music level in the parents' settings, so the settings screen can find it.</summary>
public sealed class MusicSlider : Component
{
}
