namespace Zibbies.Game.Previews;

/// <summary>What the reward preview's scripted child does.</summary>
public enum RewardPreviewScript
{
    /// <summary>Eats a few pieces and stops, so the screen can be judged mid-meal.</summary>
    Feeding,

    /// <summary>Starts one bite short of the next stage and eats that bite: the whole ceremony plays.</summary>
    Evolution,

    /// <summary>Finishes the meal and goes through both cards.</summary>
    Cards,
}
