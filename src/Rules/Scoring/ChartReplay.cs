using System.Globalization;
using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Plays a live's judgement log into a fresh player against the chart that it was played on, as the server does. Each
/// judged part is the next of its lane in the chart (a head, or the tail of the lane's long note that is held), has
/// that part's look, and is judged in a frame whose time lies within the part's widest window: the frames' steps added
/// up from the song's start, moved by the player's timing adjustment. A live played by hand is judged by its timing, so
/// its grades are held to their own windows, a grade that a skill raised to Perfect to the window of the grade that it
/// raised and a close flick to its narrow one; auto play draws its grades, whatever its steps. A Miss comes no earlier
/// than a head's window opens; a long note missed at its head misses its tail with it. The parts that the log leaves
/// unjudged are missed at its end, unless the live was skipped there.
/// </summary>
public static class ChartReplay
{
    /// <summary>
    /// Seconds by which a frame's time may stray from the song clock that judged in it. A played live's steps are the
    /// clock's own differences and add up to it exactly; auto play adds its steps up in single precision, which strays
    /// by a few thousandths over a song.
    /// </summary>
    public const float kClockSlack = 0.01f;

    /// <param name="adjustTime">How far the player's timing adjustment moved the song clock ahead of the sound.</param>
    /// <param name="isSkippable">Whether the log may end where the live was skipped, the rest left unjudged.</param>
    /// <param name="holdsGrades">Whether each grade must lie within its own window, as in a live played by hand.</param>
    /// <exception cref="FormatException">
    /// The text is not a log, or it judges a part that the chart does not hold then and there.
    /// </exception>
    public static Replayed Replay(
        string text, PlayerParamater player, BattleChart chart, float adjustTime, bool takesHandFired = false,
        bool isSkippable = false, bool holdsGrades = true)
    {
        var walk = new Walk(chart, holdsGrades);
        var counts = new int[(int)Judge.Max];
        double steppedTime = 0;
        bool isSkipped = false;
        foreach (JudgementLog.Entry entry in JudgementLog.Read(text))
        {
            if (isSkipped)
            {
                throw new FormatException("The judgement log goes on after the live was skipped.");
            }

            switch (entry.kind)
            {
                case JudgementLog.EntryKind.Step:
                    steppedTime += entry.time;
                    player.CheckSkillTime(entry.time);
                    break;
                case JudgementLog.EntryKind.HandFired when takesHandFired:
                    player.DebugInvoke(entry.handFired);
                    break;
                case JudgementLog.EntryKind.HandFired:
                    throw new FormatException(
                        "Skills fired by hand from the developer's board count only on a developer's server.");
                case JudgementLog.EntryKind.Judged:
                    walk.Take(entry, steppedTime + adjustTime, player.GetRaiseJudge(), player.GetDecreaseJudge());
                    counts[(int)entry.judge]++;
                    player.UpdateParam(entry.judge, entry.look, entry.isTail, entry.lane);
                    break;
                case JudgementLog.EntryKind.End when isSkippable:
                    isSkipped = true;
                    break;
                case JudgementLog.EntryKind.End:
                    throw new FormatException("Only the tutorial's live can be skipped.");
                default:
                    throw new FormatException("The judgement log holds an entry of no known kind.");
            }
        }

        int judged = walk.JudgedParts;
        if (!isSkipped)
        {
            foreach ((NoteViewType look, bool isTail, int lane) in walk.MissTheRest())
            {
                counts[(int)Judge.Miss]++;
                player.UpdateParam(Judge.Miss, look, isTail, lane);
            }
        }

        return new Replayed(counts, judged, steppedTime, isSkipped);
    }

    /// <param name="judgeCounts">The parts by judgement, from Perfect, those missed at the log's end included.</param>
    /// <param name="judgedParts">The parts that the log judges, a tail missed with its head included.</param>
    /// <param name="steppedTime">The frames' steps added up, in seconds.</param>
    /// <param name="isSkipped">The log ends where the live was skipped.</param>
    public readonly record struct Replayed(int[] judgeCounts, int judgedParts, double steppedTime, bool isSkipped);

    /// <summary>Where the log has come to in each lane of the chart.</summary>
    private sealed class Walk
    {
        private readonly BattleChart m_chart;
        private readonly bool m_holdsGrades;
        private readonly List<int>[] m_lanes = [.. Enumerable.Range(0, kLaneCount).Select(_ => new List<int>())];
        private readonly int[] m_nextHead = new int[kLaneCount];
        private readonly float[] m_closeFlickWindows;
        private readonly bool[] m_headJudged;
        private readonly bool[] m_tailJudged;

        public Walk(BattleChart chart, bool holdsGrades)
        {
            (m_chart, m_holdsGrades) = (chart, holdsGrades);
            m_closeFlickWindows = JudgeWindows.CloseFlickWindows(chart.notes);
            m_headJudged = new bool[chart.notes.Length];
            m_tailJudged = new bool[chart.notes.Length];
            for (int note = 0; note < chart.notes.Length; note++)
            {
                int lane = chart.notes[note].keyPos;
                if (lane is >= 0 and < kLaneCount)
                {
                    m_lanes[lane].Add(note);
                }
            }
        }

