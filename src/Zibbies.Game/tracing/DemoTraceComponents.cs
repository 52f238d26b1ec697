using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>A demo figure of one kind: a template the demo copies when it starts.</summary>
public sealed record DemoTraceComponents(ComponentsType Type, Func<Transform, GameObject> Template);
