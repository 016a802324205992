using Solvaren.Content.Live;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tests.Widgets;

/// <summary>The score's places roll all the time in a live, so a roll must stay inside its own place.</summary>
public sealed class ScoreDigitTests : WidgetFixture
{
    [Fact]
    public void ARollingDigitIsCutAtTheRowOfTheDigitsAndCrossesNoNeighbour()
    {
        RhythmScoreNum strip = Show(screen => ScoreDisplay.Score(screen)).GetInChildren<RhythmScoreNum>()!;
        Step();
        Rect row = strip.RectTransform.Rect;
        Rect cut = strip.Get<RectMask>()!.Padding.Shrink(row);
        float ink = InkHeight(strip.m_number, row.Height);
        Assert.InRange(cut.Height, ink - 0.5f, ink + 0.5f);
        Assert.True(cut.Y >= row.Y && cut.YMax <= row.YMax);

        // Ones first, so each place lies left of the one before it.
        float[] lefts =
            [.. strip.m_reel.Select(reel => reel.RectTransform.LocalPosition.X + reel.RectTransform.Rect.X)];
        float[] widths = [.. strip.m_reel.Select(reel => reel.RectTransform.Rect.Width)];
        Assert.All(
            Enumerable.Range(1, lefts.Length - 1), i => Assert.True(lefts[i] + widths[i] <= lefts[i - 1] + 0.01f));
    }

    /// <summary>From the highest ink of any digit to the lowest, in layout units.</summary>
    private static float InkHeight(Sprite[] digits, float height)
    {
        (float first, float last) = (float.MaxValue, 0);
        foreach (Sprite digit in digits)
        {
            Texture texture = digit.Texture;
            Rect area = digit.Rect;
            for (int y = (int)area.Y; y < (int)area.YMax; y++)
            {
                for (int x = (int)area.X; x < (int)area.XMax; x++)
                {
                    if (texture.Pixels[((y * texture.Width) + x) * 4 + 3] > 0)
                    {
                        (first, last) = (Math.Min(first, y), Math.Max(last, y + 1));
                        break;
                    }
                }
            }
        }

        return (last - first) / digits[0].Rect.Height * height;
    }
}
