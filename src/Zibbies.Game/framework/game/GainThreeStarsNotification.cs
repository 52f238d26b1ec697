namespace Zibbies.Game.Framework.Game;

/// <summary>A process-wide notification without arguments: raised when a levelled game finishes.</summary>
public sealed class GainThreeStarsNotification
{
    private readonly List<Action> subscribers = [];

    public bool HasSubscribers => subscribers.Count > 0;

    public void Subscribe(Action handler) => subscribers.Add(handler);

    public void Unsubscribe(Action handler) => subscribers.Remove(handler);

    public void Raise()
    {
        foreach (var handler in subscribers.ToArray()) handler();
    }
}
