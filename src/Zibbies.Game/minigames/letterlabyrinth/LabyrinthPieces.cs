using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Companion;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>The drawn pieces a level moves and lights: built once with the scene and shared by its levels.</summary>
public sealed class LabyrinthPieces
{
    public Transform? Pet;
    public ZibbyController? PetFigure;
    public Transform? Pirate;
    public Transform? Shield;
    public Transform? Magnet;
    public Transform? Ice;
    public List<Transform> Tokens = [];
    public List<TextRenderer> TokenTexts = [];
    public List<Transform> PowerUps = [];
    public List<TextRenderer> Slots = [];
    public Renderer? Shade;
}
