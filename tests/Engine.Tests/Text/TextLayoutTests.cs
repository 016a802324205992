/*
 * Checks how text is broken into lines, how tags are read, and how long text is fitted to a box.
 * Each test builds a TextLayout from settings derived from s_rich and inspects its characters and
 * lines, often through Lines, which joins the lines with bars.
 */
using CsCheck;
using Solvaren.Engine.Text;

namespace Solvaren.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly TextSettings s_rich = new(20) { RichText = true };

    /// <summary>
    /// The box is as wide as the second text measures, so the rows do not depend on the font's
    /// widths. A full stop may not begin a line and takes the character before it along; an opening
    /// bracket may not end one. In the last row \r\n counts as one break, and the final break opens
    /// an empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("well-known", "well-kno", "well-|known")]
    [InlineData("mmmmmm", "mmmm", "mmmm|mm")]
    [InlineData("あいうえお", "あいう", "あいう|えお")]
    [InlineData("あいう。え", "あいう", "あい|う。え")]
    [InlineData("あい「うえ", "あい「", "あい|「うえ")]
    [InlineData("a\r\n\nb\n", "abc", "a\n|\n|b\n|")]
    public void BreaksLinesWhereAReaderExpects(string text, string widest, string expected)
    {
        var layout = new TextLayout().Build(text, s_rich with { Wrap = true, Box = new(Fonts.Measure(widest, 20), 0) });

        Assert.Equal(expected, Lines(layout));
    }

    /// <summary>
    /// Closing tags without an opening one vanish as well, but an unknown tag or a bad value is
    /// shown as typed.
    /// </summary>
    [Theory]
    [InlineData("<b><i>a</b></i>b", "ab")]
    [InlineData("a</color></size></b>", "a")]
    [InlineData("<color=#f00>open", "open")]
    [InlineData("<Tap >here", "<Tap >here")]
    [InlineData("<color=nonsense>a<size=>", "<color=nonsense>a<size=>")]
    [InlineData("1 < 2 <b>3", "1 < 2 3")]
    [InlineData("<noparse><b></noparse><b>", "<b>")]
    public void TagsVanishAndAnythingElseIsText(string text, string shown) =>
        Assert.Equal(shown, Lines(new TextLayout().Build(text, s_rich)));

    [Fact]
    public void CrossedTagsEachEndWhereTheyClose()
    {
        var characters = new TextLayout().Build("<color=red><size=40>a</color>b</size>c", s_rich).Characters.ToArray();

        // The colour ends after "a" while the size lasts through "b", so "c" is back at 20. Null
        // means that no tag sets a colour.
        Assert.Equal([new Color(1, 0, 0, 1), null, null], characters.Select(character => character.Color));
        Assert.Equal([40, 40, 20], characters.Select(character => character.Size));
        // Different sizes on one line still share one vertical position.
        Assert.Single(characters.DistinctBy(character => character.Position.Y));
    }

    [Fact]
    public void LongTextShrinksOrIsCutToItsBox()
    {
        const string Text = "A rather long title for a little box";
        var box = new Vector2(150, 40);

        var shrunk = new TextLayout().Build(Text, s_rich with { Box = box, Wrap = true, MinSize = 8 });
        var cut = new TextLayout().Build(Text, s_rich with { Box = box, Wrap = true, Truncate = true });

        Assert.Equal(Text, Lines(shrunk).Replace("|", ""));
        // Below the initial 20 but well above the minimum of 8: it shrinks only as far as needed.
        Assert.InRange(shrunk.FontSize, 12, 19);
        // No bar may come before the ellipsis, so the cut text keeps to a single line.
        Assert.Matches("^A rather[^|]*…$", Lines(cut));
        Assert.True(Math.Max(shrunk.Width, cut.Width) <= box.X);
    }

    [Fact]
    public void EveryCharacterTheGameUsesHasAGlyph()
    {
        Assert.All("Aあア漢×※【】▼⇒…♪★\u3000", character => Assert.True(Fonts.Advance(character, 20) > 0));
        Assert.False(Fonts.HasGlyph(0xD800));
    }

    [Fact]
    public void NoTextUpsetsTheLayout()
    {
        // Includes half a surrogate pair, a size that is no number and, below, boxes with negative
        // sides.
        var piece = Gen.OneOf("<b>", "</b>", "<size=0>", "<size=NaN>", "<indent=40>", "<", " ", "\n", "あ", "\uD83D");
        Gen.Select(piece.Array[0, 20], Gen.Float[-10, 80], Gen.Bool, Gen.Bool).Sample((pieces, side, wrap, cut) =>
        {
            var settings = s_rich with { Box = new(side), Wrap = wrap, Truncate = cut, MinSize = 9 };
            var layout = new TextLayout().Build(string.Concat(pieces), settings);
            // The lines' counts must add up to all characters, so none is lost or counted twice.
            return float.IsFinite(layout.Width + layout.Height)
                && layout.Lines.ToArray().Sum(line => line.Count) == layout.Characters.Length;
        });
    }

    private static string Lines(TextLayout layout) => string.Join('|', layout.Lines.ToArray().Select(line =>
        string.Concat(layout.Characters.Slice(line.Start, line.Count).ToArray().Select(one => (char)one.CodePoint))));
}
