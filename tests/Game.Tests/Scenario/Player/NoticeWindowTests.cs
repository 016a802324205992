/*
 * Feeds notices to the notice window at chosen times and checks the stack position and delay it
 * gives each, with no frames stepped.
 */
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class NoticeWindowTests : EngineFixture
{
    private const float Shown = 3.5f;

    [Fact]
    public void NoticesThatComeTogetherSlideInAQuarterOfASecondApartBelowEachOther()
    {
        var notice = Window();
        // The delay grows by 0.25 with each position: 0, 0.25, then 0.5.
        Assert.Equal((0, 0f), notice.Place(10f, Shown));
        Assert.Equal((1, 0.25f), notice.Place(10.1f, Shown));
        Assert.Equal((2, 0.5f), notice.Place(10.2f, Shown));

        // Once the last has had time to leave, the stack begins at the top again.
        Assert.Equal((0, 0f), notice.Place(20f, Shown));
    }

    [Fact]
    public void TheNinthNoticeOfABurstStartsTheStackAgain()
    {
        var notice = Window();
        var places = Enumerable.Range(0, 9).Select(index => notice.Place(10f + index * 0.1f, Shown)).ToArray();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 0], places.Select(place => place.Position));
        // The ninth notice, at 10.8, returns to position 0 but still waits 0.25, where the first
        // of a burst waits 0.
        Assert.Equal(0.25f, places[8].Delay, 0.001f);
    }

    private static UITalkComuWindowNotice Window()
    {
        var notice = Entity.CreateUi("Notice").Add<UITalkComuWindowNotice>();
        notice.m_achievementItemPrefab = Entity.CreateUi("Item", notice.Transform);
        return notice;
    }
}
