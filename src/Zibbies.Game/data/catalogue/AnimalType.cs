namespace Zibbies.Game.Data.Catalogue;

/// <summary>Where an animal lives, for the games that want only sea animals or only land animals.</summary>
public enum AnimalType
{
    Land = 0,
    Water = 1,
}
