using Zibbies.Game.Data.Pets;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// One pet's saved state. The public fields, in this order, are the JSON shape of the stored profile.
/// </summary>
public sealed class ZibbyData
{
    public string ZibbyID = "";

    public Level Level;

    public float Progress;

    public List<BadgeData> BadgeData = [];

    public bool IsCompletelyLeveled;

    public bool IsCollected;

    public Level SelectedLevel;

    public ZibbyData()
    {
    }

    /// <summary>The record of a pet as it stands now.</summary>
    public ZibbyData(Zibby zibby)
    {
        ZibbyID = zibby.ZibbyID;
        Level = zibby.CurrentLevel;
        Progress = zibby.Progress;
        BadgeData = zibby.Badges.Select(b => new BadgeData(b)).ToList();
        IsCompletelyLeveled = zibby.IsCompletelyLeveled;
        IsCollected = zibby.IsCollected;
        SelectedLevel = zibby.SelectedLevel;
    }

    public override string ToString() => $"{ZibbyID} {Level}+{Progress}";
}
