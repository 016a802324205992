using Solvaren.Game.Master;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrGroundMoveTests : DataFixture
{
    // A room opens in the VR menu by its own achievement, once obtained; one that names none stays shut.
    [Theory]
    [InlineData(0, false)]
    [InlineData(50000001, true)]
    [InlineData(50000002, false)]
    [InlineData(50000003, false)]
    public void A_room_is_open_only_by_an_achievement_the_player_has(int achievementId, bool usable)
    {
        Import("""
            {'game_achievement_list':[{'game_achievement_id':50000001,'open_flag':2},
                                      {'game_achievement_id':50000003,'open_flag':0}]}
            """);

        Assert.Equal(usable, UIVRHomeMove.IsUsable(new HomeGroundMaster.Data { achievementId = achievementId }));
    }
}
