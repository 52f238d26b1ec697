using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.App.Developer;

/// <summary>
/// A developer scene for looking at the hint hand: a card to tap, an apple to drag into a basket and a dial to
/// turn. The hand shows each hint for three seconds in turn (tap, drag, circle), over and over.
/// </summary>
internal static class HintPreview
{
    public const string SceneName = "HintPreview";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.55f, 0.82f, 0.98f));

        Shape("Table", new Vector2(0f, -4.6f), new Vector2(26f, 3.2f), ShapeKind.Rectangle, Color.FromHex("#8FD694"), -1);
        Shape("Card", new Vector2(-6f, 0.5f), new Vector2(2.2f, 3f), ShapeKind.RoundedRectangle, Color.FromHex("#4D96FF"), 0);
        Shape("Card Star", new Vector2(-6f, 0.5f), new Vector2(1.3f, 1.3f), ShapeKind.Star, Color.FromHex("#FFD93D"), 1);
        Shape("Basket", new Vector2(2.2f, 2.2f), new Vector2(2.6f, 1.6f), ShapeKind.RoundedRectangle, Color.FromHex("#C68B59"), 0);
        Shape("Apple", new Vector2(-1.6f, -1.6f), new Vector2(1.3f, 1.3f), ShapeKind.Ellipse, Color.FromHex("#FF6B6B"), 0);
        Shape("Dial", new Vector2(6f, 0f), new Vector2(3.2f, 3.2f), ShapeKind.Ring, Color.FromHex("#C77DFF"), 0);

        var managers = new GameObject("Managers");
        TutorialSetup.Create(managers.Transform);
        managers.AddComponent<HintPreviewCycle>();
    }

    private static void Shape(string name, Vector2 at, Vector2 size, ShapeKind kind, Color colour, int order)
    {
        var shape = new GameObject(name);
        shape.Transform.LocalPosition = new Vector3(at, 0f);
        shape.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.CornerRadius = 0.3f;
            s.InnerRatio = kind == ShapeKind.Star ? 0.45f : 0.6f;
            s.FillColor = colour;
            // Outlines follow only round shapes closely; the others would get a square frame.
            s.OutlineWidth = kind is ShapeKind.Ellipse or ShapeKind.Ring ? 0.06f : 0f;
            s.OutlineColor = colour with { R = colour.R * 0.6f, G = colour.G * 0.6f, B = colour.B * 0.6f };
            s.SortingOrder = order;
        });
    }
}

/// <summary>Shows the three hints one after another, as a game would ask for them.</summary>
internal sealed class HintPreviewCycle : Component
{
    private static readonly TutorialInstruction[] Hints =
    [
        new(new Vector3(-6f, 0.5f, 0f), 1f),
        new(new Vector3(-1.6f, -1.6f, 0f), new Vector3(2.2f, 2.2f, 0f), 1f),
        TutorialInstruction.Circle(new Vector3(6f, 0f, 0f), 2f, 0.8f),
    ];

    private int next;

    protected override void Start() => Schedule("Next hint", 0f, ShowNext, 3f);

    private void ShowNext()
    {
        var channels = GameChannels.Instance;
        channels.StopTutorialEvent.Invoke();
        channels.ShowTutorialEvent.Invoke(Hints[next]);
        next = (next + 1) % Hints.Length;
    }
}
