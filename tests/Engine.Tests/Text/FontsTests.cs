using Solvaren.Engine.Text;

namespace Solvaren.Engine.Tests.Text;

public class FontsTests
{
    /// <summary>The middle of 回 is the counter of its inner square, which every weight and size must leave open.</summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(120f)]
    public void ACounterInsideACounterStaysOpen(float size)
    {
        Assert.True(Fonts.HasJapanese, "The system has no Japanese font.");
        foreach (FontWeight weight in Enum.GetValues<FontWeight>())
        {
            using var shape = Fonts.Shape("回", size, weight);
            var bounds = shape.TightBounds;

            Assert.False(shape.Contains(bounds.MidX, bounds.MidY), $"{weight} at {size}");
            Assert.True(shape.Contains(bounds.MidX, bounds.Top + (bounds.Height * 0.02f)), $"{weight} at {size}");
        }
    }
}
