using Solvaren.Game.Core;
using Solvaren.Game.Data;

namespace Solvaren.Game.Tests.Screens;

public sealed class HelpFlagTests
{
    /// <summary>The one-time help groups, by number, and the flag bit that the server keeps for each topic.</summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(1200, 1)]
    [InlineData(1300, 1)]
    [InlineData(1350, 4)]
    [InlineData(1400, 1)]
    [InlineData(3000, 1)]
    [InlineData(1600, 2)]
    [InlineData(2200, 2)]
    [InlineData(2300, 16)]
    [InlineData(2400, 16)]
    [InlineData(2500, 8)]
    [InlineData(2600, 64)]
    [InlineData(2750, 64)]
    [InlineData(2800, 64)]
    [InlineData(2900, 32)]
    [InlineData(3050, 256)]
    [InlineData(3300, 128)]
    [InlineData(4300, 512)]
    [InlineData(1100, 0)] // no topic: seen on this device alone
    [InlineData(1900, 0)]
    [InlineData(3500, 0)]
    public void Each_help_group_shares_its_topics_flag_bit(int group, int bit) =>
        Assert.Equal(bit, HelpFlags.BitOf((CSDEF.LOCAL.TUTORIAL_GROUPID)group));
}
