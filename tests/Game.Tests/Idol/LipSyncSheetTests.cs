/*
 * Checks the lip sync sheet tools without an idol or a frame loop: parsing sheet text into integer
 * rows, cleaning those rows in place, filling in the sheet maker's folders and telling vowels
 * apart by sound. Parsed rows are what CleanUp works on, and FormatRow writes the analyser's
 * weights in the same column order.
 */
using Solvaren.Game.Idol;
using Solvaren.Game.Idol.LipSyncTool;

namespace Solvaren.Game.Tests.Idol;

public sealed class LipSyncSheetTests
{
    [Fact]
    public void CleaningKeepsOneVowelEasesIntoItAndBridgesAGap()
    {
        const string Vowel = "1,30,12,0,0,0,58,0.5\n";
        int[][] rows = LipSyncSheet.Parse($"head,\n{Vowel}{Vowel}\n{Vowel}{Vowel}{Vowel}");

        // The empty line parses as a row of zeros, and cleaning fills this gap with 120. The first
        // row gets 60, half of that, as the way in, and the weaker second vowel, 12, is dropped
        // from each row.
        LipSyncSheet.CleanUp(rows, new ActorLipSync.LipSyncSetting { weightedAverageBeforeFrame = false });

        Assert.Equal([60, 120, 120, 120, 120, 120], rows.Select(row => row[1]));
        Assert.All(rows, row => Assert.Equal(0, row[2]));
    }

    [Theory]
    [InlineData("head\n1,2,3\n", "1 2 3 0 0 0 0 0 0")]
    [InlineData("head\r\nx,,7,8,9,10,11,12,13,14\r\n\r\n", "0 0 7 8 9 10 11 12 13|0 0 0 0 0 0 0 0 0")]
    [InlineData("head", "")]
    public void ASheetReadsRowByRowAfterItsHeaderWithMissingOrBrokenFieldsAsZero(string text, string rows) =>
        Assert.Equal(rows, string.Join('|', LipSyncSheet.Parse(text).Select(row => string.Join(' ', row))));

    /// <summary>The sheet maker's folders, left empty on its scene, are the usual ones; set ones stay.</summary>
    [Theory]
    [InlineData("", "", makeMain.kDefaultSearchPath, makeMain.kDefaultSavePath)]
    [InlineData("Voices/", "", "Voices/", makeMain.kDefaultSavePath)]
    [InlineData("", "Out/", makeMain.kDefaultSearchPath, "Out/")]
    public void TheSheetMakerTakesTheUsualFolderForOneLeftEmpty(string search, string save, string reads, string writes)
    {
        var maker = new makeMain { searchPath = search, savePath = save };

        maker.TakeDefaultPaths();

        Assert.Equal((reads, writes), (maker.searchPath, maker.savePath));
    }

    [Theory]
    [InlineData(980f, 1640f, 0)]
    [InlineData(340f, 2830f, 1)]
    [InlineData(620f, 2430f, 3)]
    public void TheAnalyserHearsWhichVowelIsSung(float f1, float f2, int vowel)
    {
        const int Rate = 48000;
        var analyser = new VowelAnalyzer(Rate);
        // Before any sound the five vowels weigh 0 and the last weight is 100.
        Assert.Equal("1,0,0,0,0,0,100,0.5", makeMain.FormatRow(1, analyser.GetWeights(), 0.5f));

        var noise = new Random(1);
        // Two sines stand in for a vowel's resonances, 1024 samples or about 21 milliseconds of
        // them; the fixed seed keeps the noise the same in each run.
        analyser.Feed([.. Enumerable.Range(0, 1024).Select(i => 0.2f * MathF.Sin(MathF.Tau * f1 * i / Rate)
            + 0.1f * MathF.Sin(MathF.Tau * f2 * i / Rate) + 0.001f * noise.NextSingle())], 1);

        float[] weights = analyser.GetWeights();
        Assert.Equal(vowel, weights.IndexOf(weights.Max()));
    }
}
