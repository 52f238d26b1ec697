/*
 * Exercises the parallax layer of the world menu through its two inputs, the pointer and a
 * gyroscope. A fake gyroscope is handed to each layer so that a test can set the rotation rate
 * itself. Both tests build their layer with NewLayer, which runs one frame, and then read the
 * layer's local position after further frames on the shared host.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Menus.World;

public sealed class GyroParallaxTests : IDisposable
{
    private readonly HeadlessHost host = new(1280, 720);

    public void Dispose() => host.Dispose();

    private GyroParallax NewLayer(StillGyroscope gyro, float shift = 2f)
    {
        var layer = new GameObject("Layer");
        var parallax = layer.AddComponent<GyroParallax>(p => { p.shiftModifier = shift; p.gyro = gyro; });
        host.Step();
        return parallax;
    }

    [Fact]
    public void The_mouse_leans_the_layer_away_from_it_and_never_past_its_bound()
    {
        var parallax = NewLayer(new StillGyroscope());
        Assert.Equal(Vector3.Zero, parallax.Transform.LocalPosition);

        host.Press(new Vector2(1280f, 720f));
        // The layer eases towards its target, so it gets four seconds to come within a tenth of
        // the bound.
        host.RunSeconds(4f);
        var atBottomRight = parallax.Transform.LocalPosition;
        Assert.True(atBottomRight.X < 0f && atBottomRight.Y > 0f);
        Assert.InRange(MathF.Abs(atBottomRight.X), parallax.MouseBound * 0.9f, parallax.MouseBound);
        Assert.InRange(MathF.Abs(atBottomRight.Y), parallax.MouseBound * 0.9f, parallax.MouseBound);

        // A point far outside the window shows that the lean is limited by MouseBound and not by
        // the screen edge.
        host.MoveTo(new Vector2(-5000f, -5000f));
        host.RunSeconds(4f);
        var atTopLeft = parallax.Transform.LocalPosition;
        Assert.True(atTopLeft.X > 0f && atTopLeft.Y < 0f);
        Assert.True(MathF.Abs(atTopLeft.X) <= parallax.MouseBound && MathF.Abs(atTopLeft.Y) <= parallax.MouseBound);
    }

    /// <summary>
    /// Rates are rounded to one decimal before use: 0.04 gives 0 and leaves the layer still, while
    /// 0.06 gives 0.1. The tie 0.25 gives 0.2, as with rounding half to even.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0f)]
    [InlineData(0.06f, 0.1f)]
    [InlineData(-0.06f, -0.1f)]
    [InlineData(0.25f, 0.2f)]
    public void A_rotation_rate_moves_the_layer_by_its_rounded_tenth_each_frame(float rate, float rounded)
    {
        var gyro = new StillGyroscope();
        var parallax = NewLayer(gyro);
        Assert.True(gyro.Enabled);
        // Set after NewLayer has run its frame, so exactly one frame sees this rate.
        gyro.RotationRateUnbiased = new Vector3(rate, rate, 0f);

        host.Step();

        // No frame time enters the product: the distance is per frame, for example 0.2 * 2 *
        // GyroSensitivity for a rate of 0.25.
        var step = rounded * parallax.shiftModifier * GyroParallax.GyroSensitivity;
        Assert.Equal(step, parallax.Transform.LocalPosition.X, 5);
        Assert.Equal(step, parallax.Transform.LocalPosition.Y, 5);
    }
}
