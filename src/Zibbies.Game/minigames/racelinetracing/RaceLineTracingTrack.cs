/*
 * Draws the still scenery of the tracing race from code: Build hangs sky, hills, grass, bunting,
 * lanes, start and finish marks and the two number boards under one new object. The lane, start
 * and finish steps read the same lane positions and height, so moving a lane moves its marks too,
 * and the lanes take their right end from the child's board. The order constants decide what
 * covers what. Banner is separate from Build: its caller gets the transform back and has to move
 * it into view.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>
/// The race ground: a summer sky over green hills, bunting along the top, two sandy lanes with a white start
/// line and a chequered finish, and on the right the two boards the numbers are written on — the child's big one
/// above, the opponent's smaller one below, each beside its own lane. The finish banner waits off screen.
/// </summary>
public static class RaceLineTracingTrack
{
    public const float HalfWidth = 17f;
    public const float StartX = -6f;
    public const float FinishX = 6.9f;
    /// <summary>
    /// Both boards are 5.6 wide at x 9.7, so their left edges lie at 6.9. This one covers y -1.65
    /// to 4.35 and the opponent's -6.7 to -2.1, which leaves a gap of 0.45 between them; resizing
    /// one eats into it.
    /// </summary>
    public static readonly Vector2 PlayerBoardCentre = new(9.7f, 1.35f);
    public static readonly Vector2 PlayerBoardSize = new(5.6f, 6f);
    public static readonly Vector2 EnemyBoardCentre = new(9.7f, -4.4f);
    public static readonly Vector2 EnemyBoardSize = new(5.6f, 4.6f);

    /// <summary>The lanes' centre lines (the pets' feet stand a little below them).</summary>
    public static readonly float[] LaneY = [-0.25f, -4.75f];
    public const float LaneHeight = 2.2f;

    /// <summary>
    /// Higher orders are drawn in front. The steps between these values leave room for the small
    /// offsets used below, such as HillOrder + 6 for the pennants, which must stay under
    /// GroundOrder.
    /// </summary>
    private const int SkyOrder = -300;
    private const int HillOrder = -280;
    private const int GroundOrder = -260;
    private const int LaneOrder = -250;
    private const int MarkOrder = -245;
    private const int BoardOrder = -20;
    private const int BannerOrder = 60;

    public static void Build(Transform parent)
    {
        var track = new GameObject("Race Track", parent).Transform;
        Paint.Mesh(track, "Sky", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (10f, Paint.Hex("#5FB4F0")), (5f, Paint.Hex("#9BD6F6")), (2.6f, Paint.Hex("#E2F4F7"))));
        Paint.Mesh(track, "Hills", Vector2.Zero, HillOrder, m =>
        {
            // The far hills roll between 2.4 and 4.0 and the near ones between 2.0 and 2.8. Both
            // bands end at y 1, below the grass top of 2.2, so the grass hides their straight
            // lower edge.
            MeshPainter.Band(m, x => 3.2f + 0.8f * MathF.Sin(x * 0.3f + 0.7f), -HalfWidth, HalfWidth, 1f, Paint.Hex("#A5D8B8"), Paint.Hex("#C4E6C8"), 80);
            MeshPainter.Band(m, x => 2.4f + 0.4f * MathF.Sin(x * 0.55f - 1.1f), -HalfWidth, HalfWidth, 1f, Paint.Hex("#8ECB6C"), Paint.Hex("#A9DA7F"), 80);
        });
        Paint.Mesh(track, "Grass", Vector2.Zero, GroundOrder, m =>
            MeshPainter.Band(m, _ => 2.2f, -HalfWidth, HalfWidth, -10f, Paint.Hex("#7CC35A"), Paint.Hex("#A8DC7E"), 8));
        Bunting(track);
        foreach (var y in LaneY) Lane(track, y);
        StartLine(track);
        FinishLine(track);
        Board(track, "Child Board", PlayerBoardCentre, PlayerBoardSize, Paint.Hex("#B8733D"));
        Board(track, "Opponent Board", EnemyBoardCentre, EnemyBoardSize, Paint.Hex("#D9A441"));
    }

    private static void Lane(Transform track, float y)
    {
        var left = -HalfWidth;
        // Stops 0.2 short of the child's board: 9.7 - 2.8 - 0.2 = 6.7. Only that board is
        // measured, so the lower lane fits as long as the opponent's board has the same left edge.
        var right = PlayerBoardCentre.X - PlayerBoardSize.X / 2f - 0.2f;
        var width = right - left;
        Paint.Box(track, "Lane Edge", new Vector2(left + width / 2f, y - 0.08f), new Vector2(width, LaneHeight + 0.16f), Paint.Hex("#C98B52"), LaneOrder, 0.3f);
        Paint.Box(track, "Lane", new Vector2(left + width / 2f, y), new Vector2(width, LaneHeight), Paint.Hex("#EBC48F"), LaneOrder + 1, 0.3f);
        // Dashes are placed by their centres, from -16 in steps of 1.8. The 0.6 margin keeps a
        // dash, 0.35 to each side, inside the lane: the last one sits at 5.6 and ends at 5.95.
        for (var x = left + 1f; x < right - 0.6f; x += 1.8f)
        {
            Paint.Box(track, "Lane Dash", new Vector2(x, y), new Vector2(0.7f, 0.1f), Paint.Hex("#FFF6E6").WithAlpha(0.8f), MarkOrder, 0.05f);
        }
    }

    private static void StartLine(Transform track)
    {
        // The line lies 0.9 to the right of StartX, at x -5.1, so a racer placed at StartX waits
        // behind it.
        foreach (var y in LaneY) Paint.Box(track, "Start Line", new Vector2(StartX + 0.9f, y), new Vector2(0.18f, LaneHeight), Paint.Hex("#FFFFFF"), MarkOrder + 1);
    }

    /// <summary>A chequered strip across both lanes, two squares wide.</summary>
    private static void FinishLine(Transform track)
    {
        const float square = 0.3f;
        foreach (var y in LaneY)
        {
            // The cast drops the fraction: 2.2 / 0.3 gives 7 whole rows. They are stacked from the
            // lane's lower edge and reach 2.1, leaving 0.1 plain at the top.
            var rows = (int)(LaneHeight / square);
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < 2; c++)
                {
                    var dark = (r + c) % 2 == 0;
                    // The half-square shifts turn indices into centres: columns 0 and 1 fall at
                    // FinishX - 0.15 and + 0.15, so the strip straddles the finish.
                    var at = new Vector2(FinishX + (c - 0.5f) * square, y - LaneHeight / 2f + (r + 0.5f) * square);
                    Paint.Box(track, "Finish Square", at, new Vector2(square), dark ? Paint.Hex("#2B2D42") : Paint.Hex("#FFFFFF"), MarkOrder + 1);
                }
            }
        }
        // Its foot rests on the upper lane's top edge, y 0.85, and it rises 1.8 to 2.65. The flag
        // starts at the post's left side, half the post's width from FinishX, and its top corner
        // meets the post's top.
        Paint.Box(track, "Finish Post", new Vector2(FinishX, LaneY[0] + LaneHeight / 2f + 0.9f), new Vector2(0.14f, 1.8f), Paint.Hex("#8A6142"), MarkOrder + 2);
        Paint.Polygon(track, "Finish Flag", new Vector2(FinishX - 0.07f, LaneY[0] + LaneHeight / 2f + 1.5f), [new Vector2(0f, 0.3f), new Vector2(-1f, 0f), new Vector2(0f, -0.3f)], Paint.Hex("#E0457B"), MarkOrder + 3);
    }

    private static void Bunting(Transform track)
    {
        string[] colours = ["#FF7A59", "#FFC531", "#4FB3FF", "#7BD65C", "#B57BFF"];
        var rope = new Vector3[24];
        for (var i = 0; i < rope.Length; i++)
        {
            // Dividing by one less than the point count puts the last point exactly at 6.6. The
            // half sine wave keeps both ends at 4.9 and lets the middle sag by 0.35.
            var x = -9.6f + 16.2f * i / (rope.Length - 1);
            rope[i] = new Vector3(x, 4.9f - 0.35f * MathF.Sin(MathF.PI * i / (rope.Length - 1)), 0f);
        }
        Paint.Line(track, "Bunting Rope", rope, 0.05f, Paint.Hex("#8A6142"), HillOrder + 5);
        // Odd points only, 1 to 21, so eleven pennants hang clear of the rope's ends. Halving i
        // gives 0, 1, 2 and so on, which makes neighbours take successive colours and start over
        // after five.
        for (var i = 1; i < rope.Length - 1; i += 2)
        {
            var at = new Vector2(rope[i].X, rope[i].Y);
            Paint.Polygon(track, "Pennant", at, [new Vector2(-0.3f, 0f), new Vector2(0.3f, 0f), new Vector2(0f, -0.6f)], Paint.Hex(colours[i / 2 % colours.Length]), HillOrder + 6);
        }
    }

    private static void Board(Transform track, string name, Vector2 centre, Vector2 size, Color wood)
    {
        // The parts are placed relative to this group at the board's centre. The paper is 0.6
        // smaller than the frame both ways, so a wooden rim 0.3 wide shows all round.
        var board = Paint.Group(track, name, centre).Transform;
        Paint.Box(board, "Shadow", new Vector2(0.2f, -0.25f), size + new Vector2(0.3f, 0.3f), new Color(0.2f, 0.3f, 0.1f, 0.25f), BoardOrder, 0.5f);
        Paint.Box(board, "Frame", Vector2.Zero, size, wood, BoardOrder + 1, 0.45f).Inked(0.06f, 0.7f);
        Paint.Box(board, "Paper", Vector2.Zero, size - new Vector2(0.6f, 0.6f), Paint.Hex("#FFFBEF"), BoardOrder + 2, 0.3f);
    }

    /// <summary>The banner that sweeps across when a page is won: a chequered ribbon with a pennant each end.</summary>
    public static Transform Banner(Transform parent)
    {
        var banner = Paint.Group(parent, "Finish Banner", new Vector2(14.3f, 0f)).Transform;
        const float square = 0.45f;
        // Thirty rows of 0.45 make a ribbon 13.5 tall and, with three columns centred on the
        // group, 1.35 wide. Moving the group alone carries the whole ribbon.
        for (var r = 0; r < 30; r++)
        {
            for (var c = 0; c < 3; c++)
            {
                var dark = (r + c) % 2 == 0;
                Paint.Box(banner, "Banner Square", new Vector2((c - 1) * square, -6.75f + r * square), new Vector2(square), dark ? Paint.Hex("#2B2D42") : Paint.Hex("#FFFFFF"), BannerOrder);
            }
        }
        return banner;
    }
}
