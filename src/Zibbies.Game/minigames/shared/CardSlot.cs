using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>Where one card of a layout goes: the layout it belongs to, its name, place and size.</summary>
public sealed record CardSlot(Transform Layout, string Name, Vector3 LocalPosition, float Scale);
