namespace Zibbies.Engine.UI;

/// <summary>
/// Sizes its object to what the content needs: the children of a <see cref="LayoutGroup"/> on the same object,
/// or else the text of a <see cref="Label"/>. Scroll view contents use it to grow with their rows.
/// </summary>
[ExecutionOrder(-110)]
public sealed class ContentSizeFitter : Component
{
    public FitMode FitWidth { get; set; }

    public FitMode FitHeight { get; set; }

    protected override void LateUpdate() => FitNow();

    public void FitNow()
    {
        if (FitWidth == FitMode.None && FitHeight == FitMode.None) return;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var group = GetComponent<LayoutGroup>();
        var label = group == null ? GetComponent<Label>() : null;
        if (group == null && label == null) return;
        var preferred = group?.NeededSize ?? label!.NeededSize;
        var size = rect.Size;
        if (FitWidth == FitMode.ToContent && MathF.Abs(size.X - preferred.X) > 0.001f) rect.SetSizeAlongAxis(0, preferred.X);
        if (FitHeight == FitMode.ToContent && MathF.Abs(size.Y - preferred.Y) > 0.001f) rect.SetSizeAlongAxis(1, preferred.Y);
    }
}
