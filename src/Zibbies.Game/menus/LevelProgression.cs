using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus;

/// <summary>Stand-in until the in-game progress bar is built: it only remembers where the game is.</summary>
public sealed class LevelProgression : Component
{
    public int levelCount;
    public int currentLevel;
    public bool shown;

    public void InitializeLevelProgression(int maxLevelNumber, Color backgroundColor, Color fillingColor)
    {
        levelCount = maxLevelNumber;
        currentLevel = 0;
        shown = true;
    }

    public void UpdateLevelProgression(int levelIndex) => currentLevel = levelIndex;

    public void DeactivateLevelProgression() => shown = false;
}
