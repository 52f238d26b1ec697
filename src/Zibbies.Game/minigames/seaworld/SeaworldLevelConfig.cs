using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>One level's question: the animal hiding in the dark and the three names offered, its own among them.</summary>
public sealed record SeaworldLevelConfig(AnimalDatabaseItem currentAnimal, List<string> availableAnswers);
