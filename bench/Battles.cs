using Solvaren.Game.Events;
using Solvaren.Game.Ui;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>What a watched battle costs a frame: both units' lanes over the stage show in full 3D.</summary>
internal static class Battles
{
    public static void Watched() => Watch(inWindow: false);

    /// <summary>The same battle drawn into a window as fast as it goes: the frames a second it holds.</summary>
    public static void InAWindow() => Watch(inWindow: true);

    private static void Watch(bool inWindow) => Lives.Play(inWindow, j =>
    {
        EventQZBattleIngame battle = BattleJourneys.StartABattle(j, OptionData.RhythmBGMode.ThreeD);

        // The show has settled, and what became hot has been compiled again.
        j.Watch(10);
        Thread.Sleep(1000);
        int frames = 0;
        using var uncapped = new Lives.Uncapped(inWindow);
        Lives.FrameWork work = Lives.TimeFrames(j, () => battle.IsPlaying() && frames++ < 1800);
        if (inWindow)
        {
            Figures.AtLeast("battle.fps", Lives.Uncapped.Rate(work.Milliseconds), "frames a second", 60);
            return;
        }

        Figures.AtMost("battle.work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 3);
        Figures.AtMost("battle.allocation", (double)work.Allocated / work.Milliseconds.Count, "bytes", 1024);
    });
}
