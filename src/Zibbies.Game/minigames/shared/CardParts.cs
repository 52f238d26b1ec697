using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>What <see cref="CardArt.Build"/> made: the card object, its cover, its face panel and the side switcher.</summary>
public sealed record CardParts(GameObject Card, SpriteRenderer Cover, ShapeRenderer Panel, CardFaces Faces);
