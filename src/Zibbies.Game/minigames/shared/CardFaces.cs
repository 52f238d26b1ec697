using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Shows whichever side of a turning card faces the child: the cover while the back is toward the screen,
/// the picture or sum once the card has turned past its edge. Texts do not foreshorten like pictures, so
/// they shrink with the card's width instead of overhanging it while it turns.
/// </summary>
public sealed class CardFaces : Component
{
    private float shownWidth = -1f;

    public Renderer? back;
    public Renderer[] front = [];
    public Transform? squashedText;
    public Vector3 textScale = Vector3.One;

    /// <summary>True while the face, not the cover, is toward the viewer.</summary>
    public bool FaceShown { get; private set; }

    protected override void LateUpdate() => Refresh();

    /// <summary>Applies the current turn at once (also used right after dealing).</summary>
    public void Refresh()
    {
        // The face lies on the card's back side: it looks at the viewer once the card's forward axis points at them.
        var forwardDepth = Transform.Forward.Z;
        FaceShown = forwardDepth < 0f;
        if (back != null) back.Visible = !FaceShown;
        foreach (var renderer in front) renderer.Visible = FaceShown;
        if (squashedText == null) return;
        var width = MathF.Abs(forwardDepth);
        if (MathF.Abs(width - shownWidth) < 0.001f) return;
        shownWidth = width;
        squashedText.LocalScale = textScale * width;
    }
}
