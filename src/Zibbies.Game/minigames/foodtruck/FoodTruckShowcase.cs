using Zibbies.Engine;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>The scripted plays of the food truck; see <see cref="FoodTruckShowcasePlayer"/>.</summary>
public sealed class FoodTruckShowcase : IGameShowcase
{
    public IReadOnlyList<string> Scripts { get; } = ["start", "give", "mistake", "hint", "order", "finish"];

    public void Attach(GameObject host, string script) => host.AddComponent<FoodTruckShowcasePlayer>(s => s.script = script);
}
