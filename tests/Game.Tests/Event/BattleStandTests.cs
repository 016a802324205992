using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

/// <summary>
/// The two stands of the battle's idols, behind the unit page and back stage after the battle, and the songs on offer
/// on the first page.
/// </summary>
public sealed class BattleStandTests : EngineFixture
{
    /// <summary>The unit page idles each idol on her own place; the back stage poses them as they arrive.</summary>
    [Fact]
    public void TheUnitPageIdlesEachOnHerPlaceAndTheBackStagePosesThemInTheOrderTheyArrive()
    {
        var unit = Offstage().Add<UIEventQZBattleSelectDeckBG>();
        var backStage = Offstage().Add<UIEventQZBattleResultBackStage>();
        backStage.m_poseSetting = new EventQZBattleResultPoseSettings.Data { actionIdList = [31, 32, 33, 34, 35] };

        Assert.Equal((8, 16), (unit.actionType, backStage.actionType));
        Assert.Equal((3, 0), (unit.MarkOf(place: 3, arrival: 0), backStage.MarkOf(place: 3, arrival: 0)));
        Assert.Equal([4, 0], unit.ActionIdsOf(3));
        Assert.Equal([34], backStage.ActionIdsOf(3));
    }

    /// <summary>A layout that sets no sizes gets chosen and unchosen jackets of one size, 0.6.</summary>
    [Fact]
    public void A_jacket_takes_its_chosen_or_unchosen_size_and_both_are_six_tenths_unless_the_layout_sets_them()
    {
        var jacket = new Entity("Song").Add<UIEventQZBattleSelectMusicJacket>();
        var glow = new Entity("Selected", jacket.Transform);
        jacket.m_selected = [glow];
        jacket.m_difficultyBadge = new Entity("Difficulty", jacket.Transform).Add<BtnLabelChanger>();

        jacket.SetSelected(true);
        Assert.Equal((new Vector3(0.6f, 0.6f, 1f), true), (jacket.Transform.LocalScale, glow.ActiveSelf));
        jacket.SetSelected(false);
        Assert.Equal((new Vector3(0.6f, 0.6f, 1f), false), (jacket.Transform.LocalScale, glow.ActiveSelf));

        (jacket.m_selectedScele, jacket.m_unselectedScele) = (1f, 0.85f);
        jacket.SetSelected(true);
        Assert.Equal(new Vector3(1f, 1f, 1f), jacket.Transform.LocalScale);
    }

    /// <summary>Hidden, so that no idol is asked for.</summary>
    private static Entity Offstage()
    {
        var entity = new Entity("Stand");
        entity.SetActive(false);
        return entity;
    }
}
