/*
 * Stores a fill amount without drawing, so fill tracks have a target.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Tests.Engine.Animation;

internal sealed class FillProbe : Component, IFillable
{
    public float FillAmount { get; set; }
}
