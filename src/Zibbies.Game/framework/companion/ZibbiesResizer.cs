using Zibbies.Engine;

namespace Zibbies.Game.Framework.Companion;

/// <summary>Layout data of a scene that shows a pet's three evolution stages side by side.</summary>
public sealed class ZibbiesResizer : Component
{
    public GameObject? evolutionOne;
    public GameObject? evolutionTwo;
    public GameObject? evolutionThree;
    public float zibbiesDistance = 1f;
}
