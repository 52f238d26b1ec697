namespace Zibbies.Engine.Animation;

/// <summary>What an activation track leaves its object as when the timeline stops or ends.</summary>
public enum ActivationAfterStop : byte
{
    KeepAsIs,
    Active,
    Inactive,

    /// <summary>Back to how it was when the timeline started playing.</summary>
    Revert,
}
