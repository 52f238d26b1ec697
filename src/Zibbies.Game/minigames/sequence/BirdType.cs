namespace Zibbies.Game.Minigames.Sequence;

/// <summary>The colours of the branch's birds; each also wears its own head feathers, so colour is not the only cue.</summary>
public enum BirdType
{
    Blue = 0,
    Pink = 1,
    Yellow = 2,
}
