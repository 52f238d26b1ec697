using System.Numerics;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Takes back a steering hint that has gone stale. The hand stays on its button for as long as the child leaves the
/// screen alone, but the letters fall on and the vehicle still glides: once that button is no longer the way to the
/// letter (or nothing is left to steer toward), the hand goes rather than point the wrong way.
/// </summary>
public sealed class SteerHintGuard
{
    private Vector3? given;

    /// <summary>Notes a hint handed to the hand; the hand shows the last one given.</summary>
    public TutorialInstruction? Give(TutorialInstruction? hint)
    {
        if (hint is { } h) given = h.StartPosition;
        return hint;
    }

    /// <summary>Every frame, with the hint as it would be now.</summary>
    public void Check(TutorialInstruction? now)
    {
        if (given is not { } shown || (now is { } hint && hint.StartPosition == shown)) return;
        if (TutorialManager.Instance is not { IsShowing: true }) return;
        given = null;
        GameChannels.Instance.StopTutorialEvent.Invoke();
    }
}
