namespace Zibbies.Engine;

/// <summary>The drawable area in pixels, set by the host every frame.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>Pixels per logical point on high-density displays.</summary>
    public float DpiScale { get; private set; } = 1f;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public bool IsFullscreen { get; internal set; }

    /// <summary>Requested frame cap; the window host honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host keeps the display awake while the game runs.</summary>
    public bool KeepAwake { get; set; } = true;

    public event Action? Resized;

    public void SetSize(int width, int height, float dpiScale = 1f)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && dpiScale == DpiScale) return;
        Width = width;
        Height = height;
        DpiScale = dpiScale;
        Resized?.Invoke();
    }
}
