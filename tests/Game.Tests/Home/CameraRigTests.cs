/*
 * Checks the camera rig's arithmetic without an engine or a scene. Each test starts from a rig
 * initialised with a room pose, because rotation and slide are measured from that pose.
 */
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class CameraRigTests
{
    private static HomeCameraRig RoomFacing(float yaw)
    {
        var rig = new HomeCameraRig();
        rig.Init(new Vector3(1, 1.5f, 2), new Vector3(10, yaw, 0), Vector3.UnitX, 40);
        return rig;
    }

    /// <summary>
    /// Spreading by 1.5 counts as 1.05, so 1 becomes 1.05, while closing multiplies in full: 1.9 by
    /// 0.9 is 1.71. Results outside 1 to 2 are clamped, as 1.5 by 0.5, or 0.75, becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, 1.05f)]
    [InlineData(1.5f, 0.5f, 1f)]
    [InlineData(1.9f, 0.9f, 1.71f)]
    [InlineData(2f, 1.2f, 2f)]
    public void Spreading_zooms_a_tenth_as_fast_as_closing_and_stays_between_none_and_full(
        float zoom, float scale, float expected)
    {
        HomeCameraRig rig = RoomFacing(180);
        rig.zoomPersent = zoom;
        float fov = rig.Pinch(scale);
        Assert.Equal(expected, rig.zoomPersent, 4);
        Assert.Equal(MathEx.Lerp(rig.fovMin, 40, 2 - expected), fov, 4);
    }

    [Fact]
    public void A_long_drag_stops_at_the_limits_and_slides_the_camera_to_that_side()
    {
        HomeCameraRig rig = RoomFacing(180);
        rig.Drag(new Vector2(10_000, -10_000));
        Assert.Equal(new Vector3(rig.rotationXMin, rig.rotationYMin, 0), rig.rotation);
        Assert.Equal(new Vector3(-0.2f, 0, 0), rig.position);

        // The first drag stopped at the limit without storing the excess, so this one crosses to
        // the other side.
        rig.Drag(new Vector2(-10_000 - 100, 0));
        Assert.Equal(rig.rotationYMax, rig.rotation.Y);
        Assert.Equal(new Vector3(0.2f, 0, 0), rig.position);
        Assert.Equal(new Vector3(0.1f, 0, 0), rig.GetMovePosition(10));
    }

    /// <summary>
    /// Plain subtraction of 2 from 351 would give 349; the rig must read -11.
    /// </summary>
    [Theory]
    [InlineData(180f, 169f, -11f)]
    [InlineData(2f, 351f, -11f)]
    [InlineData(355f, 6f, 11f)]
    public void A_turn_reads_as_the_short_way_round_in_a_room_that_faces_about_north(
        float roomYaw, float cameraYaw, float expected)
    {
        HomeCameraRig rig = RoomFacing(roomYaw);
        rig.KeepPose(rig.defaultPosition, new Vector3(10, cameraYaw, 0));
        Assert.Equal(expected, rig.rotation.Y, 3);
        Assert.Equal(0f, rig.rotation.X, 3);
    }
}
