namespace Zibbies.Game.Framework.Loading;

/// <summary>
/// The screens the playtime limit shows to the child: the pet asleep over everything, and the pet yawning on the
/// menu when little time is left. They are drawn by the menus; the level manager only decides when.
/// </summary>
public interface ISleepingPetScreen
{
    bool IsShown { get; }

    /// <summary>The current pet asleep, with its name and the localised caption.</summary>
    void Show();

    void Hide();

    /// <summary>The menu pet yawns and says it is getting sleepy.</summary>
    void WarnSleepy();
}
