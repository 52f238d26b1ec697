using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>The seed bucket: a press on it puts a seed under the finger (or the mouse), while it is interactable.</summary>
public sealed class FoodBucket : Component, IPointerDownHandler
{
    public bool interactable = true;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public CountingLevel? countingLevel;

    public void OnPointerDown(PointerEventData data) => Press(data.Position);

    /// <summary>A press at the screen point <paramref name="screen"/>, from a finger, the mouse or a script.</summary>
    public void Press(Vector2 screen)
    {
        if (!interactable || countingLevel == null) return;
        countingLevel.HandleFoodBucketClick(screen);
        StopTutorialEvent.Invoke();
    }
}
