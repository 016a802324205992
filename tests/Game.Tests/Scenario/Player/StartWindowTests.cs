/*
 * Tests the card shown while a story loads, from choosing its layout to its disappearance. Card
 * builds the window with three layouts, None, Card and Ground, each holding its own loading
 * animation, plus a download line. Set picks the layout by story type, and the timed parts then
 * advance with Step, so the checks stand on both sides of each moment.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class StartWindowTests : EngineFixture
{
    [Theory]
    [InlineData(3, "Card", true)]
    [InlineData(2, "Ground", false)]
    [InlineData(5, "None", false)]
    [InlineData(0, "None", false)]
    public void EachStoryTypeHasItsLayoutAndAnIdolCardShowsOnlyItsOwnVariants(int type, string layout, bool isCard)
    {
        var card = Card();
        card.Set(0, type, "Kohane, Episode 2: Melon Bread");
        // Type 3 gives the card, type 2 the ground, and 0 and 5 the plain layout. Comparing the
        // list of active names also proves that the other two layouts are off.
        Entity[] layouts = [card.m_noneObject, card.m_rootObject, card.m_groundObject];
        Assert.Equal([layout], layouts.Where(each => each.ActiveSelf).Select(each => each.Name));
        Assert.Equal("Kohane, Episode 2: Melon Bread", card.m_titleMessage.Text);
        // Both labels get the title whichever layout is showing.
        Assert.Equal(card.m_titleMessage.Text, card.m_groundText.Text);
        Assert.False(card.m_idol.Enabled);
        if (isCard)
        {
            // Of the three backgrounds and three titles, type 3 shows the one at index 1 in both
            // lists.
            Assert.Equal([false, true, false], card.m_bg.Select(variant => variant!.ActiveSelf));
            Assert.Equal([false, true, false], card.m_title.Select(variant => variant!.ActiveSelf));
        }
    }

    [Fact]
    public void TheDownloadLineGoesHalfASecondAfterTheLastFileAndNotBefore()
    {
        var card = Card();
        card.SetDownloadStart();
        // With two of three files done the line has to stay, even after 60 steps. The half second
        // starts at 3/3: the line is still there 20 steps later and gone after 40.
        card.SetDownload(2, 3);
        Step(60);
        Assert.True(card.m_downloadObject!.ActiveSelf);
        card.SetDownload(3, 3);
        Assert.EndsWith("3/3", card.m_download!.Text, StringComparison.Ordinal);
        Step(20);
        Assert.True(card.m_downloadObject.ActiveSelf);
        Step(20);
        Assert.False(card.m_downloadObject.ActiveSelf);
    }

    [Fact]
    public void NowLoadingShowsOnTheSeventhFrameInTheLayoutThatIsShown()
    {
        var card = Card();
        // Type 2 shows the ground layout, whose animation is m_swfLoading3, so the other two must
        // stay off.
        card.Set(0, 2, "");
        card.ShowNowLoading();
        Step(6);
        Assert.False(card.m_swfLoading3!.ActiveSelf);
        Step(1);
        Assert.Equal([false, false, true], new[] { card.m_swfLoading1, card.m_swfLoading2, card.m_swfLoading3 }
            .Select(animation => animation!.ActiveSelf));
    }

    [Fact]
    public void WithoutAPictureToFadeTheCardGoesAQuarterOfASecondAfterTheStoryIsReady()
    {
        var card = Card();
        card.Set(0, 3, "Title");
        // OnEndStart comes before OnEnd, and the wait runs from there. No screenshot was taken, so
        // there is nothing to fade: the card is still up after 10 steps and gone after 22.
        card.OnEndStart();
        card.OnEnd();
        Step(10);
        Assert.False(card.isValidCapture);
        Assert.True(card.Entity.ActiveSelf);
        Step(12);
        Assert.False(card.Entity.ActiveSelf);

        // The layouts stay as they were, for the next story's card.
        Assert.True(card.m_rootObject.ActiveSelf);
    }

    private static UITalkComuWindowStart Card()
    {
        var card = Entity.CreateUi("StartWindow").Add<UITalkComuWindowStart>();
        card.m_screenShot = Entity.CreateUi("ScreenShot", card.Transform).Add<RawImage>();
        card.m_noneObject = Layout(card, "None", out card.m_swfLoading1);
        card.m_rootObject = Layout(card, "Card", out card.m_swfLoading2);
        card.m_groundObject = Layout(card, "Ground", out card.m_swfLoading3);
        card.m_bg = [.. Enumerable.Range(0, 3).Select(index => Entity.CreateUi($"Bg{index}", card.m_rootObject.Transform))];
        card.m_title = [.. Enumerable.Range(0, 3).Select(index => Entity.CreateUi($"Title{index}", card.m_rootObject.Transform))];
        card.m_titleMessage = Entity.CreateUi("Title", card.m_rootObject.Transform).Add<TextLabel>();
        card.m_groundText = Entity.CreateUi("Ground", card.m_groundObject.Transform).Add<TextLabel>();
        card.m_idol = Entity.CreateUi("Idol", card.m_rootObject.Transform).Add<Image>();
        card.m_idolName = Entity.CreateUi("Name", card.m_rootObject.Transform).Add<Game.Ui.ActorName>();
        card.m_downloadObject = Entity.CreateUi("Download", card.Transform);
        // The download line starts hidden, so SetDownloadStart has to be what shows it.
        card.m_downloadObject.SetActive(false);
        card.m_download = card.m_downloadObject.Add<TextLabel>();
        return card;
    }

    /// <summary>
    /// Returns the layout and hands its loading animation out separately, switched off, so that a
    /// test sees it active when the card has turned it on.
    /// </summary>
    private static Entity Layout(Component card, string name, out Entity? loading)
    {
        var layout = Entity.CreateUi(name, card.Transform);
        loading = Entity.CreateUi("Loading", layout.Transform);
        loading.SetActive(false);
        return layout;
    }
}
