using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Data.Catalogue;

public sealed partial class ObjectDatabase
{
    public Sprite? GetAnimalSprite(string name) => SpriteByName(animalsDatabase, name);

    public Sprite? GetPlantSprite(string name) => SpriteByName(plantsDatabase, name);

    public Sprite? GetObjectSprite(string name) => SpriteByName(objectsDatabase, name);

    public Sprite? GetPlanetSprite(string name) => SpriteByName(planetsDatabase, name);

    public Sprite? GetAnySprite(string anyName) =>
        GetAnimalSprite(anyName) ?? GetPlantSprite(anyName) ?? GetObjectSprite(anyName) ?? GetPlanetSprite(anyName);

    public List<Sprite> GetAllAnimalSprites() => Sprites(animalsDatabase);

    public List<Sprite> GetAllPlantSprites() => Sprites(plantsDatabase);

    public List<Sprite> GetAllObjectSprites() => Sprites(objectsDatabase);

    public List<Sprite> GetAllFruitSprites() => Sprites(plantsDatabase.Where(p => p.PlantType == PlantType.Fruit));

    public List<Sprite> GetAllVegetablesSprites() => Sprites(plantsDatabase.Where(p => p.PlantType == PlantType.Vegetable));

    public Sprite GetRandomAnimalSprite() => GetAllAnimalSprites().GetRandomItem("animal pictures");

    public Sprite GetRandomPlantSprite() => GetAllPlantSprites().GetRandomItem("plant pictures");

    public Sprite GetRandomObjectSprite() => GetAllObjectSprites().GetRandomItem("object pictures");

    public Sprite? GetFarmerSpriteFromMood(FarmerFace mood) => farmerFaceDatabase.Find(f => f.Mood == mood)?.Sprite;

    public string? GetAnimalNameFromSprite(Sprite sprite) => NameFromSprite(animalsDatabase, sprite, "animal");

    public string? GetPlantNameFromSprite(Sprite sprite) => NameFromSprite(plantsDatabase, sprite, "plant");

    public string? GetObjectNameFromSprite(Sprite sprite) => NameFromSprite(objectsDatabase, sprite, "object");

    public string? GetAnyNameFromSprite(Sprite sprite) =>
        GetAnimalNameFromSprite(sprite) ?? GetPlantNameFromSprite(sprite) ?? GetObjectNameFromSprite(sprite);

    /// <summary>Exact, case-sensitive match of the name in the selected language; first in list order.</summary>
    private static Sprite? SpriteByName<T>(List<T> items, string name) where T : DatabaseItem
    {
        foreach (var item in items)
        {
            if (item.LocalizedName == name) return item.Sprite;
        }
        return null;
    }

    private static List<Sprite> Sprites<T>(IEnumerable<T> items) where T : DatabaseItem
    {
        var result = new List<Sprite>();
        foreach (var item in items)
        {
            if (item.Sprite != null) result.Add(item.Sprite);
        }
        return result;
    }

    /// <summary>Picture variants (Dog_2, Dog_sleeping) resolve to the item whose picture is named Dog.</summary>
    private static string? NameFromSprite<T>(List<T> items, Sprite sprite, string kind) where T : DatabaseItem
    {
        var name = ShortName(sprite.Name, kind);
        foreach (var item in items)
        {
            if (item.Sprite?.Name == name) return item.LocalizedName;
        }
        return null;
    }

    private static string ShortName(string name, string kind)
    {
        var underscore = name.IndexOf('_');
        if (underscore < 0) return name;
        var shortName = name[..underscore];
        Log.Info("Shortened " + kind + " name from: " + name + " to " + shortName + ".");
        return shortName;
    }
}
