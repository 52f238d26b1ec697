namespace Zibbies.Game.Framework.Events;

/// <summary>
/// A channel with a typed payload, an optional filter on the values that reach listeners, and an optional
/// base channel whose raises it follows.
/// </summary>
public abstract class TypedEvent<TValue, TEvent> : AssetEvent where TEvent : TypedEvent<TValue, TEvent>
{
    protected TypedEvent(string name = "", string logMessage = "") : base(name, logMessage) { }

    public TValue _value = default!;

    public TEvent? _baseEvent;

    public FilterType _filterType = FilterType.None;

    public List<TValue> _filterValues = [];

    public new TValue Value => _value;

    /// <summary>The payload as the untyped channel holds it (a value holder stays a holder).</summary>
    public object? BaseValue => base.Value;

    public void Invoke(TValue value)
    {
        base.Value = value;
        _value = value;
        if (CheckFilter(value)) Invoke();
    }

    public override void Invoke(object? value)
    {
        TValue unwrapped = value switch
        {
            ValueHolder<TValue> holder => holder.Value,
            null => default!,
            TValue typed => typed,
            _ => throw new InvalidCastException($"{Name} carries {typeof(TValue).Name}, not {value.GetType().Name}."),
        };
        base.Value = value;
        _value = unwrapped;
        if (CheckFilter(unwrapped)) Invoke();
    }

    public override void OnEnable()
    {
        _baseEvent?.AddListener(BaseEventHandler);
    }

    public override void OnDisable()
    {
        _baseEvent?.RemoveListener(BaseEventHandler);
    }

    private void BaseEventHandler(AssetEvent data) => Invoke(data.Value);

    private bool CheckFilter(TValue value)
    {
        var contains = _filterValues.Contains(value);
        return _filterType == FilterType.Any ? contains : !contains;
    }
}
