using Zibbies.Engine;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Menus.Selection;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The shared scene parts a card game wires its controller to.</summary>
public sealed record CardGameParts(GameObject Root, GameRootObject RootObject, GameObject ControllerObject, List<Transform> Trees);
