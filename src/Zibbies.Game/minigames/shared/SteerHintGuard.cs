using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Takes back a steering hint that has gone stale. The hand stays on its button for as long as the child leaves the
/// screen alone, but the letters fall on and the vehicle still glides: once no letter the word needs and the vehicle
/// can still reach lies on that button's side, the hand goes rather than point the wrong way.
/// </summary>
public sealed class SteerHintGuard
{
    private int givenSide;

    /// <summary>Notes a hint handed to the hand (the hand shows the last one given) and which button it is on.</summary>
    public TutorialInstruction Give(TutorialInstruction hint, SteeringInput steering)
    {
        givenSide = steering.left != null && hint.StartPosition == steering.left.Transform.Position ? -1 : 1;
        return hint;
    }

    /// <summary>The side the hand shows (-1 left, 1 right), or 0 when it is not on a steering button.</summary>
    public int ShownSide => givenSide != 0 && TutorialManager.Instance is { IsShowing: true } ? givenSide : 0;

    public void Withdraw()
    {
        givenSide = 0;
        GameChannels.Instance.StopTutorialEvent.Invoke();
    }
}
