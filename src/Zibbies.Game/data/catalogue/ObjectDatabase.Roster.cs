using System.Globalization;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Data.Catalogue;

// The roster operations: random picks, resolving the current pet and resetting every pet.
public sealed partial class ObjectDatabase
{
    /// <summary>
    /// The pet of an id. No id gives the first starting pet untouched; a known pet is collected if it was not; an
    /// unknown id falls back to the first collected pet, else a random pet, collected. Nothing is saved here.
    /// </summary>
    public Zibby? GetZibbyByName(string? zibbyName)
    {
        if (string.IsNullOrEmpty(zibbyName)) return startingZibbies.Length > 0 ? startingZibbies[0] : allZibbies.FirstOrDefault();
        var zibby = allZibbies.Find(z => z.zibbyID == zibbyName);
        if (zibby != null)
        {
            if (!zibby.IsCollected)
            {
                Log.Info("Current zibby is not collected, collecting it: " + zibbyName);
                zibby.Collect();
            }
            return zibby;
        }
        Log.Info("Current Zibby not found");
        var collected = allZibbies.Find(z => z.IsCollected);
        if (collected != null)
        {
            Log.Info("Found other collected Zibby: " + collected.ZibbyID);
            return collected;
        }
        if (allZibbies.Count == 0) return null;
        var random = GetRandomZibby();
        random.Collect();
        Log.Info("Got random Zibby and collected it: " + random.ZibbyID);
        return random;
    }

    public Zibby GetRandomZibby() => allZibbies.GetRandomItem();

    public Zibby GetRandomUnlockableZibby() =>
        AreAllZibbiesCollected() ? GetRandomZibby() : allZibbies.Where(z => !z.IsCollected).ToList().GetRandomItem();

    public Zibby GetRandomUnlockedZibby()
    {
        var collected = allZibbies.Where(z => z.IsCollected).ToList();
        return collected.Count == 0 ? GetRandomUnlockableZibby() : collected.GetRandomItem();
    }

    public bool AreAllZibbiesCollected() => allZibbies.TrueForAll(z => z.IsCollected);

    public int CollectedZibbyCount() => allZibbies.Count(z => z.IsCollected);

    public int GetNumberOfUnlockedZibbies() => CollectedZibbyCount();

    public void CollectAllZibbies()
    {
        foreach (var zibby in allZibbies) zibby.Collect();
    }

    /// <summary>A new player's roster: every pet fresh and unowned, the starting pets owned, the first one current.</summary>
    public void ResetZibbiesToDefault() => ResetZibbiesToDefault(PlayerData.Instance);

    internal void ResetZibbiesToDefault(PlayerData? profile)
    {
        foreach (var zibby in allZibbies)
        {
            zibby.ResetToDefaults();
            zibby.UnCollect();
        }
        CollectStartingZibbies(profile);
    }

    public void ResetAllZibbies(bool initial)
    {
        foreach (var zibby in allZibbies) zibby.ResetToDefaults();
        if (initial) return;
        CollectStartingZibbies(PlayerData.Instance);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "All Zibbies reset, first three unlocked : {0}", string.Join(", ", startingZibbies.Select(z => z.ZibbyID))));
    }

    /// <summary>One record per pet in roster order, as the profile stores them.</summary>
    public List<ZibbyData> GetCurrentZibbyData() => allZibbies.Select(z => new ZibbyData(z)).ToList();

    private void CollectStartingZibbies(PlayerData? profile)
    {
        foreach (var zibby in startingZibbies) zibby.Collect();
        if (profile != null && startingZibbies.Length > 0) profile.CurrentZibby = startingZibbies[0];
    }
}
