using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Tests;

/// <summary>
/// Plays a chart as a player's hands do: frames of a sixtieth of a second on the song's clock, each part judged in the
/// first frame that reaches its time, in the order of the parts' times; a long note missed at its head misses its tail
/// with it. What it writes to the player's judgement log is what the server takes.
/// </summary>
public static class HonestPlay
{
    public const float Frame = 1f / 60f;

    /// <param name="judge">The judgement of the part after so many parts, those missed with a head not counted.</param>
    /// <param name="adjustTime">How far the player's timing adjustment moves the song clock ahead of the sound.</param>
    /// <param name="parts">How many parts to play before the log stops; all of them by default.</param>
    public static void Play(
        PlayerParamater player, BattleChart chart, Func<int, Judge> judge, float adjustTime = 0f, int parts = int.MaxValue)
    {
        double clock = adjustTime;
        int played = 0;
        var missedHeads = new HashSet<int>();
        foreach ((float time, int note, bool isTail) in PartsOf(chart))
        {
            if (played == parts)
            {
                return;
            }

            if (isTail && missedHeads.Contains(note))
            {
                continue;
            }

            while (clock < time)
            {
                player.CheckSkillTime(Frame);
                clock += Frame;
            }

            BattleNote each = chart.notes[note];
            Judge judged = judge(played++);
            player.UpdateParam(judged, isTail ? each.tailType : each.headType, isTail, each.keyPos);
            if (!isTail && each.isLong && judged == Judge.Miss)
            {
                missedHeads.Add(note);
            }
        }
    }

    /// <summary>Every part of the chart by its time: a head, or a long note's tail.</summary>
    public static List<(float time, int note, bool isTail)> PartsOf(BattleChart chart)
    {
        List<(float time, int note, bool isTail)> parts = [];
        for (int note = 0; note < chart.notes.Length; note++)
        {
            parts.Add((chart.notes[note].headTime, note, false));
            if (chart.notes[note].isLong)
            {
                parts.Add((chart.notes[note].tailTime, note, true));
            }
        }

        return [.. parts.OrderBy(part => part.time).ThenBy(part => part.note)];
    }
}
