/*
 * Checks the typewriter's steps, a ticker's expiry, the parameter a page link passes on, and the
 * caps on item counts. The ticker and link tests work through Work.homeData, shared state that
 * each sets before it acts.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public class TextTests : EngineFixture
{
    /// <summary>
    /// The steps begin with a bar because the first text seen is empty. A tag takes no step of its
    /// own, and open tags are closed in the order they were opened, so b closes before i halfway
    /// through.
    /// </summary>
    [Theory]
    [InlineData("<b>ab</b>", "|<b></b>|<b>a</b>|<b>ab</b>", false)]
    [InlineData("<b><i>a</i></b>z", "|<b><i></b></i>|<b><i>a</i></b>|<b><i>a</i></b>z", false)]
    [InlineData("a</b>bc", "|a</b>|a</b>b|a</b>bc", true)]
    public void ATypewriterNeverStopsInsideATagOrLeavesOneOpen(string text, string steps, bool strayClosing)
    {
        var writer = Entity.CreateUi("Text").Add<UITextTypewriter>();
        var label = writer.uiText = writer.Entity.Add<TextLabel>();
        var ended = 0;
        List<string> seen = [];

        writer.SetText(text, () => ended++);
        for (var frame = 0; frame < 100; frame++)
        {
            // Distinct later drops repeated texts, and the spare frames would reveal an end
            // reported twice.
            seen.Add(label.Text);
            Step();
        }

        Assert.Equal((steps, 1), (string.Join('|', seen.Distinct()), ended));
        Assert.Equal(strayClosing, Logged.Contains((LogLevel.Warning, "StartTag not found.")));
    }

    [Fact]
    public void ATickerWhoseRememberedMessageHasExpiredHidesItself()
    {
        var entity = Entity.CreateUi("Marquee");
        entity.SetActive(false);
        var marquee = entity.Add<UIMarquee>();
        marquee.m_MarqueeBG = Entity.CreateUi("Background");
        Work.homeData.marqueeId = 42;

        entity.SetActive(true);
        Step();

        Assert.Equal((false, -1), (marquee.m_MarqueeBG.ActiveSelf, Work.homeData.marqueeId));
    }

    /// <summary>
    /// The text seven is no number and 99999999999 exceeds the int maximum of 2147483647, so both
    /// leave 0; Story gets none even from a sound 3.
    /// </summary>
    [Theory]
    [InlineData("app://Mission?move_param=7", 7)]
    [InlineData("app://Mission?move_param=seven", 0)]
    [InlineData("app://Mission?move_param=99999999999", 0)]
    [InlineData("app://Story?move_param=3", 0)]
    public void APageLinkPassesOnlyASoundParameterToASceneThatTakesOne(string link, int param)
    {
        Work.homeData.moveParam = 0;

        PageLink.Follow(new Uri(link));

        Assert.Equal(param, Work.homeData.moveParam);
    }

    /// <summary>
    /// The first and last rows are one above a cap: 1,000,000,000 reads 999999999+ and 10,000 reads
    /// 9999+.
    /// </summary>
    [Theory]
    [InlineData(24, 1_000_000_000, "999999999+", "999999+")]
    [InlineData(0, 999_999, "999999", "999999")]
    [InlineData(3, 10_000, "9999+", "9999+")]
    public void CountsAreCappedByKind(int kind, int count, string text, string iconText) =>
        Assert.Equal(
            (text, iconText), (UIMethods.GetItemNumText(kind, count), UIMethods.GetItemIconNumText(kind, count)));
}
