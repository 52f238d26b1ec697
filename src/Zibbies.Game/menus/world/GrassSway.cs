using Zibbies.Engine;

namespace Zibbies.Game.Menus.World;

/// <summary>Bends a tuft of grass or a flower about its foot in the shared wind, each a little out of step.</summary>
public sealed class GrassSway : Component
{
    internal GrassSwayMaterial? material;

    /// <summary>Largest bend in degrees at wind intensity 1.</summary>
    internal float bendDegrees = 16f;

    /// <summary>Where in the gust this tuft starts (radians), so a meadow ripples instead of nodding together.</summary>
    internal float phase;

    protected override void Update()
    {
        var intensity = material?.GetFloat(GrassSwayMaterial.WindIntensity) ?? 0.5f;
        var speed = material?.GetFloat(GrassSwayMaterial.WindSpeed) ?? 1f;
        var t = Runtime.Current.Clock.Time * speed * 2f + phase;
        // Two waves together make the wind feel gusty rather than mechanical.
        var bend = (MathF.Sin(t) * 0.75f + MathF.Sin(t * 2.3f + 1.1f) * 0.25f) * bendDegrees * intensity;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, bend);
    }
}
