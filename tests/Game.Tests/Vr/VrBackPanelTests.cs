using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrBackPanelTests
{
    /// <summary>
    /// Of 13 papers: the arrows wrap at both ends, and from a paper up that is not listed (-1) they step to the first
    /// or the last.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 6)]
    [InlineData(12, 1, 0)]
    [InlineData(0, -1, 12)]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, -1, 12)]
    public void The_arrows_wrap_round_the_unlocked_papers(int index, int step, int next) =>
        Assert.Equal(next, UIVRChangeBackPanel.StepIndex(index, step, 13));
}
