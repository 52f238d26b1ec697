/*
 * Assembles the menu's pet as one object: figure, ground shadow, touch circle and the component
 * that makes it run. The caller supplies the home position and the track width that turns
 * positions into anchors.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Menus.World.Pet;

/// <summary>Puts the running pet on the meadow at its home spot.</summary>
public static class MenuPetBuilder
{
    public const int PetOrder = 450;

    public static MenuZibbyClickable Build(Transform layer, Vector2 home, float trackWidth)
    {
        var pet = new GameObject("Menu Zibby", layer);
        pet.Transform.LocalPosition = new Vector3(home, 0f);
        pet.AddComponent<RigMenuZibby>(z => z.sortingOrder = PetOrder);
        Paint.Mesh(pet.Transform, "Shadow", new Vector2(0f, 0.02f), PetOrder - 1, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(0.85f, 0.2f), Paint.Hex("#1E4D2B").WithAlpha(0.35f), Paint.Hex("#1E4D2B").WithAlpha(0f)));
        pet.AddComponent<CircleCollider2D>(c => { c.Radius = 0.95f; c.Offset = new Vector2(0f, 0.9f); c.IsTrigger = true; });
        // Added after the figure and the position, because its Awake looks for the skeleton among
        // the components present and records the current place as home.
        return pet.AddComponent<MenuZibbyClickable>(z =>
        {
            z.runSpeed = 0.35f;
            z.xLimit = -0.08f;
            z.trackWidth = trackWidth;
        });
    }
}
