/*
 * Holds the level's target colour and, through SetColor, paints it on the disc, the shine and the
 * symbol together, so the stored colour and the picture agree.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>The round target behind the blocks: a ball of its colour passes the level.</summary>
public sealed class ShootingColorsTarget : Component
{
    public ShapeRenderer? targetColor;
    public ShapeRenderer? radialShineRenderer;
    public ShootingColorsLevel? shootingColorsLevel;
    public ShootingColorMarkView? mark;
    public ColorID colorId;

    public void Initialize(ShootingColorsLevel level) => shootingColorsLevel = level;

    public void SetColor(ColorID color)
    {
        colorId = color;
        if (targetColor != null) targetColor.FillColor = color.realColor;
        // Same colour at 35% opacity, so the shine stays fainter than the disc.
        if (radialShineRenderer != null) radialShineRenderer.FillColor = color.realColor with { A = 0.35f };
        mark?.Show(color);
    }
}
