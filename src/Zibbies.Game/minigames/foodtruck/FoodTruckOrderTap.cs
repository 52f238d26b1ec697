using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>A tap on the order bubble says the order again.</summary>
public sealed class FoodTruckOrderTap : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData data) => GetComponentInParent<ZibbyFoodTruckLevel>()?.SayOrder();
}
