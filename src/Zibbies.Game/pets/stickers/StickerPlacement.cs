namespace Zibbies.Game.Pets.Stickers;

/// <summary>Where a sticker sits on its page: centre as fractions of the page (y up), width as a fraction, tilt in degrees.</summary>
public sealed class StickerPlacement
{
    public string Id { get; set; } = "";

    public float X { get; set; } = 0.5f;

    public float Y { get; set; } = 0.5f;

    public float Size { get; set; } = 0.25f;

    public float Angle { get; set; }
}
