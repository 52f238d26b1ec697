namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Draw orders of the body plan, back to front. The pets stand in a three-quarter view facing right:
/// "far" limbs are behind the body and a little darker, "near" ones in front.
/// </summary>
public static class ZibbyLayers
{
    public const int Shadow = -100;
    public const int WingFar = -60;
    public const int WingNear = -50;
    public const int TailBehind = -40;
    public const int ArmFar = -30;
    public const int LegFar = -20;
    public const int EarFar = -12;
    public const int BehindHead = -8;
    public const int Body = 0;
    public const int BodyMarks = 4;
    public const int LegNear = 10;
    public const int EarNear = 14;
    public const int Head = 20;
    public const int HeadMarks = 22;
    public const int Cheeks = 24;
    public const int Eyes = 26;
    public const int Mouth = 27;
    public const int FaceMarks = 28;
    public const int OnHead = 30;
    public const int ArmNear = 40;
    public const int Front = 45;
    public const int Sleep = 60;
}
