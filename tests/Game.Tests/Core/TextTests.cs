/*
 * Covers the game's text handling: language packages, the banned word filter, kana conversion, and
 * the wrapping and cutting of tagged text. Lang keeps its loader and texts in static state, so the
 * package tests set a loader, call SetLanguage to read the package and then take the loader away;
 * the texts stay. Width tests pass their own measure, which makes most characters 1 wide, so that
 * no font is needed.
 */
using CsCheck;
using Solvaren.Game.Core;

namespace Solvaren.Game.Tests.Core;

public sealed class TextTests : EngineFixture
{
    [Fact]
    public void Every_label_is_the_code_of_its_name()
    {
        // One fixed number ties down the code itself; the check below would pass if labels and
        // code changed together.
        Assert.Equal(-224043303, LabelCode.Of("AppTitle.AfterDeleteCacheMessage"));
        Assert.All(
            typeof(Lang).GetNestedTypes().Where(type => type.IsEnum)
                .SelectMany(type => Enum.GetValues(type).Cast<Enum>()),
            label => Assert.Equal(LabelCode.Of($"{label.GetType().Name}.{label}"), Convert.ToInt32(label)));
    }

    [Fact]
    public void A_package_that_breaks_off_keeps_its_first_texts()
    {
        // The head promises two texts. The first is whole: label, length 4, "#{0}". The second
        // stops after two of its label's four bytes, so it reads as empty.
        byte[] package = [.. "LANG"u8, 2, 0, 0, 0, .. BitConverter.GetBytes((int)Lang.Album.Num), 4, .. "#{0}"u8, 1, 2];
        Lang.SetPackageLoader((_, deliver) => deliver(package));
        Lang.SetLanguage(SystemLanguage.Japanese);
        Lang.SetPackageLoader(null);
        Assert.Equal(("#3", ""), (Lang.Format(Lang.Album.Num, 3), Lang.Format(Lang.Unit.Point, 3)));
    }

    [Fact]
    public void A_fixed_text_shows_the_packages_form_of_it_or_else_itself()
    {
        // A fixed text is looked up by the code of the text itself; 8 is the byte length of "{0}
        // fans". The two texts not in the package are shown as they are, with their number filled
        // in.
        byte[] package =
            [.. "LANG"u8, 1, 0, 0, 0, .. BitConverter.GetBytes(LabelCode.Of("{0}人")), 8, .. "{0} fans"u8];
        Lang.SetPackageLoader((_, deliver) => deliver(package));
        Lang.SetLanguage(SystemLanguage.Japanese);
        Lang.SetPackageLoader(null);
        Assert.Equal(
            ("12 fans", "ゲスト", "3回"), (Lang.Fixed("{0}人", 12), Lang.Fixed("ゲスト"), Lang.Fixed("{0}回", 3)));
    }

    [Fact]
    public void Any_damage_to_a_package_keeps_the_texts_before_it()
    {
        (int Label, string Text)[] texts = [((int)Lang.Album.Num, "#{0}"), ((int)Lang.Unit.Point, "点\n{0}"), (-7, "")];
        var ends = new List<long>();
        using var whole = new MemoryStream();
        using (var writer = new BinaryWriter(whole, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Lang.PackageMagic);
            writer.Write(texts.Length);
            foreach ((int label, string text) in texts)
            {
                writer.Write(label);
                writer.Write(text);
                // Without the flush the position might not yet include the text just written.
                writer.Flush();
                ends.Add(whole.Position);
            }
        }

        byte[] package = whole.ToArray();
        // Either cuts the package at a random place or overwrites the byte there. It runs on one
        // thread because all samples share Lang's static texts.
        Gen.Select(Gen.Int[0, package.Length - 1], Gen.Byte, Gen.Bool).Sample(
            (at, value, cut) =>
            {
                byte[] damaged = cut ? package[..at] : [.. package[..at], value, .. package[(at + 1)..]];
                Lang.SetPackageLoader((_, deliver) => deliver(damaged));
                Lang.SetLanguage(SystemLanguage.Japanese);
                Lang.SetPackageLoader(null);
                // A text that ends at or before the damaged place is untouched and must survive;
                // nothing is claimed of later ones.
                Assert.All(
                    texts.Where((_, index) => ends[index] <= at),
                    text => Assert.Equal(text.Text, Lang.Get(text.Label)));
            },
            iter: 2000,
            threads: 1);
    }

