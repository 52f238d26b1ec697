/*
 * Draws the station scenery and builds the solid shell of the rooms, laid out in a row along x
 * with room 0 centred on x = 0. Build makes the backdrop first, then each boundary's two wall
 * pieces and door, then the floors and ceilings. Scenery hangs under the Station group at z 5 and
 * has no colliders; walls and doors hang directly under the given parent and carry box colliders.
 * The doors are returned as transforms, so a caller can move them after the build.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// The space station the rooms belong to: a starry gradient behind everything, and per room a padded frame
/// (walls with colliders), round portholes with planets and a sliding door in each wall between two rooms.
/// </summary>
public static class BouncyLettersRooms
{
    /// <summary>
    /// Must stay twice HalfWidth: room i then ends at i * 25.4 + 12.7, exactly where room i + 1
    /// begins, and one wall serves both.
    /// </summary>
    public const float RoomSpacing = 25.4f;
    public const float HalfWidth = 12.7f;
    public const float Floor = -7f;
    public const float Ceiling = 5.4f;
    public const float WallThickness = 1.1f;
    public const float DoorHeight = 4.6f;
    /// <summary>
    /// Base draw order of the scenery, which uses -400 to -391; doors at 18 and 19 and walls at 20
    /// and 21 are drawn well in front.
    /// </summary>
    private const int Order = -400;

    private static readonly Color WallColour = Paint.Hex("#5B6BB5");
    private static readonly Color WallEdge = Paint.Hex("#8FA0E8");
    private static readonly Color DoorColour = Paint.Hex("#F2A541");

    /// <summary>Builds the station and returns its doors, one more than there are rooms; door i sits left of room i.</summary>
    public static List<Transform> Build(Transform parent, int rooms)
    {
        // The sky runs 4 units past the outer walls at both ends, from -16.7 to 16.7 for a single
        // room.
        var left = -HalfWidth - 4f;
        var right = (rooms - 1) * RoomSpacing + HalfWidth + 4f;
        var station = Paint.Group(parent, "Station", Vector2.Zero).Transform;
        station.LocalPosition = new Vector3(0f, 0f, 5f);
        Paint.Mesh(station, "Space", Vector2.Zero, Order, m => MeshPainter.Stripes(m, left, right,
            (11f, Paint.Hex("#1B1F4B")),
            (4f, Paint.Hex("#2E3A7A")),
            (-3f, Paint.Hex("#4B5BA8")),
            (-11f, Paint.Hex("#7B6FC0"))));
        // The fixed seed gives the same pattern of stars on each build with the same number of
        // rooms.
        var random = new Random(7);
        for (var i = 0; i < rooms * 40; i++)
        {
            var x = left + (float)random.NextDouble() * (right - left);
            var y = Floor + (float)random.NextDouble() * (Ceiling - Floor);
            Paint.Star(station, "Star", new Vector2(x, y), 0.15f + (float)random.NextDouble() * 0.25f, Paint.Hex("#FFF6C9").WithAlpha(0.7f), Order + 1);
        }
        for (var room = 0; room < rooms; room++) Room(station, room);
        var doors = new List<Transform>();
        // The loop includes door == rooms, so the last room gets a right-hand boundary too; room i
        // lies between doors i and i + 1.
        for (var door = 0; door <= rooms; door++)
        {
            var x = door * RoomSpacing - HalfWidth;
            // The opening is centred on y = 0. This piece fills -7 to -2.3 (height 4.7, centre
            // -4.65) and the one above fills 2.3 to 5.4 (height 3.1, centre 3.85), which leaves a
            // gap of DoorHeight.
            Wall(parent, "Wall Below Door " + door, new Vector2(x, (Floor + DoorBottom) / 2f), new Vector2(WallThickness, DoorBottom - Floor));
            Wall(parent, "Wall Above Door " + door, new Vector2(x, (Ceiling + DoorTop) / 2f), new Vector2(WallThickness, Ceiling - DoorTop));
            doors.Add(Door(parent, door, x));
        }
        for (var room = 0; room < rooms; room++)
        {
            var x = room * RoomSpacing;
            // Half the 1.9 thickness is the 0.95 offset, so the slab's top face lies on Floor, as
            // the ceiling's underside lies on Ceiling. The extra WallThickness closes the corners
            // under the outer walls.
            Wall(parent, "Floor " + room, new Vector2(x, Floor - 0.95f), new Vector2(2f * HalfWidth + WallThickness, 1.9f));
            Wall(parent, "Ceiling " + room, new Vector2(x, Ceiling + 0.95f), new Vector2(2f * HalfWidth + WallThickness, 1.9f));
        }
        return doors;
    }

    private const float DoorBottom = -DoorHeight / 2f;
    private const float DoorTop = DoorHeight / 2f;

    private static void Room(Transform station, int room)
    {
        var x = room * RoomSpacing;
        Paint.Box(station, "Back Panel " + room, new Vector2(x, (Floor + Ceiling) / 2f), new Vector2(2f * HalfWidth - 0.5f, Ceiling - Floor - 0.3f), Paint.Hex("#3A4690").WithAlpha(0.55f), Order + 5, 1.2f);
        for (var i = -1; i <= 1; i++)
        {
            // Portholes sit at -8.5, 0 and 8.5 from the room's centre; the later draw orders stack
            // rim, glass, planet and shine.
            var centre = new Vector2(x + i * 8.5f, 2.4f);
            Paint.Ellipse(station, "Porthole Rim", centre, new Vector2(3.4f), Paint.Hex("#A9B4E6"), Order + 6).Inked(0.08f, 0.6f);
            Paint.Ellipse(station, "Porthole", centre, new Vector2(2.9f), Paint.Hex("#141735"), Order + 7);
            var planet = (room * 3 + i + 1) % 3;
            var colour = planet switch { 0 => Paint.Hex("#E8864A"), 1 => Paint.Hex("#5FB8E8"), _ => Paint.Hex("#C7A6F2") };
            Paint.Ellipse(station, "Far Planet", centre + new Vector2(0.35f, -0.3f), new Vector2(1.3f), colour, Order + 8);
            Paint.Ellipse(station, "Porthole Shine", centre + new Vector2(-0.7f, 0.7f), new Vector2(0.7f, 0.35f), Color.White.WithAlpha(0.35f), Order + 9);
        }
        Paint.Box(station, "Floor Stripe " + room, new Vector2(x, Floor + 0.5f), new Vector2(2f * HalfWidth - 1f, 0.25f), Paint.Hex("#F2C46F").WithAlpha(0.6f), Order + 6);
    }

    private static void Wall(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var wall = Paint.Box(parent, name, centre, size, WallColour, 20, 0.3f);
        wall.Inked(0.08f, 0.6f);
        // The inset takes 0.5 off both dimensions, so a wall needs to be thicker than that; at
        // WallThickness 1.1 the strip is 0.6 wide.
        Paint.Box(wall.Transform, "Edge", new Vector2(0f, 0f), size - new Vector2(0.5f, 0.5f), WallEdge.WithAlpha(0.35f), 21, 0.2f);
        wall.GameObject.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.Bounciness = 0.7f;
            c.Friction = 0f;
        });
    }

    private static Transform Door(Transform parent, int index, float x)
    {
        // Panel, stripes and collider all belong to this one group, so moving the returned
        // transform moves what is seen and what blocks the pet together.
        var door = Paint.Group(parent, "Door " + index, new Vector2(x, 0f)).Transform;
        // Slightly narrower than the wall (0.88 against 1.1) and drawn behind it, so a door
        // sliding up or down disappears behind the wall piece.
        var size = new Vector2(WallThickness * 0.8f, DoorHeight);
        Paint.Box(door, "Door Panel", Vector2.Zero, size, DoorColour, 18, 0.25f).Inked(0.08f, 0.6f);
        for (var i = -1; i <= 1; i++) Paint.Box(door, "Door Stripe", new Vector2(0f, i * 1.4f), new Vector2(size.X * 0.8f, 0.3f), Paint.Hex("#3B3B58"), 19, 0.1f);
        door.GameObject.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.Bounciness = 0.7f;
            c.Friction = 0f;
        });
        return door;
    }
}
