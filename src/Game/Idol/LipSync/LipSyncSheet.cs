using System.Globalization;
using Setting = Solvaren.Game.Idol.ActorLipSync.LipSyncSetting;

namespace Solvaren.Game.Idol;

/// <summary>
/// A voice's mouth as text: a header line, then 60 rows a second of "frame,a,i,u,e,o,silence,,level,seconds".
/// Weights run from 0 to 100; a silence of exactly 100 closes the mouth.
/// </summary>
public static class LipSyncSheet
{
    public const int kRowsPerSecond = 60;
    public const int kFirstVowel = 1;
    public const int kSilence = 6;

    private const int kVowelCount = 5;
    private const int kLevel = 8;
    private const int kColumns = 9;

    /// <summary>The level from which a row marked silent is taken to go on with the vowel before it.</summary>
    private const int kAudibleLevel = 11;

    /// <summary>
    /// A field that is absent, or no whole number, reads as 0. Read in place, so that what it allocates is the rows
    /// that it gives.
    /// </summary>
    public static int[][] Parse(string text)
    {
        List<int[]> rows = [];
        ReadOnlySpan<char> rest = text;
        bool isHeader = true;
        while (!rest.IsEmpty)
        {
            int end = rest.IndexOfAny('\r', '\n');
            ReadOnlySpan<char> line = end < 0 ? rest : rest[..end];
            if (!isHeader)
            {
                rows.Add(ParseRow(line));
            }

            isHeader = false;
            int next = end < 0 ? rest.Length : end + (rest[end..].StartsWith("\r\n") ? 2 : 1);
            rest = rest[next..];
        }

        return [.. rows];
    }

    private static int[] ParseRow(ReadOnlySpan<char> line)
    {
        var row = new int[kColumns];
        for (int column = 0; column < kColumns; column++)
        {
            int comma = line.IndexOf(',');
            ReadOnlySpan<char> field = comma < 0 ? line : line[..comma];
            row[column] = int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
            if (comma < 0)
            {
                break;
            }

            line = line[(comma + 1)..];
        }

        return row;
    }

    /// <summary>Turns an analyser's jittery weights into one clear vowel at a time, in place.</summary>
    public static void CleanUp(int[][] rows, Setting setting)
    {
        Array.ForEach(rows, row => Sharpen(Vowels(row), setting));
        SoftenChanges(rows, setting);
        if (setting.weightedAverageBeforeFrame)
        {
            Average(rows, setting.weightedAverageBeforeFrameList);
        }

        if (setting.removeNoise)
        {
            RemoveNoise(rows);
        }
    }

    private static Span<int> Vowels(int[] row) => row.AsSpan(kFirstVowel, kVowelCount);

    private static int Loudest(int[] row) => row.Skip(kFirstVowel).Take(kVowelCount).Max();

    private static void Sharpen(Span<int> vowels, Setting setting)
    {
        int strongest = 0;
        for (int i = 0; i < vowels.Length; i++)
        {
            bool isWeighted = setting.decideVowelWeight && i < setting.decideVowelWeightList.Count;
            vowels[i] = isWeighted ? (int)(vowels[i] * setting.decideVowelWeightList[i]) : vowels[i];
            vowels[i] = setting.baseUpVowel ? (int)(vowels[i] * setting.baseUpVowelRate) : vowels[i];
            strongest = vowels[i] > vowels[strongest] ? i : strongest;
        }

        for (int i = 0; i < vowels.Length; i++)
        {
            int value = i == strongest ? vowels[i] : 0;
            value = setting.roundUp && value > setting.toMaxThreshold ? setting.maxValue : value;
            value = setting.roundDown && value < setting.toMinThreshold ? setting.minValue : value;
            bool isStepped = setting.isStepwise && setting.step > 0 && value > 0;
            vowels[i] = isStepped ? Math.Min(value / setting.step * setting.step, setting.maxValue) : value;
        }
    }

    /// <summary>Opens the mouth only partly in the first rows of each new vowel.</summary>
    private static void SoftenChanges(int[][] rows, Setting setting)
    {
        int current = 0;
        int rowsLeft = 0;
        foreach (int[] row in rows)
        {
            bool isChange = false;
            for (int column = kFirstVowel; column < kSilence; column++)
            {
                if (row[column] >= 1 && column != current)
                {
                    (isChange, current, rowsLeft) = (true, column, setting.intermediateFrameCnt);
                }
            }

            if (row[kSilence] == 100)
            {
                if (row[kLevel] >= kAudibleLevel)
                {
                    (row[current], row[kSilence]) = (row[kLevel], 100 - row[kLevel]);
                }

                current = 0;
            }

            if ((isChange || rowsLeft > 0) && setting.inbetween)
            {
                row[current] = MathEx.CeilToInt(row[current] * setting.intermediateFrameBlendRate);
            }

            rowsLeft = Math.Max(0, rowsLeft - 1);
        }
    }

    private static void Average(int[][] rows, List<float> weights)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            for (int column = kFirstVowel; column <= kSilence; column++)
            {
                float sum = 0f;
                for (int back = 0; back < weights.Count && back <= i; back++)
                {
                    sum += weights[back] * rows[i - back][column];
                }

                rows[i][column] = (int)sum;
            }
        }
    }

    /// <summary>Bridges gaps of one or two rows, and flattens single rows that stand out.</summary>
    private static void RemoveNoise(int[][] rows)
    {
        for (int i = 1; i < rows.Length - 2; i++)
        {
            (int before, int here, int next) = (Loudest(rows[i - 1]), Loudest(rows[i]), Loudest(rows[i + 1]));
            bool isGap = before > 0 && here == 0;
            bool isLongGap = isGap && next == 0 && Loudest(rows[i + 2]) > 0;
            if (isLongGap)
            {
                rows[i - 1].CopyTo(rows[i + 1], 0);
            }

            if (isLongGap || (isGap && next > 0) || (before != here && before == next))
            {
                rows[i - 1].CopyTo(rows[i], 0);
            }
        }
    }
}
