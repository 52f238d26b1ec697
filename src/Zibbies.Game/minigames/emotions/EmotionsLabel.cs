namespace Zibbies.Game.Minigames.Emotions;

/// <summary>The feeling of an icon and of a pet picture; the values match the pets' own feelings.</summary>
public enum EmotionsLabel
{
    Smile = 0,
    Sad = 1,
    Fear = 2,
    Shock = 3,
    Love = 4,
}
