/*
 * Fills the two charts of the progress page from the player's data. ShowStoredValues calls it when
 * the area opens and again after a language change, so the badge captions follow the new language.
 */
using System.Globalization;
using Zibbies.Engine.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Playtime;

namespace Zibbies.Game.Menus.ParentArea;

public sealed partial class ParentAreaManager
{
    /// <summary>Minutes the scale of the minutes chart reaches at least.</summary>
    public const int MinutesChartFloor = 30;

    public BarChart? minutesChart;
    public BarChart? badgeChart;
    public List<Label> minutesDayLabels = [];
    public List<Label> badgeLabels = [];

    private void ShowProgress()
    {
        var now = Engine.Runtime.Current.LocalNow;
        minutesChart?.Show(PlaytimeHistory.LastDays(PlayerData.PlaytimeHistory, now), MinutesChartFloor);
        // The last label is today and the others count back: with 14 labels on the 20th, i = 0
        // gives "7." and i = 13 gives "20.".
        for (var i = 0; i < minutesDayLabels.Count; i++)
            minutesDayLabels[i].Text = now.Date.AddDays(i - minutesDayLabels.Count + 1).Day.ToString(CultureInfo.InvariantCulture) + ".";
        var badges = PlayerData.Badges;
        badgeChart?.Show([.. badges.Select(b => b.Level)], Data.Pets.Badge.MaxLevel);
        for (var i = 0; i < badgeLabels.Count && i < badges.Count; i++) badgeLabels[i].Text = new LocalizedString("ui", "badge." + badges[i].BadgeType).GetLocalizedString();
    }
}
