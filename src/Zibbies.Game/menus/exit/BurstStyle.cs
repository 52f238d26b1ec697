namespace Zibbies.Game.Menus.Exit;

public enum BurstStyle : byte
{
    /// <summary>Little white-gold twinkles flying out from the centre and fading.</summary>
    Sparkles,

    /// <summary>Bright paper bits shot upwards that tumble and fall.</summary>
    Confetti,
}
