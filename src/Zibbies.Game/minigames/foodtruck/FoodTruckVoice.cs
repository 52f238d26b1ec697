using Zibbies.Engine.Audio;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>The pet's spoken order line, said before the names of the pieces it wants.</summary>
public static class FoodTruckVoice
{
    public const string OrderKey = "FoodTruck.order";

    public static readonly string[] Keys = [OrderKey];

    public static AudioClip? Order() => LocalizedClip.Voice(OrderKey).Load();
}
