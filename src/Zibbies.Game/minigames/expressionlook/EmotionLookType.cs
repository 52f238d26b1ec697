namespace Zibbies.Game.Minigames.ExpressionLook;

/// <summary>The five expressions of the tray; the values match the pets' own feelings.</summary>
public enum EmotionLookType
{
    Happy = 0,
    Sad = 1,
    Fear = 2,
    Shocked = 3,
    Love = 4,
}
