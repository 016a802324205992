using SkiaSharp;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The home's banners: they turn by themselves and by their arrows, and a tap goes where each says.</summary>
public sealed class BannerJourneys : JourneyTests
{
    [Fact]
    public void The_banners_turn_every_five_seconds_and_lead_to_the_shop_and_to_a_page()
    {
        Play(FollowTheBanners);
    }


    [Fact]
    public void Each_arrow_turns_one_banner_its_own_way_even_when_pressed_as_the_carousel_turns_by_itself()
    {
        Play(PressTheArrowsAsTheCarouselTurns);
    }

    /// <summary>
    /// A finger held on an arrow across the moment of the five-second turn still turns its own way, once, and the next
    /// turn waits five seconds from the press; a tap in a banner's place while it slides away stays with the carousel.
    /// </summary>
    private static void PressTheArrowsAsTheCarouselTurns(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the navigator has greeted", () =>
            !Work.homeData.isStartUpTalk && Work.homeData.homeMode == HomeData.HomeMode.Normal);
        var banners = Carousel(j, UIBanner.Position.LeftBottom);
        j.Watch(1);
        Vector2 left = Targets.PointToTap(banners.m_leftButton)!.Value;
        Vector2 right = Targets.PointToTap(banners.m_rightButton)!.Value;
        Vector2 page = Targets.PointToTap(banners.m_BtnPageView.Entity)!.Value;
        int count = banners.count;
        foreach (Vector2 arrow in new[] { left, right })
        {
            int turned = banners.index;
            j.WaitUntil("the carousel turns by itself", () => banners.index != turned, patience: 8);
            j.Watch(4.8f);
            int before = banners.index;
            j.TapAt(arrow, hold: 0.4f);
            j.Watch(0.6f);
            int step = arrow == left ? count - 1 : 1;
            Assert.Equal((before + step) % count, banners.index);
            j.Watch(3.8f);
            Assert.Equal((before + step) % count, banners.index);
        }

        int from = banners.index;
        j.TapAt(right);
        j.TapAt(page);
        j.Watch(1);
        Assert.Equal((from + 1) % count, banners.index);
        Assert.Equal(SceneNames.HomeMain, SceneManager.currentSceneName);
        Assert.Equal(HomeData.HomeMode.Normal, Work.homeData.homeMode);
        j.Look("home-banners-pressed");
    }

    private static void FollowTheBanners(Journey j)
    {
        // The carousels are made anew when the menus come back after the navigator has greeted the player with the
        // room to herself; the arrow brings the first banner back from wherever the carousel has turned meanwhile.
        j.ReachHome();
        j.WaitUntil("the navigator has greeted", () =>
            !Work.homeData.isStartUpTalk && Work.homeData.homeMode == HomeData.HomeMode.Normal);
        var banners = Carousel(j, UIBanner.Position.LeftBottom);
        var right = Carousel(j, UIBanner.Position.RightTop);
        for (int turn = 0; turn < banners.count && banners.index != 0; turn++)
        {
            j.Tap(banners.m_rightButton);
            j.Watch(0.5f);
        }

        j.Watch(0.5f);
        j.Look("home-banners");
        Assert.Equal((5, 3), (banners.count, right.count));
        Assert.True(banners.m_PageDotParent.Entity.ActiveSelf && !banners.m_PageText.Entity.ActiveSelf);
        SeeTheFrameWhileThePictureLoads(j, banners);

        j.WaitUntil("the banner turns by itself", () => banners.index == 1, patience: 7);
        j.Tap(banners.m_rightButton);
        j.WaitUntil("the arrow turns it", () => banners.index == 2);

        // A menu that bans the watch mode holds the carousel still; once it has gone, the banners turn again.
        HomeWatchModeControler.AddBanWatchList(nameof(BannerJourneys));
        j.Watch(6);
        Assert.Equal(2, banners.index);
        HomeWatchModeControler.RemoveBanWatchList(nameof(BannerJourneys));
        j.WaitUntil("the banner turns again", () => banners.index == 3, patience: 7);
        j.Watch(0.5f);
        j.Look("home-banner-link");
        j.OpenBanner(banners, 2);
        var page = j.WaitFor<UIWebView>();
        j.WaitUntil("the page is there", () => page.m_webView.Address != null && !page.m_webView.IsLoading);
        Assert.EndsWith("/html/company/about.php", page.m_webView.Address!.AbsolutePath);
        j.Watch(1);
        j.Look("home-banner-page");
        j.Tap("BtnClose");
        j.WaitUntil("the page has closed", () => World.FindFirst<UIWebView>() == null);

        // The carousel also turns by itself every five seconds, so the arrow is pressed until the last has turned
        // to the first.
        bool wasLast = false;
        for (int turn = 0; turn < 3 * banners.count && !(wasLast && banners.index == 0); turn++)
        {
            wasLast |= banners.index == banners.count - 1;
            j.Tap(banners.m_rightButton);
            j.Watch(0.5f);
        }

        Assert.True(wasLast && banners.index == 0, "the last banner turns to the first");
        j.Watch(0.5f);
        j.OpenBanner(banners, 0);
        j.WaitForScene(SceneNames.ItemExchange);
        var shop = UIItemExchangeTop.instance;
        j.WaitUntil("the banner's group opens", () => shop.step == UIItemExchangeTop.Step.List
            && shop.m_titleText.Text == "Lesson Point Exchange");
    }

    /// <summary>A banner shows its placeholder until its picture comes: a frame round dim glass, not a white box.</summary>
    private static void SeeTheFrameWhileThePictureLoads(Journey j, UIBanner banners)
    {
        var picture = banners.m_Image.Sprite;
        banners.m_Image.Sprite = banners.m_Sprite;
        string shot = j.Screenshot("home-banner-loading");
        banners.m_Image.Sprite = picture;

        var box = RaidSteps.ScreenBox(banners.m_Image.Entity);
        using var frame = SKBitmap.Decode(shot);
        int white = 0, all = 0;
        for (int y = (int)(frame.Height - box.Bottom); y < frame.Height - box.Top; y += 2)
        {
            for (int x = (int)box.Left; x < box.Right; x += 2)
            {
                var colour = frame.GetPixel(x, y);
                white += Math.Min(colour.Red, Math.Min(colour.Green, colour.Blue)) > 225 ? 1 : 0;
                all++;
            }
        }

        Assert.True(white < all / 4, $"{white} of {all} points of the loading banner are white");
    }

    private static UIBanner Carousel(Journey j, UIBanner.Position position)
    {
        j.WaitUntil($"the {position} banners are up", () => World.FindAll<CreateBannerPrefab>()
            .Any(creator => creator.m_Position == position && creator.instance != null));
        return World.FindAll<CreateBannerPrefab>().First(creator => creator.m_Position == position).instance!;
    }
}
