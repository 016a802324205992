using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrCameraMoveTests
{
    [Theory]
    [InlineData(0f, 0f, 1.25f)]
    [InlineData(321f, 0f, 1.98125f)]
    [InlineData(30f, 0f, 0.6875f)]
    [InlineData(39.9f, 0f, 0.50187f)]
    [InlineData(40f, 0f, float.NaN)]
    [InlineData(62.5f, 42.5f, float.NaN)]
    [InlineData(85f, 85f, float.NaN)]
    [InlineData(89f, 85f, float.NaN)]
    [InlineData(320f, 360f, float.NaN)] // level again: the edge of the band, one whole turn on
    [InlineData(295f, 315f, float.NaN)]
    [InlineData(270f, 270f, float.NaN)]
    public void Inside_the_band_a_nod_sets_the_distance_and_outside_it_the_view_tilts_on_from_the_edges(
        float pitch, float shown, float radius)
    {
        Assert.Equal(shown, VRHomeMain.ShownPitch(pitch), 3);
        if (!float.IsNaN(radius))
        {
            Assert.Equal(radius, VRHomeMain.OrbitalRadiusAt(pitch), 3);
        }
    }

    [Fact]
    public void A_move_past_the_three_has_no_name() => Assert.Equal("", VRHomeMain.GetCameraMoveTypeName(3));
}
