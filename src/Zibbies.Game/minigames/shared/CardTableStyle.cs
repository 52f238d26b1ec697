using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>The look of a game's tables: the cloth and its stitching, and the picture of the tree beside them.</summary>
public sealed record CardTableStyle(Color Cloth, Color Stitch, Sprite? Tree);
