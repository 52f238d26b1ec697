namespace Zibbies.Engine.Timing;

/// <summary>An operation scheduled by name after a delay of scaled time, optionally repeating.</summary>
public sealed class ScheduledCall(Component? owner, string name, Action action, float due, float repeat)
{
    public Component? Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Action { get; } = action;

    public float Due { get; internal set; } = due;

    public float Repeat { get; } = repeat;

    public bool Cancelled { get; set; }
}
