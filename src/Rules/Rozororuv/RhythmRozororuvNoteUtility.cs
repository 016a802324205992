using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The lottery that judges the notes of a Rozororuv live, where nobody taps.</summary>
public static class RhythmRozororuvNoteUtility
{
    /// <summary>Draws one judgement, by the weights of the row that serves the idol's emotional state.</summary>
    /// <param name="condition">The emotional state, 1 to 10.</param>
    /// <param name="draws">The live's draws, from the seed that the server handed out.</param>
    /// <remarks>A state above every row's threshold takes the last row, which is the best mood there is.</remarks>
    public static Judge LotJudge(int condition, JudgeWeightRow[] conditionDefine, SkillDraws draws)
    {
        JudgeWeightRow? row = Array.Find(conditionDefine, each => each.threshold >= condition)
            ?? (conditionDefine.Length > 0 ? conditionDefine[^1] : null);
        if (row == null)
        {
            return Judge.Miss;
        }

        int total = row.judgeWeight.Sum();
        int draw = total > 0 ? draws.Next(total) : 0;
        int sum = 0;
        for (int judge = 0; judge < row.judgeWeight.Length; judge++)
        {
            if (row.judgeWeight[judge] == 0)
            {
                continue;
            }

            sum += row.judgeWeight[judge];
            if (sum > draw)
            {
                return (Judge)judge;
            }
        }

        return Judge.Miss;
    }

    /// <summary>
    /// Draws one judgement for each note, in chart order, by the mood of its lane as the rest of a live begins: a long
    /// note draws a second for its tail.
    /// </summary>
    /// <param name="charaConditions">The mood of each lane's idol, from the left.</param>
    public static List<DrawnJudge> setTapResult(
        IReadOnlyList<RozororuvNote> notes, int[] charaConditions, JudgeWeightRow[] conditionDefine, SkillDraws draws)
    {
        List<DrawnJudge> judges = new(notes.Count);
        foreach (RozororuvNote note in notes)
        {
            int condition = charaConditions[note.keyPos];
            Judge begin = LotJudge(condition, conditionDefine, draws);
            Judge finish = note.isLong ? LotJudge(condition, conditionDefine, draws) : Judge.NonTap;
            judges.Add(new DrawnJudge(note.isLong)
            {
                begin = begin,
                beginEmotion = begin,
                finish = finish,
                finishEmotion = finish,
            });
        }

        return judges;
    }

    /// <summary>The advance judges of the rest of a live, as <see cref="setTapResult"/> draws them.</summary>
    public static List<DrawnJudge> JudgeSimulation(
        IReadOnlyList<RozororuvNote> notes, int[] charaConditions, JudgeWeightRow[] conditionDefine, SkillDraws draws) =>
        setTapResult(notes, charaConditions, conditionDefine, draws);

    /// <summary>
    /// One step of the rest of a live. The notes due come from the pool into play; each tap note due that has no
    /// judgement takes the advance judge whose place is the number of notes that have left play, the same for every note
    /// of the step. Long notes are never judged here, so they never leave.
    /// </summary>
    /// <param name="poolNotes">The places in the chart of the notes not yet in play, in chart order; changed.</param>
    /// <param name="playingNotes">The places of the notes in play, in chart order; changed.</param>
    /// <param name="isJudged">Each note's judgement is set, by its place in the chart; the step sets those it judges.</param>
    /// <returns>The step's judgements, in the order of play.</returns>
    public static List<SimulationReturn> PlaySimulation(
        float musicTime,
        List<DrawnJudge> advancejudges,
        IReadOnlyList<RozororuvNote> baseNotes,
        List<int> poolNotes,
        List<int> playingNotes,
        bool[] isJudged)
    {
        int due = 0;
        while (due < poolNotes.Count && baseNotes[poolNotes[due]].time <= musicTime)
        {
            due++;
        }

        playingNotes.AddRange(poolNotes.GetRange(0, due));
        poolNotes.RemoveRange(0, due);

        int left = baseNotes.Count - poolNotes.Count - playingNotes.Count;
        List<SimulationReturn> judged = [];
        foreach (int index in playingNotes)
        {
            RozororuvNote note = baseNotes[index];
            if (note.time > musicTime)
            {
                break;
            }

            if (note.isLong || isJudged[index])
            {
                continue;
            }

            isJudged[index] = true;
            judged.Add(new SimulationReturn(advancejudges[left].begin, note.isChange, note.keyPos));
        }

        playingNotes.RemoveAll(index => isJudged[index]);
        return judged;
    }

    /// <summary>Puts a list in the order of the live's draws, in place.</summary>
    public static List<int> Shuffle(List<int> list, SkillDraws draws)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = i + draws.Next(list.Count - i);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}

/// <summary>One judgement that a step of the rest of a live made.</summary>
/// <param name="isChangeNote">The note swaps the idol of its lane.</param>
public readonly record struct SimulationReturn(Judge judge, bool isChangeNote, int keyPos);

/// <summary>The weights of the judgements for the moods up to a threshold.</summary>
/// <param name="judgeWeight">From Perfect to Miss; 0 is never drawn.</param>
public sealed record JudgeWeightRow(int threshold, int[] judgeWeight);
