using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The feeding and evolution panel that follows a passed game. The pets sit above the framework, so the panel
/// registers itself under this in the runtime's singletons for the level manager to open it.
/// </summary>
public interface IRewardFlow
{
    /// <summary>Opens the panel for a passed game (or, without one, only for feeding).</summary>
    void Setup(GameInfo? gameInfo);
}
