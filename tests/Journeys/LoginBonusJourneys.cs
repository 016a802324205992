/*
 * Plays the same account three times against one server to check the stamp cards: twice on the
 * first day and once a day later. The order of the runs matters, since each expects the stamps and
 * presents left by those before. Each run ends by comparing the present badge with the starter
 * presents plus the rewards so far.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The login stamp cards: both on the first day, none again that day, and the next stamps a day later.</summary>
public sealed class LoginBonusJourneys : JourneyTests
{
    /// <summary>
    /// Presents in the box before any stamp; the totals below are built on it.
    /// </summary>
    private const int StarterPresents = 6;
    private const int Cards = 2;

    [Fact]
    public void The_cards_are_stamped_once_a_day_and_their_rewards_wait_in_the_present_box()
    {
        // The server outlives all three runs, and the options made from it are shared, so that the
        // runs are the same player's.
        using var server = new WatchedServer(DataFolder + "-server");
        var options = server.Admit(DataFolder);
        Play(StampTheFirstDay, options);
        Play(SeeNoCardAgain, options);
        // The run without a card has to come before this wait, as the next day brings new stamps.
        server.Wait(TimeSpan.FromDays(1));
        Play(StampTheSecondDay, options);
    }

    private static void StampTheFirstDay(Journey j)
    {
        var screen = j.ReachLoginBonus();
        j.WaitFor<PopupReward>();
        j.Watch(0.6f);
        j.Look("login-bonus-reward");
        Assert.Equal("Welcome Week", screen.m_titleText.Text);
        Assert.True(screen.m_chibiPanel.ActiveInHierarchy, "the idol greets the player");
        j.Tap("OK");
        j.WaitUntil("tomorrow is marked", () => screen.step == UILoginBonus.STEP.WAIT);
        j.Watch(0.5f);
        j.Look("login-bonus-card");
        Assert.True(screen.m_nextMark.Entity.ActiveSelf);
        AssertTodaysRewardInSight(screen);
        // One child of the parent is not a day's cell, so eight children mean seven days.
        Assert.Equal(7, screen.m_itemParent.Entity.Transform.ChildCount - 1);

        // Taps while the next card comes in do nothing; then it waits for its own.
        j.Tap("LoginBonusTap");
        // The first card may still be found while the second comes in, so the search wants another
        // object, one that has begun and carries the daily title.
        j.WaitUntil("the daily card is up", () => World.FindFirst<UILoginBonus>() is { step: > UILoginBonus.STEP.NONE } next
            && next != screen && next.m_titleText.Text == "Daily Stamps");
        var daily = World.FindFirst<UILoginBonus>()!;
        Assert.False(daily.m_charaPanel.ActiveSelf, "the daily card has no idol");
        j.WaitFor<PopupReward>();
        j.Tap("OK");
        j.WaitUntil("the daily card waits", () => daily.step == UILoginBonus.STEP.WAIT);
        j.Look("login-bonus-daily");
        j.GoOnHome();
        // Six starter presents and one reward from each of the two cards make 8.
        Assert.Equal(StarterPresents + Cards, Work.homeData.badgeCount.present);
    }

    private static void SeeNoCardAgain(Journey j)
    {
        bool wasShown = false;
        // Hooked up before the way home begins and asked before each frame, so that a card that
        // came and went on the way would still be noticed.
        j.BeforeFrame += () => wasShown |= World.FindFirst<UILoginBonus>() != null;
        j.ReachHome();
        Assert.False(wasShown, "a card is shown once a day");
        Assert.Equal(StarterPresents + Cards, Work.homeData.badgeCount.present);
    }

    private static void StampTheSecondDay(Journey j)
    {
        var screen = j.ReachLoginBonus();
        j.WaitFor<PopupReward>();
        // The first day's stamp is already on its cell while the reward popup is open; the second
        // day's is checked through m_stampMark after OK.
        Assert.Equal(1, screen.GetAllInChildren<UILoginBonusItem>().Count(day => day.m_stamp.ActiveSelf));
        j.Tap("OK");
        j.WaitUntil("tomorrow is marked", () => screen.step == UILoginBonus.STEP.WAIT);
        j.Look("login-bonus-second-day");
        Assert.True(screen.m_stampMark.Entity.ActiveSelf, "the second day has its stamp");
        AssertTodaysRewardInSight(screen);
        j.GoOnHome();
        // Two days with two cards each: 6 + 2 * 2 = 10.
        Assert.Equal(StarterPresents + 2 * Cards, Work.homeData.badgeCount.present);
    }

    /// <summary>The stamp rings today's cell, and its star keeps to a corner of the reward.</summary>
    private static void AssertTodaysRewardInSight(UILoginBonus screen)
    {
        var stamp = RaidSteps.ScreenBox(screen.m_stampMark.Entity);
        // Today's cell is taken to be the visible one nearest to the stamp; the last assertion
        // then makes sure that it is truly under the stamp and not just the nearest.
        var today = screen.GetAllInChildren<UILoginBonusItem>()
            .Where(day => day.Entity.ActiveInHierarchy)
            .MinBy(day => Distance(RaidSteps.ScreenBox(day.Entity), stamp))!;
        var reward = RaidSteps.ScreenBox(today.m_rewardIcon.Entity);
        var star = RaidSteps.ScreenBox(screen.m_stampMark.Transform.Find("Star")!.Entity);
        // Without an overlap the intersection is empty and its area 0, which passes. A reward of
        // 100 by 100 may have less than 1000 of its 10000 covered.
        var covered = System.Drawing.RectangleF.Intersect(star, reward);
        Assert.True(covered.Width * covered.Height < 0.1f * reward.Width * reward.Height, $"the star {star} covers the reward {reward}");
        Assert.True(Distance(RaidSteps.ScreenBox(today.Entity), stamp) < 1, "the stamp stands on today's cell");
    }

    /// <summary>
    /// The distance between the two centres, across plus down and not along the diagonal: centres
    /// at (10, 10) and (13, 14) are 7 apart.
    /// </summary>
    private static float Distance(System.Drawing.RectangleF one, System.Drawing.RectangleF other) =>
        MathF.Abs(one.X + (one.Width / 2) - other.X - (other.Width / 2)) + MathF.Abs(one.Y + (one.Height / 2) - other.Y - (other.Height / 2));
}
