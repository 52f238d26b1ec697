using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The look shared by every popup: soft warm panels on a dimmed world, big green ✓ and coral ✗ buttons, and
/// colours that a small child tells apart at a glance.
/// </summary>
public static class PopupStyle
{
    public const string BoldFontPath = Data.Catalogue.ContentFiles.BoldFontPath;

    /// <summary>Popups sit above the menus and the in-game overlay and below the loading curtain.</summary>
    public const int CanvasOrder = 5000;

    public const float PanelCornerRadius = 64f;
    public const float ButtonCornerRadius = 56f;
    public const float ShadowDrop = 14f;

    public static readonly Color Backdrop = new(0.08f, 0.06f, 0.2f, 0.55f);
    public static readonly Color PanelFace = new(1f, 0.97f, 0.9f);
    public static readonly Color PanelShadow = new(0.15f, 0.1f, 0.3f, 0.3f);
    public static readonly Color Title = new(0.42f, 0.24f, 0.58f);
    public static readonly Color Message = new(0.28f, 0.28f, 0.4f);
    public static readonly Color Yes = new(0.35f, 0.78f, 0.42f);
    public static readonly Color No = new(0.96f, 0.44f, 0.42f);
    public static readonly Color Info = new(0.36f, 0.62f, 0.95f);
    public static readonly Color Question = new(1f, 0.66f, 0.28f);
    public static readonly Color Gate = new(0.58f, 0.42f, 0.86f);
    public static readonly Color Key = new(0.36f, 0.62f, 0.95f);
    public static readonly Color Delete = new(1f, 0.66f, 0.28f);
    public static readonly Color Box = Color.White;
    public static readonly Color BoxEdge = new(0.8f, 0.76f, 0.9f);
    public static readonly Color BoxNext = new(1f, 0.8f, 0.25f);
    public static readonly Color Gold = new(1f, 0.82f, 0.22f);
    public static readonly Color GoldEdge = new(0.93f, 0.55f, 0.12f);

    public static FontAsset BoldFont => Runtime.Current.Content.Font(BoldFontPath);

    /// <summary>Titles, signs and digits.</summary>
    public static TextStyle Heading(float size, Color colour) => new(size, colour, BoldFont);

    /// <summary>Messages, which may run over several lines.</summary>
    public static TextStyle Body(float size, Color colour) => new(size, colour) { Wrap = true };

    /// <summary>A popup button: its rim below, a face that darkens when pressed and colours that stay while the popup fades away.</summary>
    public static ButtonStyle Button(Color face, Vector2 size) =>
        new(face, Shade(face), MathF.Min(ButtonCornerRadius, MathF.Min(size.X, size.Y) / 2f), ShadowDrop) { DropName = "Rim", TintsFace = true, StaysBrightWhenOff = true };

    /// <summary>The darker rim under a button face, so it reads as something to press.</summary>
    public static Color Shade(Color face) => new(face.R * 0.72f, face.G * 0.72f, face.B * 0.78f, face.A);
}
