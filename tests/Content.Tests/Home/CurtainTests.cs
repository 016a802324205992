using Solvaren.Content.Home.Rooms;

namespace Solvaren.Content.Tests.Home;

public sealed class CurtainTests
{
    /// <summary>In metres: the six folds of a drawn-back curtain, and a little more for the band round them.</summary>
    private const float Width = 0.5f;

    /// <summary>A tie-back as wide as the window reads as a rail across it, in every room.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_curtains_tie_back_holds_its_folds_and_reaches_no_further(int side)
    {
        float[] across = [.. RoomBuilder.Curtain(Color.White, side).Positions.Select(point => point.X)];
        Assert.True(across.Max() - across.Min() <= Width, $"The curtain reaches from {across.Min()} to {across.Max()} m");
    }
}
