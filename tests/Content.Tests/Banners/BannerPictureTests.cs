/*
 * Checks the layout that BannerPictures works out, without painting a banner: words, symbols and
 * sparkles must keep clear of what the game shows over them. WordLines gives each line's centre
 * and size, and LineBox turns these into the box that is compared with the reserved areas.
 */
using SkiaSharp;
using Solvaren.Content.Banners;

namespace Solvaren.Content.Tests.Banners;

public sealed class BannerPictureTests
{
    [Theory]
    [InlineData("Fes Night!")]
    [InlineData("Moon Fes!")]
    [InlineData("Shop Open!")]
    public void A_raid_banners_word_stands_clear_of_the_stamina_panel_and_inside_the_banner(string word)
    {
        foreach (var (line, centre, size) in BannerPictures.WordLines(word, isRaid: true))
        {
            var box = BannerPictures.LineBox(line, centre, size);
            // Boxes that only touch at an edge do not intersect, so a line may end right at the
            // panel.
            Assert.False(box.IntersectsWith(BannerPictures.RaidStatusArea), $"'{line}' runs under the stamina panel");
            Assert.True(box.Left >= 0 && box.Right <= BannerPictures.Width, $"'{line}' runs off the banner");
        }
    }

    /// <summary>The stamina panel is tinted glass: a symbol or a sparkle painted under it shows through.</summary>
    [Theory]
    [InlineData("Fes Night!", true)]
    [InlineData("Moon Fes!", true)]
    [InlineData("Shop Open!", false)]
    public void Nothing_is_painted_under_a_raid_banners_stamina_panel(string word, bool isRaid)
    {
        var (_, symbol) = BannerPictures.Centre(isRaid);
        var sparkles = BannerPictures.Sparkles(word, isRaid);
        // A raid banner must have no symbol and a plain one must have one.
        Assert.Equal(isRaid, symbol is null);
        // Assert.All passes on an empty list, so this keeps the check below from passing with no
        // sparkles.
        Assert.NotEmpty(sparkles);
        if (isRaid)
        {
            // The panel is grown by the sparkle's radius, so testing the centre covers its whole
            // reach: with a radius of 5, a centre 4 outside the edge fails.
            Assert.All(sparkles, sparkle => Assert.False(
                SKRect.Inflate(BannerPictures.RaidStatusArea, sparkle.Radius, sparkle.Radius).Contains(sparkle.At),
                $"A sparkle at {sparkle.At} shows through the stamina panel"));
        }
    }

    [Theory]
    [InlineData("Shop Open!")]
    [InlineData("Rozororuv")]
    [InlineData("Duel Now!")]
    [InlineData("New Songs")]
    public void A_plain_banners_word_stands_between_its_symbol_and_the_page_arrow(string word)
    {
        // Single also demands that the word stays on one line.
        var (line, centre, size) = Assert.Single(BannerPictures.WordLines(word, isRaid: false));
        var box = BannerPictures.LineBox(line, centre, size);
        Assert.True(box.Left >= BannerPictures.SymbolArea.Right, $"'{line}' runs over its symbol");
        Assert.True(box.Right <= BannerPictures.Width - BannerPictures.ArrowRoom, $"'{line}' runs under the page arrow");
        Assert.True(size >= 26, $"'{line}' is lettered too small to read");
    }
}
