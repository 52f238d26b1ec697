/*
 * Draws the truck, the serving tray and the order bubbles through Paint, at positions local to the
 * given parent. FoodTruckScene calls Truck once, and Tray and OrderBubble for each stop, then adds
 * colliders and game components to what it gets back. The sorting orders stack across the methods:
 * truck 0 to 7, tray 8 to 11, pieces 60 and bubbles 80 to 85. A new shape has to stay in its band,
 * or it could hide a piece or an order.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.FoodTruck;

/// <summary>The truck, the tray the pet is served on and the pet's order bubbles, drawn from shapes.</summary>
public static class FoodTruckArt
{
    public const int TruckOrder = 0;
    public const int PieceOrder = 60;
    /// <summary>
    /// Bottom row first: FoodTruckScene creates the pieces in this order and the controller hands
    /// out shelf places in the same order, so a stock of five fills the bottom row and two places
    /// of the next.
    /// </summary>
    public static readonly float[] ShelfRows = [-3.1f, -1.0f, 1.1f];
    public static readonly float[] ShelfColumns = [-8.1f, -4.5f, -0.9f];

    public static void Truck(Transform truck)
    {
        Paint.Ellipse(truck, "Shadow", new Vector2(-3f, -6.55f), new Vector2(17f, 0.9f), new Color(0f, 0f, 0f, 0.2f), TruckOrder);
        Paint.Box(truck, "Body", new Vector2(-4.5f, -1.4f), new Vector2(14.2f, 8.6f), Paint.Hex("#FF8A5B"), TruckOrder + 1, 0.6f);
        Paint.Box(truck, "Stripe", new Vector2(-4.5f, -5.0f), new Vector2(14.2f, 0.6f), Paint.Hex("#FFE1A8"), TruckOrder + 2);
        Paint.Box(truck, "Cab", new Vector2(4.3f, -3.2f), new Vector2(3.9f, 5f), Paint.Hex("#FF8A5B"), TruckOrder + 1, 0.7f);
        Paint.Box(truck, "Windscreen", new Vector2(4.7f, -1.9f), new Vector2(2.4f, 1.7f), Paint.Hex("#AEE3F7"), TruckOrder + 2, 0.3f);
        Paint.Box(truck, "Lamp", new Vector2(6.1f, -4.4f), new Vector2(0.35f, 0.55f), Paint.Hex("#FFF2A8"), TruckOrder + 2, 0.15f);
        Paint.Box(truck, "Hatch", new Vector2(-4.5f, -1.2f), new Vector2(11.4f, 6.6f), Paint.Hex("#FFF3DE"), TruckOrder + 3, 0.3f);
        foreach (var y in ShelfRows)
        {
            // The row value is the centre of the pieces, so the plank's centre goes 0.95 below it.
            Paint.Box(truck, "Shelf", new Vector2(-4.5f, y - 0.95f), new Vector2(11f, 0.28f), Paint.Hex("#B8733D"), TruckOrder + 4, 0.1f);
        }
        // A striped awning over the hatch, scalloped at its edge.
        for (var i = 0; i < 8; i++)
        {
            var x = -10.3f + i * 1.65f;
            var colour = i % 2 == 0 ? Paint.Hex("#E94F4F") : Paint.Hex("#FFFFFF");
            // Eight stripes of 1.65 cover 13.2, from -10.3 to 2.9, past both ends of the hatch
            // (-10.2 to 1.2). As x is a stripe's left edge, about half a width is added to get its
            // centre.
            Paint.Box(truck, "Awning", new Vector2(x + 0.82f, 2.55f), new Vector2(1.65f, 0.9f), colour, TruckOrder + 5);
            Paint.Ellipse(truck, "Scallop", new Vector2(x + 0.82f, 2.1f), new Vector2(1.65f, 0.7f), colour, TruckOrder + 5);
        }
        foreach (var x in (ReadOnlySpan<float>)[-8.3f, 3.4f])
        {
            Paint.Ellipse(truck, "Tyre", new Vector2(x, -5.8f), new Vector2(2.1f), Paint.Hex("#2F3138"), TruckOrder + 6);
            Paint.Ellipse(truck, "Hub", new Vector2(x, -5.8f), new Vector2(0.9f), Paint.Hex("#C9CDD6"), TruckOrder + 7).Inked(0.05f, 0.7f);
        }
    }

    public static Transform Tray(Transform level, Vector2 at)
    {
        var tray = Paint.Group(level, "Tray", at).Transform;
        Paint.Box(tray, "Leg", new Vector2(0f, -1.5f), new Vector2(0.3f, 2.6f), Paint.Hex("#8C5126"), TruckOrder + 8);
        Paint.Ellipse(tray, "Foot", new Vector2(0f, -2.8f), new Vector2(1.6f, 0.35f), Paint.Hex("#8C5126"), TruckOrder + 8);
        Paint.Ellipse(tray, "Table", new Vector2(0f, -0.2f), new Vector2(3.4f, 0.9f), Paint.Hex("#C98345"), TruckOrder + 9).Inked(0.05f, 0.7f);
        Paint.Ellipse(tray, "Plate", new Vector2(0f, 0f), new Vector2(2.8f, 0.7f), Paint.Hex("#FFFFFF"), TruckOrder + 10).Inked(0.05f, 0.8f);
        Paint.Ellipse(tray, "Plate Well", new Vector2(0f, 0.02f), new Vector2(1.9f, 0.42f), Paint.Hex("#EEF1F5"), TruckOrder + 11);
        return tray;
    }

    /// <summary>A speech bubble with room for <paramref name="size"/> pictures and their ticks.</summary>
    public static FoodTruckOrderGroup OrderBubble(Transform level, Vector2 at, int size)
    {
        var bubble = Paint.Group(level, "Order " + size, at).Transform;
        // Each picture takes 2.2 and the margins 0.8, so bubbles for one, two and three pictures
        // are 3.0, 5.2 and 7.4 wide.
        var width = size * 2.2f + 0.8f;
        // The bubble's lower edge lies at -1.3, so the tail's base at -1.2 stays hidden behind the
        // bubble, which has the higher order.
        Paint.Polygon(bubble, "Tail", Vector2.Zero, [new(0.6f, -1.2f), new(1.6f, -1.2f), new(1.9f, -2.3f)], Paint.Hex("#FFFFFF"), 80).Inked(0.06f, 0.7f);
        Paint.Box(bubble, "Bubble Edge", Vector2.Zero, new Vector2(width + 0.14f, 2.74f), Paint.Hex("#5A5F73"), 81, 0.7f);
        Paint.Box(bubble, "Bubble", Vector2.Zero, new Vector2(width, 2.6f), Paint.Hex("#FFFFFF"), 82, 0.65f);
        var group = bubble.GameObject.AddComponent<FoodTruckOrderGroup>();
        for (var i = 0; i < size; i++)
        {
            // Centres the row on the bubble: two pictures sit at -1.1 and 1.1, three at -2.2, 0
            // and 2.2.
            var x = (i - (size - 1) / 2f) * 2.2f;
            var picture = new GameObject("Wanted " + (i + 1), bubble);
            picture.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            group.pictures.Add(picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = 83));
            var tickAt = new Vector2(x + 0.65f, -0.6f);
            var disc = Paint.Ellipse(bubble, "Tick", tickAt, new Vector2(0.8f), Paint.Hex("#3FAE5A"), 84).Inked(0.05f, 0.7f);
            var mark = Paint.Line(bubble, "Tick Mark", [new(tickAt.X - 0.2f, tickAt.Y, 0f), new(tickAt.X - 0.04f, tickAt.Y - 0.17f, 0f), new(tickAt.X + 0.22f, tickAt.Y + 0.2f, 0f)], 0.11f, Paint.Hex("#FFFFFF"), 85);
            // Ticks and pictures grow together, so one index names both. IsTicked reads just the
            // first element, the disc, while SetTick switches disc and mark alike.
            group.ticks.Add([disc, mark]);
        }
        return group;
    }
}