    /// <summary>
    /// Masks keep the length: the 13 characters of the number become 13 stars. In "ABABA" two
    /// matches overlap in the middle, and all five letters go. Where "mor.n" occurs, a "moron" in
    /// the same text is spared too.
    /// </summary>
    [Theory]
    [InlineData("おバカさん", "お**さん")]
    [InlineData("ＭＯＲＯＮ!", "*****!")]
    [InlineData("an oxymoron", "an oxymoron")]
    [InlineData("tel 090-1234-5678", "tel *************")]
    [InlineData("090 1234 5678", "090 1234 5678")]
    [InlineData("to a.b@c.jp!", "to ********!")]
    [InlineData("ゟゟばか", "ゟゟばか")]
    [InlineData("ABABA", "*****")]
    [InlineData(null, "")]
    [InlineData("mor.n or moron", "mor.n or moron")]
    [InlineData("(morons", "(*****s")]
    public void Banned_words_numbers_and_addresses_are_masked(string? text, string expected)
    {
        var filter = new BannedWord();
        // The empty banned word must match nothing, and the lone "(" must neither break the filter
        // nor spare the word after it.
        filter.LoadWordData(new BannedWordData
        {
            taboo_name = ["ばか", "moron", "aba", ""],
            white_name = ["oxymoron", "mor.n", "("],
        });
        Assert.Equal(expected, filter.mask(text));
    }

    [Fact]
    public void Before_its_lists_arrive_the_filter_masks_only_numbers_and_addresses_and_warns()
    {
        var filter = new BannedWord();
        Assert.Equal("ばか ***********", filter.mask("ばか 09012345678"));
        Assert.Contains((LogLevel.Warning, "BannedWordData is null"), Logged);
    }

    [Fact]
    public void Kana_convert_with_their_marks()
    {
        // Half-width sound marks are characters of their own and melt into the kana before them,
        // two to one.
        Assert.Equal("ガパア", WordUtil.ToKatakanaFromKatakanaHalf("ｶﾞﾊﾟｱ"));
        // The rare ヱ has no half-width form and becomes a plain ｴ, while ヴ splits into kana and
        // mark.
        Assert.Equal("ｴｴｳﾞ", WordUtil.ToKatakanaHalfFromKatakana("ヱエヴ"));
        // Only the half-width kana turns into hiragana; the full-width one stays.
        Assert.Equal("がカ", WordUtil.ToHiraganaFromKatakanaHalf("ｶﾞカ"));
        Assert.Equal("がぱ", WordUtil.NormalizeSoundSymbol("か\u3099は\u309A"));
        // The second kanji is a surrogate pair and must be judged as one character.
        Assert.Equal((true, false), (WordUtil.IsKanji("漢𠮟"), WordUtil.IsKanji("漢a")));
    }

    [Fact]
    public void Typed_text_keeps_only_the_allowed_characters()
    {
        Assert.Equal(11096, Enumerable.Range(0, 0x10000).Count(code => JIS.CodeContains((ulong)code)));
        // Outer spaces and the emoji go, and of the two hearts one is left.
        Assert.Equal("a♥ｶ", " a❤♥😀ｶ ".TrimEx());
    }

    /// <summary>
    /// With a limit of 4 and each character 1 wide, lines break after three; tags take no room. A 。
    /// stays on the line it ends, even as the fourth. After the last allowed break the rest that
    /// does not fit is dropped, here "ghij", but the closing tag is kept.
    /// </summary>
    [Theory]
    [InlineData("ab", 9, "ab")]
    [InlineData("<b>abc</b>def", 9, "<b>abc</b>|def")]
    [InlineData("abc。de", 9, "abc。|de")]
    [InlineData("abc。", 9, "abc。|")]
    [InlineData("<b>abc。</b>", 9, "<b>abc。</b>|")]
    [InlineData("<i>abcdefghij</i>", 1, "<i>abc|def</i>")]
    public void World_text_wraps_around_its_tags(string text, int maxBreaks, string expected) => Assert.Equal(
        expected,
        WorldTextLayout.Wrap(text, rich: true, 4, maxBreaks, hyphenation: true, _ => 1).ReplaceLineEndings("|"));

    [Fact]
    public void Tags_are_faded_and_long_lines_cut()
    {
        // Half of 255 is cut down to 7F here, while ToColorCode below rounds it up to 80.
        Assert.Equal("<color=#FF00007F>a</color>", "<color=red>a</color>".SetColorTagAlpha(0.5f));

        // A colour without an alpha of its own turns black, and the developer is told which.
        Assert.Equal("<color=black>x", "<color=#123456>x".SetColorTagAlpha(10));
        Assert.Contains((LogLevel.Info, "unknown color tag[#123456] in <color=#123456>x"), Logged);
        Assert.Equal("#FF8000FF", new Color(1, 0.5f, 0, 1).ToColorCode());
        // Taking out an inner tag can leave a whole new one, as "<i<b>>" leaves "<i>", so that has
        // to go as well.
        Assert.Equal("AB", "<i<b>>A<col<i>or=red>B".GetPlainText());
        // The ellipsis needs room too, so three letters and the mark fill the width of 4.
        Assert.Equal("abc…", WorldTextLayout.FitOneLine("abcdef", rich: false, 4, 1, _ => 1));

        // Making room for the ellipsis stops at a character the font has no glyph for.
        Assert.Equal("ab…", WorldTextLayout.FitOneLine("ab\u0001cdef", rich: false, 3, 2, c => c == '\u0001' ? 0 : 1));
    }
}
