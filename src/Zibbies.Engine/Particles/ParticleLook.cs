using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Particles;

/// <summary>The drawing settings of a system for one frame, gathered so the per-particle call stays short.</summary>
internal readonly record struct ParticleLook(ParticleVisual Visual, Sprite? Sprite, float ConfettiAspect, ColorGradient? ColorOverLifetime, FloatCurve? SizeOverLifetime);
