/*
 * Tests the transform's geometry on bare game objects, with no engine or scene: the side-view
 * projection, movement along an object's own axes, and parenting. Angles are in degrees, and
 * positions and angles read through a child are those of the world, not relative to its parent.
 */
using System.Numerics;
using Stickabout.Host.Objects;

namespace Stickabout.Tests.Host;

public class TransformTests
{
    /// <summary>
    /// Sines and cosines leave small rounding errors, so vectors are compared by distance instead
    /// of exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The first three numbers are the angles, the next two the projected x axis and the last two
    /// the projected y axis. A turn of 60 about x gives a y axis of cos 60 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, 1)]       // plain: as drawn
    [InlineData(0, 180, 0, -1, 0, 0, 1)]    // half turn about y: mirrored
    [InlineData(60, 0, 0, 1, 0, 0, 0.5f)]   // duck: half the height
    [InlineData(60, 180, 0, -1, 0, 0, 0.5f)] // duck seen mirrored
    [InlineData(0, 0, 90, 0, 1, -1, 0)]     // roll a quarter turn
    public void The_side_view_shows_each_pose_as_expected(float x, float y, float z, float xx, float xy, float yx, float yy)
    {
        var obj = new GameObject("o");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        var (axisX, axisY) = obj.Transform.ProjectedAxes();
        Near(new Vector2(xx, xy), axisX);
        Near(new Vector2(yx, yy), axisY);
        // The angles must come back exactly as they were set, hence no tolerance.
        Assert.Equal(new Vector3(x, y, z), obj.Transform.EulerAngles);
    }

    [Fact]
    public void Translation_goes_along_the_object_own_axes()
    {
        var obj = new GameObject("o");
        obj.Transform.EulerAngles = new Vector3(0, 180, 0);
        obj.Transform.Translate(2, 0);
        Near(new Vector3(-2, 0, 0), obj.Transform.Position);
        obj.Transform.EulerAngles = new Vector3(0, 0, 90);
        obj.Transform.Translate(0, 1);
        // After a quarter roll the object's y axis points along world -x, so one unit up moves it
        // from -2 to -3.
        Near(new Vector3(-3, 0, 0), obj.Transform.Position);
    }

    [Fact]
    public void A_child_keeps_its_world_pose_when_attached_and_detached_and_follows_its_parent()
    {
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(10, 0, 0);
        var rider = new GameObject("rider");
        rider.Transform.Position = new Vector3(11, 1.5f, 0);
        rider.Transform.SetParent(car.Transform);
        Near(new Vector3(11, 1.5f, 0), rider.Transform.Position);
        car.Transform.Translate(3, 0);
        Near(new Vector3(14, 1.5f, 0), rider.Transform.Position);
        car.Transform.EulerAngles = new Vector3(0, 180, 0);
        // The car stands at x 13 with the rider 1 ahead. The half turn puts the rider 1 behind, at
        // 12.
        Near(new Vector3(12, 1.5f, 0), rider.Transform.Position);
        rider.Transform.EulerAngles = new Vector3(0, 0, 0);
        // The parent is still turned by 180, so reading zero back shows that the child's angles
        // are set and read in world terms.
        Near(new Vector3(0, 0, 0), rider.Transform.EulerAngles);
        rider.Transform.DetachFromParent();
        Near(new Vector3(12, 1.5f, 0), rider.Transform.Position);
        Assert.Null(rider.Transform.Parent);
        Assert.Empty(car.Transform.Children);
    }
}
