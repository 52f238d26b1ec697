using Zibbies.Engine;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>The pieces of the tubes the level moves and listens to.</summary>
public sealed record FluidParts(Transform LeftTube, Transform RightTube, Transform LeftSurface, Transform RightSurface, PumpButton LeftPump, PumpButton RightPump);
