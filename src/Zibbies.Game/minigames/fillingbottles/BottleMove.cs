namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>One pour: from the bottle at index <see cref="From"/> into the one at <see cref="Into"/>.</summary>
public readonly record struct BottleMove(int From, int Into);
