using Solvaren.Game.Events;

namespace Solvaren.Game.Tests.Event;

/// <summary>The two stands of the battle's idols: behind the unit page, and back stage after the battle.</summary>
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

    /// <summary>Hidden, so that no idol is asked for.</summary>
    private static Entity Offstage()
    {
        var entity = new Entity("Stand");
        entity.SetActive(false);
        return entity;
    }
}
