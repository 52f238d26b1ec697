using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// The three-slot colour picker: the ball's colour in the middle, the one before it on the left and the one after
/// it on the right; pressing a side turns the row that way, wrapping round.
/// </summary>
public sealed class ShootingBallColorPicker : Component
{
    public List<ColorID> availableColors = [];
    public int colorIndex;
    public ShapeRenderer? colorImage;
    public ShapeRenderer? leftBackground;
    public ShapeRenderer? rightBackground;
    public ShootingColorMarkView? colorMark;
    public ShootingColorMarkView? leftMark;
    public ShootingColorMarkView? rightMark;
    public ShootingColorsController? shootingColorsController;
    public ShootingColorsLevel? shootingColorsLevel;

    public ColorID Current => availableColors.Count == 0 ? default : availableColors[colorIndex];

    public void Initialize()
    {
        shootingColorsLevel = shootingColorsController?.CurrentLevel as ShootingColorsLevel;
        availableColors = shootingColorsLevel != null ? [.. shootingColorsLevel.availableColors] : [];
        colorIndex = 0;
        if (availableColors.Count == 0) return;
        Tint(leftBackground, leftMark, availableColors[^1]);
        Tint(rightBackground, rightMark, availableColors[1 % availableColors.Count]);
        SetBallColor(availableColors[0]);
    }

    public void ShowNextColor()
    {
        if (availableColors.Count == 0 || !CanTurn) return;
        Tint(leftBackground, leftMark, availableColors[colorIndex]);
        colorIndex = (colorIndex + 1) % availableColors.Count;
        Tint(rightBackground, rightMark, availableColors[(colorIndex + 1) % availableColors.Count]);
        Turned();
    }

    public void ShowPreviousColor()
    {
        if (availableColors.Count == 0 || !CanTurn) return;
        Tint(rightBackground, rightMark, availableColors[colorIndex]);
        colorIndex = (colorIndex - 1 + availableColors.Count) % availableColors.Count;
        Tint(leftBackground, leftMark, availableColors[(colorIndex - 1 + availableColors.Count) % availableColors.Count]);
        Turned();
    }

    /// <summary>The side slot that reaches <paramref name="color"/> in the fewest presses; none when it is already chosen or not offered.</summary>
    public ShapeRenderer? SideTowards(ColorID color)
    {
        var count = availableColors.Count;
        var at = availableColors.FindIndex(c => c.colorNameId == color.colorNameId);
        if (at < 0 || at == colorIndex) return null;
        var forward = (at - colorIndex + count) % count;
        return forward <= count - forward ? rightBackground : leftBackground;
    }

    // A ball in the air keeps the colour it was shot with.
    private bool CanTurn => shootingColorsLevel?.shootingBall is not { isFlying: true };

    private void Turned()
    {
        SetBallColor(availableColors[colorIndex]);
        shootingColorsController?.AudioManager?.PlayColorSound(availableColors[colorIndex].colorNameId.ToString());
    }

    public void SetBallColor(ColorID color)
    {
        shootingColorsController?.PlayChangeBallColorSound();
        Tint(colorImage, colorMark, color);
        shootingColorsLevel?.SetBallColor(color);
    }

    private static void Tint(ShapeRenderer? slot, ShootingColorMarkView? mark, ColorID color)
    {
        if (slot != null) slot.FillColor = color.realColor;
        mark?.Show(color);
    }
}
