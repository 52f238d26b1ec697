using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// Fills the catalogue's roster from the species looks when the catalogue is loaded: one pet per species in the
/// looks' order, the starting pets named by the looks. Names, spoken names and favourite things are entries of
/// the "pets" tables ("&lt;id&gt;.stage1..3", "&lt;id&gt;.favorite").
/// </summary>
public static class ZibbyRosterLoader
{
    public const string PetsTable = ZibbyNames.Table;

    // Painted once per species at load; small, since cards stretch them over a soft gradient anyway.
    private const int BackdropWidth = 128;
    private const int BackdropHeight = 192;

    public static void Fill(ObjectDatabase database)
    {
        database.allZibbies = ZibbyLookCatalogue.All.Select(look => Create(look, database)).ToList();
        database.startingZibbies = ZibbyLookCatalogue.StartingIds
            .Select(id => database.allZibbies.Find(z => z.ZibbyID == id))
            .OfType<Zibby>()
            .ToArray();
    }

    public static Zibby Create(ZibbyLook look, ObjectDatabase database)
    {
        var id = look.Id;
        var zibby = new Zibby
        {
            zibbyID = id,
            objectDatabase = database,
            levelOne = Template(look.Stage(0)),
            levelTwo = Template(look.Stage(1)),
            levelThree = Template(look.Stage(2)),
            levelOneName = new LocalizedString(PetsTable, look.Stage(0).NameKey),
            levelTwoName = new LocalizedString(PetsTable, look.Stage(1).NameKey),
            levelThreeName = new LocalizedString(PetsTable, look.Stage(2).NameKey),
            levelOneSkeleton = look.Stage(0).Skeleton,
            levelTwoSkeleton = look.Stage(1).Skeleton,
            levelThreeSkeleton = look.Stage(2).Skeleton,
            levelOneClip = new LocalizedAudioClip(PetsTable, look.Stage(0).NameKey),
            levelTwoClip = new LocalizedAudioClip(PetsTable, look.Stage(1).NameKey),
            levelThreeClip = new LocalizedAudioClip(PetsTable, look.Stage(2).NameKey),
            cardBackgroundSprite = Backdrop(look.CardBackground, id + "Card"),
            selectBackgroundImage = Backdrop(look.SelectionBackground, id + "Select"),
            favoriteThingsLocalizedString = new LocalizedString(PetsTable, look.FavoriteKey),
        };
        // A species starts as a fresh, unowned pet; the profile loads or resets it at the first synchronisation.
        zibby.ResetToDefaults();
        return zibby;
    }

    private static Func<Transform, GameObject> Template(ZibbyStageLook stage) =>
        parent => ZibbyFigure.Create(stage, parent).GameObject;

    private static Sprite Backdrop(ZibbyBackdrop backdrop, string name) => backdrop.CreateSprite(BackdropWidth, BackdropHeight, name: name);
}
