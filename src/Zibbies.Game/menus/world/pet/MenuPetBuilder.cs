using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Menus;

/// <summary>Puts the running pet on the meadow at its home spot.</summary>
public static class MenuPetBuilder
{
    public const int PetOrder = 450;

    public static MenuZibbyClickable Build(Transform layer, Vector2 home, float trackWidth)
    {
        var pet = new GameObject("Menu Zibby", layer);
        pet.Transform.LocalPosition = new Vector3(home, 0f);
        pet.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
        // The figure: the stand-in for now. When the rigged looks are in the game, this is the one line to change
        // (a figure that plays "idle" and "run" on a SkeletonRenderer and implements IMenuZibbySkeleton).
        pet.AddComponent<PlaceholderZibby>(z => z.baseOrder = PetOrder);
        pet.AddComponent<CircleCollider2D>(c => { c.Radius = 0.95f; c.Offset = new Vector2(0f, 0.9f); c.IsTrigger = true; });
        return pet.AddComponent<MenuZibbyClickable>(z =>
        {
            z.runSpeed = 0.55f;
            z.xLimit = -0.08f;
            z.trackWidth = trackWidth;
        });
    }
}
