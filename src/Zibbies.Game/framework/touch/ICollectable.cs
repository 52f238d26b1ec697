namespace Zibbies.Game.Framework.Touch;

/// <summary>Something a collector (a racing vehicle, say) can pick up when it drives into its trigger.</summary>
public interface ICollectable
{
    void PickedUp();
}
