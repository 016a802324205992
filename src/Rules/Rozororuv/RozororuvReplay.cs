using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Works a Rozororuv live out again from its judgement log: each frame's time step and the notes that were judged in
/// it, then the song time at which the live stopped being played, from which the rest is worked out as the game does.
/// The judgements must be the ones that the live's draws give, and each note must be judged in the frame that reached
/// its time.
/// </summary>
public static class RozororuvReplay
{
    /// <summary>
    /// How far, in seconds, the frames' steps added up may stray from the song's clock that judged the notes.
    /// </summary>
    public const float kTimeSlack = 0.25f;

    /// <summary>A song that stops this near the chart's finish, in seconds, has simply ended.</summary>
    public const float kEndTolerance = 2.5f;

    /// <summary>Plays a log into a live just set up, and works out the rest of it.</summary>
    /// <exception cref="FormatException">
    /// The text is no log, or one that the live's draws and its chart's times cannot give.
    /// </exception>
    public static void Replay(string text, RhythmRozororuvPlay play)
    {
        double time = 0;
        float step = 0f;
        bool isFrame = false;
        float? end = null;
        foreach (JudgementLog.Entry entry in JudgementLog.Read(text))
        {
            if (end != null)
            {
                throw new FormatException("The judgement log goes on after the live's end.");
            }

            switch (entry.kind)
            {
                case JudgementLog.EntryKind.Step:
                    if (isFrame)
                    {
                        EndFrame(play, step, time);
                    }

                    (step, isFrame) = (entry.time, true);
                    time += step;
                    break;
                case JudgementLog.EntryKind.Judged when isFrame:
                    JudgeNext(play, entry.judge, time);
                    break;
                case JudgementLog.EntryKind.End:
                    if (isFrame)
                    {
                        EndFrame(play, step, time);
                    }

                    (isFrame, end) = (false, entry.time);
                    break;
                default:
                    throw new FormatException("The judgement log holds an entry that a Rozororuv live does not make.");
            }
        }

        float endTime = end ?? throw new FormatException("The judgement log does not tell where the live ended.");
        float finish = play.chart.finishTime;
        bool isFinished = endTime >= finish - kEndTolerance;
        if (endTime < time - kTimeSlack || (endTime > time + kTimeSlack && !isFinished))
        {
            throw new FormatException("The live's end does not follow its frames.");
        }

        play.SimulateRest(endTime);
    }

    private static void JudgeNext(RhythmRozororuvPlay play, Judge logged, double time)
    {
        int note = play.judgedCount;
        if (note == play.chart.notes.Length)
        {
            throw new FormatException($"The judgement log judges more than the chart's {note} notes.");
        }

        if (!play.IsDue((float)(time + kTimeSlack)))
        {
            throw new FormatException($"The judgement log judges note {note + 1} before its time.");
        }

        Judge drawn = play.JudgeNext();
        if (drawn != logged)
        {
            throw new FormatException(
                $"The live's draws judge note {note + 1} {drawn}, not {logged}: it was not played with this live's "
                + "seed and its idols' moods.");
        }
    }

    private static void EndFrame(RhythmRozororuvPlay play, float step, double time)
    {
        if (time > play.chart.finishTime + kTimeSlack)
        {
            throw new FormatException("The judgement log plays for longer than the chart.");
        }

        if (play.IsDue((float)(time - kTimeSlack)))
        {
            throw new FormatException($"The judgement log passes over note {play.judgedCount + 1}, which was due.");
        }

        play.EndFrame(step);
    }
}
