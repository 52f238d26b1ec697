namespace Zibbies.Game.Pets.Looks;

/// <summary>Puts a species' three stages and backgrounds together.</summary>
internal static class ZibbySpecies
{
    public static ZibbyLook Assemble(string id, bool isStarter, ZibbyStageLook baby, ZibbyStageLook junior, ZibbyStageLook grown,
        ZibbyBackdrop card, ZibbyBackdrop selection) =>
        new(id, isStarter, [baby, junior, grown], card, selection);
}
