using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>The parts of the claw machine its controller moves.</summary>
public sealed record ClawMachineParts(
    Transform Machine,
    Transform SlidingPivot,
    Transform Body,
    Transform Claw,
    SpellingClaw ClawComponent,
    Transform ToyPivot,
    CircleCollider2D ToyFit,
    Transform Toy,
    SpriteRenderer ToyRenderer,
    ShapeRenderer? YellowButton,
    GameObject? YellowButtonObject,
    ShapeRenderer? ChuteFront);
