using Zibbies.Engine.Audio;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>
/// The sailing rocket game: the pet flies a rocket through space for the letters of one to three animal names,
/// the camera close behind it.
/// </summary>
public sealed class SailingRocketController : SailingGame
{
    public const float OrthoSize = 6.5f;

    public AudioClip? sailingRocketGameWin;
    public SailingObstacleLooks[] obstacles = [];

    public SailingRocketController() => newOrthoSize = OrthoSize;

    /// <summary>The pet boards the rocket and every rock takes one of the looks at random, fitted to its size.</summary>
    public override void ConfigureController()
    {
        base.ConfigureController();
        foreach (var obstacle in obstacles) obstacle.PickLook();
    }
}