        public int JudgedParts { get; private set; }

        /// <param name="time">The song clock of the frame that judged it.</param>
        /// <param name="raise">With <paramref name="decrease"/>, the skills' correction of judgements as it was judged.</param>
        public void Take(
            JudgementLog.Entry entry,
            double time,
            RhythmGameSkill.RaiseJudge raise,
            RhythmGameSkill.DecreaseJudge decrease)
        {
            (RhythmGameSkill.RaiseJudge, RhythmGameSkill.DecreaseJudge)? corrections =
                m_holdsGrades ? (raise, decrease) : null;
            if (entry.lane is < 0 or >= kLaneCount)
            {
                throw new FormatException("The judgement log judges a part in no lane.");
            }

            List<int> lane = m_lanes[entry.lane];
            if (entry.isTail)
            {
                int held = lane.FindIndex(note => m_headJudged[note] && m_chart.notes[note].isLong && !m_tailJudged[note]);
                if (held < 0)
                {
                    throw new FormatException("The judgement log judges the tail of a long note that is not held.");
                }

                BattleNote note = m_chart.notes[lane[held]];
                float[] release = JudgeWindows.s_release;
                Check(entry, note.tailType, note.tailTime, release, release[^1], corrections, time, mayMissEarly: true);
                m_tailJudged[lane[held]] = true;
                JudgedParts++;
                return;
            }

            if (m_nextHead[entry.lane] == lane.Count)
            {
                throw new FormatException("The judgement log judges more notes in a lane than the chart holds.");
            }

            int next = lane[m_nextHead[entry.lane]++];
            BattleNote head = m_chart.notes[next];
            // A close flick is judged Perfect within its one narrow window, or not at all; it is missed as any flick is.
            float[] windows = JudgeWindows.OfHead(head.headType);
            float outer = windows[^1];
            if (m_closeFlickWindows[next] is > 0f and float narrow)
            {
                windows = [narrow, narrow, narrow, narrow];
            }

            Check(entry, head.headType, head.headTime, windows, outer, corrections, time, mayMissEarly: false);
            m_headJudged[next] = true;
            JudgedParts++;
            if (head.isLong && entry.judge == Judge.Miss)
            {
                m_tailJudged[next] = true;
                JudgedParts++;
            }
        }

        /// <summary>The parts left unjudged, by their time, a long note missed at its head judged once.</summary>
        public List<(NoteViewType look, bool isTail, int lane)> MissTheRest()
        {
            List<(float time, int note, bool isTail)> rest = [];
            for (int note = 0; note < m_chart.notes.Length; note++)
            {
                BattleNote each = m_chart.notes[note];
                if (!m_headJudged[note])
                {
                    rest.Add((each.headTime, note, false));
                }
                else if (each.isLong && !m_tailJudged[note])
                {
                    rest.Add((each.tailTime, note, true));
                }
            }

            return
            [
                .. rest.OrderBy(part => part.time).ThenBy(part => part.note).Select(part =>
                {
                    BattleNote note = m_chart.notes[part.note];
                    return (part.isTail ? note.tailType : note.headType, part.isTail, note.keyPos);
                }),
            ];
        }

        /// <param name="windows">The part's windows, from Perfect to Bad.</param>
        /// <param name="outer">The part's widest window, after which it is missed.</param>
        /// <param name="corrections">
        /// The skills' correction of judgements as the part was judged, by which its grade's window is found; none where
        /// grades are drawn, which only the widest window holds.
        /// </param>
        /// <param name="mayMissEarly">A Miss may come before the part's window opens, as a hold let go early does.</param>
        private static void Check(
            JudgementLog.Entry entry,
            NoteViewType look,
            float partTime,
            float[] windows,
            float outer,
            (RhythmGameSkill.RaiseJudge raise, RhythmGameSkill.DecreaseJudge decrease)? corrections,
            double time,
            bool mayMissEarly)
        {
            if (entry.look != look)
            {
                throw new FormatException("The judgement log gives a part another look than the chart's.");
            }

            // A Miss is judged once the widest window has closed, or a hold let go early: no later bound.
            bool isMiss = entry.judge == Judge.Miss;
            (float window, string name) = (outer, "its window");
            if (!isMiss && corrections is { } held)
            {
                window = JudgeWindows.WindowOf(entry.judge, windows, held.raise, held.decrease);
                name = $"the window of a {entry.judge}";
            }

            double early = partTime - window - kClockSlack;
            double late = partTime + window + kClockSlack;
            if ((time < early && !(isMiss && mayMissEarly)) || (time > late && !isMiss))
            {
                throw new FormatException(string.Create(
                    CultureInfo.InvariantCulture,
                    $"The judgement log judges a part due at {partTime:0.000} s at {time:0.000} s, outside {name}."));
            }
        }
    }
}
