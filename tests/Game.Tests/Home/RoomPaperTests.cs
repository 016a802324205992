using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Home;

public sealed class RoomPaperTests : DataFixture
{
    private const string kKey = "RecommendShotBG";

    /// <summary>
    /// The paper a room's wall or back panel shows: the one chosen if the player owns it, else the studio's own
    /// 10100000, which is then saved, whether or not she owns that one either.
    /// </summary>
    [Theory]
    [InlineData(null, "", 10100000)]
    [InlineData(10100005, "10100005", 10100005)]
    [InlineData(10100005, "10100000", 10100000)]
    [InlineData(10100005, "", 10100000)]
    [InlineData(0, "10100005", 10100000)]
    public void A_paper_the_player_does_not_own_falls_back_to_the_studios_own(int? chosen, string owned, int shown)
    {
        UniversalPrefs.DeleteKey(kKey);
        if (chosen is { } id)
        {
            UniversalPrefs.SetInt(kKey, id);
        }

        string list = string.Join(',', owned.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(achievement => $"{{'game_achievement_id': {achievement}, 'open_flag': 1}}"));
        Import($"{{'game_achievement_list': [{list}]}}");

        Assert.Equal(shown, StudioPaper.ReadChosen());
        Assert.Equal(shown, UniversalPrefs.GetInt(kKey, 0));
    }
}
