/*
 * Runs HomeWatchModeControler frame by frame and checks when it moves the home from Normal to
 * Watch, what holds that back, and which mode SetWatchMode returns to. The mode, its switches and
 * the ban list are reached through statics, so the constructor sets a known start and Dispose
 * restores it. The constructor also steps one frame, in which the controller starts and reports
 * "normal"; the tests' times and expected calls include that frame.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Tests.Home;

/// <summary>The home's own turn to watching, with the default 20 s, at 4 frames a second.</summary>
public sealed class WatchModeTests : EngineFixture
{
    /// <summary>
    /// A quarter second is exact in binary, so adding it up never drifts and the limits can be hit
    /// to the frame.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>
    /// Saved before the constructor opens the switches; both are needed for the home to change
    /// modes by itself.
    /// </summary>
    private readonly bool m_isEnableChangeModeBefore = HomeMainRoot.isEnableChangeMode;
    private readonly Func<bool> m_isEnableChangeModeOfData = Work.homeData.isEnableChangeMode;
    private readonly HomeWatchModeControler m_modes;
    private readonly List<string> m_heard = [];

    public WatchModeTests()
    {
        HomeMainRoot.isEnableChangeMode = true;
        Work.homeData.isEnableChangeMode = () => true;
        Work.homeData.isTimeLimitNormalMode = true;
        m_modes = new Entity("Modes").Add<HomeWatchModeControler>();
        // The handlers are attached before the first step, otherwise the "normal" raised in that
        // frame would be missed.
        m_modes.normalHandler += () => m_heard.Add("normal");
        m_modes.watchHaldler += () => m_heard.Add("watch");
        Step(1, Frame);
    }

    public override void Dispose()
    {
        HomeMainRoot.isEnableChangeMode = m_isEnableChangeModeBefore;
        Work.homeData.homeMode = HomeMode.Normal;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeOfData;
        Work.homeData.isTimeLimitNormalMode = true;
        base.Dispose();
    }

    public static TheoryData<string, float, float, float, bool> Idles => new()
    {
        // Seconds untouched; of them, seconds with a name on the ban list and seconds with a talk's answers shown,
        // both from the fifth second; and whether the home watches. All are whole frames, exact in binary.
        { "19.75 s untouched", 19.75f, 0f, 0f, false },
        { "20 s untouched", 20f, 0f, 0f, true },
        { "a ban of 3 s starts the count again", 27.75f, 3f, 0f, false },
        { "and 20 s after it the home watches", 28f, 3f, 0f, true },
        { "answers shown for 3 s hold the count", 22.75f, 0f, 3f, false },
        { "and it goes on after them", 23f, 0f, 3f, true },
    };

    [Theory]
    [MemberData(nameof(Idles))]
    public void A_home_left_alone_in_its_menus_watches_after_20_s_counted_without_bans_or_answers(
        string what, float seconds, float banned, float answered, bool isWatching)
    {
        // The first frame, in which the home started, counts.
        float time = Frame;
        while (time < seconds)
        {
            // Both spans are half open: 3 s from the fifth second covers the twelve frames from 5
            // to 7.75. A ban restarts the count at 8, so the home watches at 28; answers only
            // pause it, so 20 and 3 make 23.
            bool isBanned = time >= 5f && time < 5f + banned;
            bool isAnswering = time >= 5f && time < 5f + answered;
            if (isBanned)
            {
                HomeWatchModeControler.AddBanWatchList("Popup");
            }
            else
            {
                HomeWatchModeControler.RemoveBanWatchList("Popup");
            }

            // Clearing this flag is how shown answers hold the count.
            Work.homeData.isTimeLimitNormalMode = !isAnswering;
            Step(1, Frame);
            time += Frame;
        }

        // The list is static, so a name left on it would keep later homes from watching.
        HomeWatchModeControler.RemoveBanWatchList("Popup");
        Assert.True((isWatching ? HomeMode.Watch : HomeMode.Normal) == Work.homeData.homeMode, what);
        Assert.Equal(isWatching ? ["normal", "watch"] : (string[])["normal"], m_heard);
    }

    [Fact]
    public void Before_the_tutorial_has_ended_the_home_keeps_to_its_menus()
    {
        // The constructor opened both switches, so they are closed again here. The 100 frames make
        // 25 s, more than the 20 s limit.
        HomeMainRoot.isEnableChangeMode = false;
        Work.homeData.isEnableChangeMode = () => false;
        Step(100, Frame);
        // Even a mode set by hand is taken back within one frame, and the watch handler is not
        // called.
        Work.homeData.homeMode = HomeMode.Watch;
        Step(1, Frame);

        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.Equal(["normal"], m_heard);
    }

    [Fact]
    public void A_name_is_banned_once_however_often_it_is_added_and_setting_the_old_mode_skips_extra()
    {
        HomeWatchModeControler.AddBanWatchList("Popup");
        HomeWatchModeControler.AddBanWatchList("Popup");
        Assert.Equal(1, HomeWatchModeControler.GetBanWatchListCount());
        // One removal undoes two additions, because the name is held once and not counted.
        HomeWatchModeControler.RemoveBanWatchList("Popup");
        Assert.Equal(0, HomeWatchModeControler.GetBanWatchListCount());

        SetWatchMode setter = m_modes.Entity.Add<SetWatchMode>();
        setter.StartWatchMode();
        // Each start remembers the mode it leaves, so the old mode after Watch and CharaMenu is
        // Watch.
        setter.StartCharaMenuMode();
        Assert.Equal(HomeMode.CharaMenu, Work.homeData.homeMode);
        setter.StartOldMode();
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);

        // The modes run Watch, Extra, Normal. Extra is not remembered, so the old mode is still
        // Watch.
        Work.homeData.homeMode = HomeMode.Extra;
        setter.StartNormalMode();
        setter.StartOldMode();
        Assert.Equal(HomeMode.Watch, Work.homeData.homeMode);
    }
}
