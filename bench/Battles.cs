using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>What a watched battle costs a frame: both units' lanes over the stage show in full 3D.</summary>
internal static class Battles
{
    public static void Watched() => Lives.Play(inWindow: false, j =>
    {
        EventQZBattleIngame battle = BattleJourneys.StartABattle(j, OptionData.RhythmBGMode.ThreeD);

        // The show has settled, and what became hot has been compiled again.
        j.Watch(10);
        Thread.Sleep(1000);
        int frames = 0;
        Lives.FrameWork work = Lives.TimeFrames(j, () => battle.IsPlaying() && frames++ < 1800);
        Figures.AtMost("battle.work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 3);
        Figures.AtMost("battle.allocation", (double)work.Allocated / work.Milliseconds.Count, "bytes", 1024);
    });
}
