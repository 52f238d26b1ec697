namespace Zibbies.Engine.UI;

public enum CanvasScaleMode : byte
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScale"/> pixels whatever the screen.</summary>
    FixedPixels,

    /// <summary>The reference resolution is fitted to the screen, so layouts look alike on every window size.</summary>
    FitReference,
}
