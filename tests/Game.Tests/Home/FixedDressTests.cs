/*
 * Checks when HomeCharaView changes an idol between her own outfit and the one a room gives her.
 * The constructor fills the dress table with a single row and makes a view and an idol with actor
 * id 1. The tests set the recorded state, ask for a change with ChangeModeFixedDress, and compare
 * its result with the state recorded afterwards. The result tells whether an outfit was put on,
 * which is not the same as whether the state moved.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Home;

/// <summary>The outfit that room 1 gives idol 1 (dress 101), in place of hers.</summary>
public sealed class FixedDressTests : DataFixture
{
    private readonly HomeCharaView m_view;
    private readonly HomeChara m_idol;

    public FixedDressTests()
    {
        Work.homeData.homeBackGroundId = 1;
        HomeActorDressMaster.Set(HomeActorDressMaster.Create(
            [new HomeActorDressMaster.Data { masterId = 1, groundId = 1, actorId = 1, id = 101 }]));
        // Never shown: only its outfit rules are under test.
        var view = new Entity("View");
        view.SetActive(false);
        m_view = view.Add<HomeCharaView>();
        m_idol = new Entity("Idol").Add<HomeChara>();
        m_idol.actorData.actorId = 1;
    }

    public override void Dispose()
    {
        HomeActorDressMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// The fourth row shows the two apart: without a dress of her own (0) nothing is put on, so the
    /// result is false, yet she no longer counts as wearing the room's outfit.
    /// </summary>
    public static TheoryData<string, bool, bool, int, bool, bool> Changes => new()
    {
        // Whether she wears the room's outfit before, what is asked, her own dress, and whether an outfit changed
        // and she wears the room's after.
        { "into the room's outfit", false, true, 5, true, true },
        { "into it again", true, true, 5, false, true },
        { "back into her own", true, false, 5, true, false },
        { "back into her own, which has no dress", true, false, 0, false, false },
        { "out of it when she wears her own", false, false, 5, false, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_idol_changes_outfit_only_on_a_change_of_state_with_an_outfit_to_put_on(
        string what, bool before, bool isFixed, int ownDress, bool isChanged, bool after)
    {
        m_view.SetFixedDress(1, before);
        m_idol.actorData.homeCoordinate.costumeId = ownDress;

        bool changed = m_view.ChangeModeFixedDress(m_idol, isFixed);

        Assert.True((isChanged, after) == (changed, m_view.IsFixedDress(1)), what);
        // This follows what was asked and not what changed, so it holds in the rows that change
        // nothing too.
        Assert.Equal(isFixed, m_view.manager.IsDressReactionIgnore(1));
    }

    [Fact]
    public void An_idol_never_recorded_wears_her_own_and_one_without_the_rooms_outfit_changes_nothing()
    {
        Assert.False(m_view.IsFixedDress(1));
        // The table has no row for idol 2, so there is nothing to put on, but the asked state is
        // recorded all the same.
        m_idol.actorData.actorId = 2;
        Assert.False(m_view.ChangeModeFixedDress(m_idol, true));
        Assert.True(m_view.IsFixedDress(2));
    }
}
