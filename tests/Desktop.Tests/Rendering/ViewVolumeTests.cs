/*
 * Tests which spheres a ViewVolume reports as visible. MakeCamera builds a camera with fixed lens
 * values, and the volume is made from it with an aspect ratio and a cut-off distance. The camera
 * must be posed before the volume is constructed, as the tests do.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Rendering;
using Xunit;

namespace Emberwake.Desktop.Tests.Rendering;

public sealed class ViewVolumeTests
{
    private static Camera MakeCamera(World world, bool orthographic = false)
    {
        var go = world.CreateObject("Camera");
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.NearClip = 0.3f;
        cam.FarClip = 100f;
        cam.Orthographic = orthographic;
        cam.OrthographicSize = 5f;
        return cam;
    }

    /// <summary>
    /// At depth 10 a 60 degree view is 10 * tan(30) = 5.77 high from its middle and 10.26 wide. A
    /// centre at 10.5 or 10.8 counts through its radius, while 7 lies about 1.06 from the top
    /// plane, more than its 0.5. The cut-off is the 50 passed in, not the far clip of 100, so z =
    /// 60 is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind
    [InlineData(30f, 0f, 10f, 0.5f, false)]   // far off to the right
    [InlineData(-30f, 0f, 10f, 0.5f, false)]  // far off to the left
    [InlineData(10.5f, 0f, 10f, 0.5f, true)]  // just inside the right edge (16:9, 60 degrees)
    [InlineData(10.8f, 0f, 10f, 1f, true)]    // outside by its centre, inside by its radius
    [InlineData(0f, 7f, 10f, 0.5f, false)]    // above the top edge
    [InlineData(0f, 0f, 60f, 1f, false)]      // beyond the cut-off distance
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]   // before the near plane
    public void PerspectiveCamerasSeeWhatIsInTheirPyramid(float x, float y, float z, float radius, bool seen)
    {
        var world = TestWorld.Create();
        var volume = new ViewVolume(MakeCamera(world), 16f / 9f, 50f);
        Assert.Equal(seen, volume.Intersects(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void TheVolumeTurnsWithTheCamera()
    {
        var world = TestWorld.Create();
        var cam = MakeCamera(world);
        // A yaw of 90 degrees turns the view from +Z to +X, so the point that was straight ahead
        // is now beside the camera.
        cam.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var volume = new ViewVolume(cam, 16f / 9f, 50f);
        Assert.True(volume.Intersects(new Vector3(10f, 0f, 0f), 0.5f));
        Assert.False(volume.Intersects(new Vector3(0f, 0f, 10f), 0.5f));
    }

    /// <summary>
    /// Size 5 is half the height, so half the width is 5 * 16 / 9 = 8.89. The sphere at 9.5 begins
    /// at 9.4 and the one at 5.2 begins at 5.1, both outside.
    /// </summary>
    [Theory]
    [InlineData(8.8f, 0f, true)]
    [InlineData(9.5f, 0f, false)]
    [InlineData(0f, 5.2f, false)]
    public void OrthographicCamerasSeeABox(float x, float y, bool seen)
    {
        var world = TestWorld.Create();
        var volume = new ViewVolume(MakeCamera(world, orthographic: true), 16f / 9f, 50f);
        Assert.Equal(seen, volume.Intersects(new Vector3(x, y, 10f), 0.1f));
    }
}
