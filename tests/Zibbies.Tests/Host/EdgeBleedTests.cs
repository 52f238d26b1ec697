/*
 * Checks that EdgeBleed.Apply, working in place on RGBA bytes, spreads visible colour into
 * transparent pixels without touching their alpha.
 */
using Zibbies.Host.Raylib.Rendering;

namespace Zibbies.Tests.Host;

public class EdgeBleedTests
{
    [Fact]
    public void Transparent_pixels_take_the_colour_of_visible_neighbours_and_stay_transparent()
    {
        // 3 by 1: an opaque red pixel, then two transparent black ones.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0];

        EdgeBleed.Apply(pixels, 3, 1);

        // Red also reaches the third pixel, which has no opaque neighbour, and both alphas stay 0.
        Assert.Equal([255, 0, 0, 255, 255, 0, 0, 0, 255, 0, 0, 0], pixels);
    }

    [Fact]
    public void A_fully_transparent_picture_is_left_alone()
    {
        var pixels = new byte[4 * 4 * 4];

        EdgeBleed.Apply(pixels, 4, 4);

        Assert.All(pixels, b => Assert.Equal(0, b));
    }
}
