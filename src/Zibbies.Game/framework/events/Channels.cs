/*
 * Binds the generic typed channel to concrete payloads, passing each class as its own second type
 * argument, so a channel's base channel has to be of the same class. Storing, filtering and
 * forwarding a value all happen in TypedEvent; these classes hand on only the name and log
 * message.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Framework.Events;

public sealed class BoolEvent(string name = "", string logMessage = "") : TypedEvent<bool, BoolEvent>(name, logMessage);

public sealed class FloatEvent(string name = "", string logMessage = "") : TypedEvent<float, FloatEvent>(name, logMessage);

/// <summary>
/// An untyped raise with null arrives here as 0, because TypedEvent unwraps null to the payload's
/// default.
/// </summary>
public sealed class IntegerEvent(string name = "", string logMessage = "") : TypedEvent<int, IntegerEvent>(name, logMessage);

public sealed class SpriteEvent(string name = "", string logMessage = "") : TypedEvent<Sprite?, SpriteEvent>(name, logMessage);

public sealed class StringEvent(string name = "", string logMessage = "") : TypedEvent<string?, StringEvent>(name, logMessage);

public sealed class TutorialInstructionEvent(string name = "", string logMessage = "") : TypedEvent<TutorialInstruction, TutorialInstructionEvent>(name, logMessage);

public sealed class Vector2Event(string name = "", string logMessage = "") : TypedEvent<Vector2, Vector2Event>(name, logMessage);
