/*
 * Answers picture questions from the typed word lists: the picture of a name, the pictures of a
 * whole group, a random one, or the name behind a picture. Single lookups go through
 * CatalogueLookup, and the methods for any kind of word chain the typed ones with ??, so the order
 * of the chain decides which list wins. Random picks first build the group's picture list anew and
 * then draw from it.
 */
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Data.Catalogue;

public sealed partial class ObjectDatabase
{
    public Sprite? GetAnimalSprite(string name) => CatalogueLookup.SpriteByName(animalsDatabase, name);

    public Sprite? GetPlantSprite(string name) => CatalogueLookup.SpriteByName(plantsDatabase, name);

    public Sprite? GetObjectSprite(string name) => CatalogueLookup.SpriteByName(objectsDatabase, name);

    public Sprite? GetPlanetSprite(string name) => CatalogueLookup.SpriteByName(planetsDatabase, name);

    /// <summary>
    /// The first picture found wins, in the order animal, plant, object, planet; null only when all
    /// four lookups give null.
    /// </summary>
    public Sprite? GetAnySprite(string anyName) =>
        GetAnimalSprite(anyName) ?? GetPlantSprite(anyName) ?? GetObjectSprite(anyName) ?? GetPlanetSprite(anyName);

    public List<Sprite> GetAllAnimalSprites() => CatalogueLookup.Sprites(animalsDatabase);

    public List<Sprite> GetAllPlantSprites() => CatalogueLookup.Sprites(plantsDatabase);

    public List<Sprite> GetAllObjectSprites() => CatalogueLookup.Sprites(objectsDatabase);

    /// <summary>
    /// Fruit is plantsDatabase filtered by PlantType, so a plant moves between this group and the
    /// vegetables by its type alone.
    /// </summary>
    public List<Sprite> GetAllFruitSprites() => CatalogueLookup.Sprites(plantsDatabase.Where(p => p.PlantType == PlantType.Fruit));

    public List<Sprite> GetAllVegetablesSprites() => CatalogueLookup.Sprites(plantsDatabase.Where(p => p.PlantType == PlantType.Vegetable));

    public Sprite GetRandomAnimalSprite() => GetAllAnimalSprites().GetRandomItem("animal pictures");

    public Sprite GetRandomPlantSprite() => GetAllPlantSprites().GetRandomItem("plant pictures");

    public Sprite GetRandomObjectSprite() => GetAllObjectSprites().GetRandomItem("object pictures");

    /// <summary>
    /// The first face with the mood is used; a mood without a record gives null.
    /// </summary>
    public Sprite? GetFarmerSpriteFromMood(FarmerFace mood) => farmerFaceDatabase.Find(f => f.Mood == mood)?.Sprite;

    public string? GetAnimalNameFromSprite(Sprite sprite) => CatalogueLookup.NameFromSprite(animalsDatabase, sprite, "animal");

    public string? GetPlantNameFromSprite(Sprite sprite) => CatalogueLookup.NameFromSprite(plantsDatabase, sprite, "plant");

    public string? GetObjectNameFromSprite(Sprite sprite) => CatalogueLookup.NameFromSprite(objectsDatabase, sprite, "object");

    public string? GetAnyNameFromSprite(Sprite sprite) =>
        GetAnimalNameFromSprite(sprite) ?? GetPlantNameFromSprite(sprite) ?? GetObjectNameFromSprite(sprite);
}
