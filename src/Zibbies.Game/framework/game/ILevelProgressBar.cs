using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Framework.Game;

/// <summary>
/// The level progress bar a levelled game shows. The bar is drawn by the menus' selection screens, above the
/// framework, so game controllers hold it through this.
/// </summary>
public interface ILevelProgressBar
{
    void InitializeLevelProgression(int newNumberOfLevels, Color newBackgroundColor, Color newFillingColor);

    /// <summary>The same in the standard colours, for a game without a description.</summary>
    void InitializeLevelProgression(int newNumberOfLevels);

    void UpdateLevelProgression(int levelIndex);

    void DeactivateLevelProgression();
}
