using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrDressTests
{
    /// <summary>Once changed, she calls at 8 s and every 8 s after, her words running out as she waits.</summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(7, null)]
    [InlineData(8, 700)]
    [InlineData(12, null)]
    [InlineData(16, 800)]
    [InlineData(24, 900)]
    [InlineData(32, 1000)]
    [InlineData(39, null)]
    [InlineData(40, 1100)]
    [InlineData(48, 1100)]
    [InlineData(56, 1100)]
    public void The_nags_after_the_change_come_every_eighth_second(int seconds, int? reaction) =>
        Assert.Equal(reaction, VRStudioWatch.NagReaction(seconds));
}
