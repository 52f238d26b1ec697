using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>One drum of a set: its note file, where it stands in the set, how big and how it is drawn.</summary>
public sealed record DrumPiece(string NoteId, DrumKind Kind, Vector2 At, float Size, Color Shell);
