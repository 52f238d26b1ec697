using Zibbies.Engine;
using Zibbies.Game.Data;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// What the card games size the table by: the child's age in years and the level (0–4) of their Memory badge,
/// or none when they have no such badge yet.
/// </summary>
public sealed record ChildSkills(int Age, int? MemoryBadgeLevel)
{
    /// <summary>What a profile with nothing stored in it says: three years old, every badge at level 0.</summary>
    public static readonly ChildSkills Default = new(3, 0);

    /// <summary>
    /// The skills of the child playing now. The in-memory profile keeps neither the age nor the badges yet, so
    /// until it does they are what the running game was told (<see cref="Use"/>), else <see cref="Default"/>.
    /// </summary>
    public static ChildSkills Of(PlayerData? profile)
    {
        _ = profile;
        return Runtime.Current.Singletons.Get<ChildSkills>() ?? Default;
    }

    /// <summary>Tells the running game who is playing (the profile screens, and tests).</summary>
    public static void Use(ChildSkills skills) => Runtime.Current.Singletons.Set(skills);
}
