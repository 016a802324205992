using Solvaren.Game.Master;

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Draws the judgements of a live that plays itself, before its music starts.</summary>
public static class RhythmAutoPlayNoteUtility
{
    private const int kMostChanges = 100;

    /// <summary>
    /// Spoils heads at random until the play is no better than the player's own technique, then lets each lane's idol
    /// shift her judgements by her mood.
    /// </summary>
    /// <param name="charaConditions">The mood of each lane's idol.</param>
    /// <returns>One for each note, in the same order.</returns>
    public static AdvanceJudge[] JudgeSimulation(
        List<NoteData> notes,
        int tequnique,
        int[] charaConditions,
        RhythmAutoPlayDefine.Condition[] conditionDefine,
        float[] judgeCoefficients,
        ComboCoefficientInfo[] comboCoefficients)
    {
        AdvanceJudge[] judges = [.. notes.Select(note => new AdvanceJudge(isLong: note.tail != null))];
        int Technique() =>
            RhythmUtility.GetPlayerTrueSkill(getAdvanceJudges(judges), judgeCoefficients, comboCoefficients);

        for (int change = 0; change < kMostChanges && Technique() > tequnique; change++)
        {
            var spoilt = (Judge)Rand.Range((int)Judge.Great, (int)Judge.Max);
            judges[Rand.Range(0, judges.Length)].begin = spoilt;
        }

        foreach ((NoteData note, AdvanceJudge judge) in notes.Zip(judges))
        {
            judge.beginEmotion = LotEmotionJudge(charaConditions[note.keyPos], judge.begin, conditionDefine);
            judge.finishEmotion = LotEmotionJudge(charaConditions[note.keyPos], judge.finish, conditionDefine);
        }

        return judges;
    }

    /// <summary>Judges a whole note, its tail included, under the judge skills that are active at its head.</summary>
    public static void PlaySimulation(
        NoteData note, AdvanceJudge judge, RhythmGameSkill.RaiseJudge raise, RhythmGameSkill.DecreaseJudge decrease)
    {
        judge.beginJudge = RhythmGameSkill.GetCorrectionJudge(judge.beginEmotion, raise, decrease);
        judge.finishJudge = RhythmGameSkill.GetCorrectionJudge(judge.finishEmotion, raise, decrease);
        note.head.SetJudge(-1, judge.beginJudge, judge.begin);
        note.tail?.SetJudge(-1, judge.finishJudge, judge.finish);
    }

    private static List<Judge> getAdvanceJudges(AdvanceJudge[] judges) =>
        [.. judges.SelectMany(judge => (Judge[])[judge.begin, judge.finish]).Where(judge => judge != Judge.NonTap)];

    private static Judge LotEmotionJudge(int condition, Judge judge, RhythmAutoPlayDefine.Condition[] conditionDefine)
    {
        // A mood above every threshold is as good as the best.
        var row = Array.Find(conditionDefine, each => each.threshold >= condition) ?? conditionDefine.LastOrDefault();
        if (judge == Judge.NonTap || row == null)
        {
            return judge;
        }

        int draw = Rand.Range(0, row.updownInfo.Sum(shift => shift.weight));
        foreach ((int updown, int weight) in row.updownInfo)
        {
            draw -= weight;
            if (draw < 0)
            {
                return (Judge)Math.Clamp((int)judge + updown, (int)Judge.Perfect, (int)Judge.Miss);
            }
        }

        return judge;
    }

    /// <summary>
    /// The judgements of one note's head (begin) and tail (finish): as drawn from the technique, then after the idol's
    /// mood, then after skills. The last is the one that is played.
    /// </summary>
    public sealed class AdvanceJudge(bool isLong)
    {
        public Judge begin;
        public Judge beginEmotion;
        public Judge beginJudge;
        public Judge finish = isLong ? Judge.Perfect : Judge.NonTap;
        public Judge finishEmotion = isLong ? Judge.Perfect : Judge.NonTap;
        public Judge finishJudge = isLong ? Judge.Perfect : Judge.NonTap;
    }
}
