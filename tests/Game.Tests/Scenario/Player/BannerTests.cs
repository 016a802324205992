/*
 * Steps the story's sliding banners frame by frame and checks their state, their place and the
 * moment their words change. The Banner helper gives each call its own rect and banner, so one
 * test can run two side by side. SetOn takes an action that sets the words and starts the slide,
 * and the frames stepped after it carry the banner through its stay and out again.
 */
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class BannerTests : EngineFixture
{
    private const float Shown = 40f;

    [Fact]
    public void ABannerSlidesInStaysAndSlidesOutWithoutTouchingTheOther()
    {
        var (place, placeBanner) = Banner(240, 4);
        var (trust, trustBanner) = Banner(200, 3);
        placeBanner.SetOn(() => { });
        Step(40);
        Assert.Equal((UITalkComuBanner.MoveState.Show, Shown), (placeBanner.state, place.AnchoredPosition.X));

        // The trust banner comes while the place's waits out its stay, and leaves it standing.
        trustBanner.SetOn(() => { });
        Step(40);
        Assert.Equal(UITalkComuBanner.MoveState.Show, trustBanner.state);
        Assert.Equal(UITalkComuBanner.MoveState.Show, placeBanner.state);

        Step(60 * 4);
        Assert.Equal(UITalkComuBanner.MoveState.Hide, placeBanner.state);
        Assert.False(place.Entity.ActiveSelf);
        // Hidden is the full distance to the left of the shown place: 40 - 240 = -200.
        Assert.Equal(Shown - 240, place.AnchoredPosition.X);
        Assert.Equal(UITalkComuBanner.MoveState.Hide, trustBanner.state);
        Assert.False(trust.Entity.ActiveSelf);
    }

    [Fact]
    public void ABannerShownAgainSlidesOutAndComesBackWithItsNewWords()
    {
        var (_, banner) = Banner(240, 4);
        string words = "";
        banner.SetOn(() => words = "Park");
        Step(40);
        banner.SetOn(() => words = "Cafe");
        // The new action waits until the banner is out of sight, so the old words stay while it
        // slides away.
        Assert.Equal("Park", words);
        Step(40);
        Assert.Equal(("Cafe", UITalkComuBanner.MoveState.In), (words, banner.state));

        banner.SetOff(isDirect: false);
        Assert.Equal(UITalkComuBanner.MoveState.Hide, banner.state);
    }

    private static (RectTransform Rect, UITalkComuBanner Banner) Banner(float distance, float stay)
    {
        var rect = new Entity("Banner").Add<RectTransform>();
        rect.AnchoredPosition = new Vector2(Shown, 0);
        var banner = new UITalkComuBanner(rect, distance, stay);
        banner.Init();
        return (rect, banner);
    }
}
