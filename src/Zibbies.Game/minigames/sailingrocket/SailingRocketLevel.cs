using System.Numerics;
using Zibbies.Engine.Audio;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>One word in space: the boat game's word, letters and card, with the rocket's win tune and buttons.</summary>
public sealed class SailingRocketLevel : SailingBoatLevel
{
    public SailingRocketController? sailingRocketController;
    public RocketThrustButton? forwardButton;

    public override void ConfigureLevel()
    {
        sailingRocketController = progressionGameController as SailingRocketController;
        base.ConfigureLevel();
    }

    protected override AudioClip? WinClip => sailingRocketController?.sailingRocketGameWin;

    /// <summary>The rocket is shown the forward button, not a lever.</summary>
    protected override Vector3? DriveHint() => forwardButton?.Transform.Position;
}
