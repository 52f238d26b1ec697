using Zibbies.Engine.Rigging;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets;
using Zibbies.Game.Pets.Looks;

namespace Zibbies.Game.Menus.PetSelection;

/// <summary>The drawn look of a pet at one of its stages; pets without a look of their own wear the first starting pet's.</summary>
internal static class PetLooks
{
    public static ZibbyStageLook Stage(Zibby zibby, Level level) =>
        (ZibbyLookCatalogue.TryGet(zibby.ZibbyID) ?? ZibbyLookCatalogue.Get(ZibbyLookCatalogue.StartingIds[0])).Stage((int)level);

    public static RigDefinition Skeleton(Zibby zibby, Level level) => Stage(zibby, level).Skeleton;
}
