namespace Zibbies.Game.Data.Catalogue;

/// <summary>The farmer's moods, each with its own face picture.</summary>
public enum FarmerFace
{
    Default = 0,
    Happy = 1,
    Thinking = 2,
    Laughing = 3,
    Smiling = 4,
    Joy = 5,
    Angry = 6,
    Worried = 7,
}
