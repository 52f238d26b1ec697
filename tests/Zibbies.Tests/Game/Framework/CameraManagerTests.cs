/*
 * Checks how the orthographic camera size follows the screen shape, first as a plain calculation
 * and then through a CameraManager that applies it to a camera and stores it.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Loading;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework;

public class CameraManagerTests
{
    /// <summary>
    /// The width-fitting rows keep the visible width of 2532 by 1170 at size 6: at 2000 by 1000
    /// that gives 6 × 2.164 / 2, about 6.49.
    /// </summary>
    [Theory]
    [InlineData(2532, 1170, true, 6.0)]
    [InlineData(2000, 1000, true, 6.49)]
    [InlineData(1920, 1080, true, 7.30)]
    [InlineData(1024, 768, false, 7.5)]
    [InlineData(1920, 1080, false, 6.0)]
    public void Camera_size_fits_the_reference_width_or_the_screen_shape(int width, int height, bool fitWidth, double expected)
    {
        Assert.Equal(expected, CameraManager.FittedSize(width, height, fitWidth), 2);
    }

    [Fact]
    public void Configuring_sets_the_camera_and_remembers_the_sizes()
    {
        using var host = new HeadlessHost(2532, 1170);
        var rig = new GameObject("rig");
        var camera = new GameObject("cam", rig.Transform).AddComponent<Camera>();
        // The camera is assigned in the callback because the manager already reports its size when
        // AddComponent returns.
        var manager = rig.AddComponent<CameraManager>(m => m.camera = camera);
        Assert.Equal(6f, manager.OrthoSize);

        host.Runtime.Screen.SetSize(1920, 1080);
        manager.ConfigureCamera(true);
        Assert.Equal(7.3f, camera.OrthographicSize, 2);
        Assert.Equal(camera.OrthographicSize, manager.OrthoSize);
        Assert.Equal(camera.OrthographicSize, manager.OriginalOrthoSize);
        Assert.True(host.HasLog("CameraManager::ConfigureCamera"));
    }
}
