/*
 * Gives rigs and motions one set of string keys for the same bones. Feeling motions look up ears,
 * arms, wings, tail and topper by these names and skip a bone that is not found, so a name that
 * differs between rig and motion loses its movement without an error.
 */
namespace Zibbies.Game.Pets.Looks;

/// <summary>Bone names every pet rig shares, so one set of motions moves every species.</summary>
public static class ZibbyBones
{
    public const string Root = "root";
    public const string Shadow = "shadow";
    public const string Hips = "hips";
    public const string Body = "body";
    public const string Head = "head";
    public const string Face = "face";
    public const string Mouth = "mouth";
    public const string LegNear = "legNear";
    public const string LegFar = "legFar";
    public const string ArmNear = "armNear";
    public const string ArmFar = "armFar";
    /// <summary>
    /// Near is the side at negative x, where the looks place the near ear.
    /// </summary>
    public const string EarNear = "earNear";
    public const string EarFar = "earFar";
    public const string WingNear = "wingNear";
    public const string WingFar = "wingFar";
    public const string Tail = "tail";
    public const string TailTip = "tailTip";
    public const string Topper = "topper";
    public const string SleepZ1 = "sleepZ1";
    public const string SleepZ2 = "sleepZ2";
}
