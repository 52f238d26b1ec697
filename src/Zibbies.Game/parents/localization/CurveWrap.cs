namespace Zibbies.Game.Parents.Localization;

/// <summary>What a curve does outside its keys: hold the end value, or start over.</summary>
public enum CurveWrap
{
    Once,
    Loop,
}
