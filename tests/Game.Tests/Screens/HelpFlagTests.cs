using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Screens;

public sealed class HelpFlagTests : DataFixture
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

    /// <summary>A topic's bit is sent when the last of its groups is seen here, and not when the server has it.</summary>
    [Theory]
    [InlineData(2300, "2300", 0, false)]
    [InlineData(2400, "2300 2400", 0, true)]
    [InlineData(2400, "2300 2400", 16, false)]
    [InlineData(2400, "2300 2400", 8, true)]
    [InlineData(1000, "1000 1200 1300 1400", 0, false)]
    [InlineData(3000, "1000 1200 1300 1400 3000", 0, true)]
    [InlineData(1350, "1350", 0, true)]
    [InlineData(1100, "1100", 0, false)]
    public void A_topic_is_sent_once_all_its_groups_are_seen_here(int group, string seen, int serverBits, bool sent)
    {
        Import($"{{'tutorial_step':{90_000_000 + serverBits}}}");
        int[] seenHere = [.. seen.Split(' ').Select(int.Parse)];

        Assert.Equal(sent, PopupTutorialDescription.IsFlagDue(
            (CSDEF.LOCAL.TUTORIAL_GROUPID)group, each => seenHere.Contains((int)each)));
    }

    /// <summary>
    /// A help once seen is on the disk at once: a game that dies before it quits shows it no more, and before the
    /// tutorial's end nothing is recorded.
    /// </summary>
    [Theory]
    [InlineData(90_000_000, 1)]
    [InlineData(10, 0)]
    public void A_seen_help_is_written_to_the_disk_when_it_is_recorded(int step, int stored)
    {
        Import($"{{'tutorial_step':{step}}}");
        Work.homeData.SetTutorialFirstBoot(CSDEF.LOCAL.TUTORIAL_GROUPID.L_NOTICE_ROZORORUV);

        string written = Path.Combine(Application.DataPath, "preferences.json");
        string key = $"{Work.homeData.TurotialFirstBoot}{CSDEF.LOCAL.TUTORIAL_GROUPID.L_NOTICE_ROZORORUV}";
        Assert.Equal(stored > 0, File.Exists(written) && File.ReadAllText(written).Contains(key, StringComparison.Ordinal));
    }
}
