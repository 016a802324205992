/*
 * Draws 10,000 judgements for each emotion from 1 to the last row's threshold, and checks that
 * each judge comes up in proportion to its weight. The emotion is also the seed, so a failure can
 * be repeated.
 */
using Solvaren.Content.Tables;
using Solvaren.Game.Rhythm;
using Judge = Solvaren.Game.Master.RhythmGameSetting.Judge;

namespace Solvaren.Content.Tests.Tables;

/// <summary>The Rozororuv live as its tuning table has it.</summary>
public sealed class MoodTableTests
{
    private const int Notes = 10_000;

    [Fact]
    public void EveryMoodJudgesTenThousandSeededNotesInTheSharesOfItsRowOfTheTuning()
    {
        JudgeWeightRow[] rows = MoodTables.Rozororuv().rows;
        Assert.Equal(10, rows[^1].threshold);
        for (int emotion = 1; emotion <= rows[^1].threshold; emotion++)
        {
            var draws = new SkillDraws(emotion);
            int[] counts = new int[(int)Judge.Max];
            for (int note = 0; note < Notes; note++)
            {
                counts[(int)RhythmRozororuvNoteUtility.LotJudge(emotion, rows, draws)]++;
            }

            // The first row whose threshold reaches the emotion applies, so the rows must stand in
            // rising order of threshold.
            int[] weights = Array.Find(rows, row => row.threshold >= emotion)!.judgeWeight;
            for (int judge = 0; judge < weights.Length; judge++)
            {
                // Four standard deviations of a binomial count; a weight of nothing is never drawn.
                double share = weights[judge] / (double)weights.Sum();
                // For a share of 0.25 the expected count is 2,500 and the spread 4 * sqrt(1,875),
                // about 173, so 2,327 to 2,673 passes.
                double spread = 4 * Math.Sqrt(Notes * share * (1 - share));
                Assert.InRange(counts[judge], Notes * share - spread, Notes * share + spread);
            }
        }
    }
}
