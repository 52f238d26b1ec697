using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets;

namespace Zibbies.Game.Data;

/// <summary>
/// Fills the catalogue's roster when the catalogue is loaded: one pet per species, in roster order, the starting
/// pets first. Names and favourite things are texts of the "pets" tables ("&lt;id&gt;.stage1..3", "&lt;id&gt;.favorite").
/// </summary>
public static class ZibbyRosterLoader
{
    public const string PetsTable = "pets";

    // The species and which of them a new player owns. The looks (skeletons, backgrounds) join this list here.
    private static readonly (string Id, bool IsStarter)[] Species =
    [
        ("bubbo", true), ("pip", true), ("sprig", true),
        ("lumi", false), ("puff", false), ("pebbo", false), ("zip", false), ("draki", false),
    ];

    public static void Fill(ObjectDatabase database)
    {
        database.allZibbies = Species.Select(s => Create(s.Id, database)).ToList();
        database.startingZibbies = Species.Where(s => s.IsStarter).Select(s => database.allZibbies.Find(z => z.ZibbyID == s.Id)!).ToArray();
    }

    private static Zibby Create(string id, ObjectDatabase database)
    {
        var zibby = new Zibby
        {
            zibbyID = id,
            objectDatabase = database,
            levelOneName = new LocalizedString(PetsTable, $"{id}.stage1"),
            levelTwoName = new LocalizedString(PetsTable, $"{id}.stage2"),
            levelThreeName = new LocalizedString(PetsTable, $"{id}.stage3"),
            levelOneClip = new LocalizedAudioClip(PetsTable, $"{id}.stage1"),
            levelTwoClip = new LocalizedAudioClip(PetsTable, $"{id}.stage2"),
            levelThreeClip = new LocalizedAudioClip(PetsTable, $"{id}.stage3"),
            favoriteThingsLocalizedString = new LocalizedString(PetsTable, $"{id}.favorite"),
        };
        // A species starts as a fresh, unowned pet; the profile loads or resets it at the first synchronisation.
        zibby.ResetToDefaults();
        return zibby;
    }
}
