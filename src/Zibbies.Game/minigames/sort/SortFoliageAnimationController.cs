using Zibbies.Engine.Particles;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>The garden's gusts start and stop at once: leaves blow while the pet walks and settle for the sorting.</summary>
public sealed class SortFoliageAnimationController : FoliageAnimationController
{
    public override void ToggleFoliage(bool onOff)
    {
        foreach (var effect in particleSystems)
        {
            if (onOff) effect.Play();
            else effect.StopEmitting();
        }
    }

    public bool IsBlowing => Array.Exists(particleSystems, IsEmitting);

    private static bool IsEmitting(ParticleSystem effect) => effect.IsEmitting;
}
