using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// A live's set-up, run once on a worker while its stage loads and then thrown away. The chart, the tuning and the
/// players' skills are read into tables of the live's own values, and the framework's code for those, which nothing
/// compiled ahead of time holds, is compiled on its first use: here, rather than in the frame that sets the live up.
/// </summary>
internal static class LiveRehearsal
{
    public static Task Start(RhythmMusicScore musicSheet, RhythmGameDefine define)
    {
        Func<int, RhythmGameDefine, PlayerParamater> players = MainDeckPlayer.Rehearsal();
        return Task.Run(() => Log.Guard(() =>
        {
            var chart = new BaseNotesMngr();
            chart.Load(musicSheet);
            _ = players(chart.totalNoteCnt, define);
        }));
    }
}
