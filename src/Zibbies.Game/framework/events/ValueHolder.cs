namespace Zibbies.Game.Framework.Events;

/// <summary>Wraps a value for the untyped raise of a typed channel.</summary>
public sealed class ValueHolder<T>
{
    public T Value = default!;

    public ValueHolder() { }

    public ValueHolder(T value) => Value = value;

    public override string? ToString() => Value?.ToString();
}
