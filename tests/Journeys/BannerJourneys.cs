using SkiaSharp;
using Solvaren.Engine.Input;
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

    [Fact]
    public void A_turn_shows_a_banner_in_every_frame_and_none_comes_under_an_open_menu_or_the_pointer()
    {
        Play(WatchTheCarouselTurn);
    }

    /// <summary>
    /// The page slides a screen's width and is out of the carousel's glass for most of a turn, which shows the banner
    /// that comes meanwhile, as the page does once it is back. The main menu holds the carousel as a popup does, and so
    /// does the mouse's pointer that rests on it on its way to a press.
    /// </summary>
    private static void WatchTheCarouselTurn(Journey j)
    {
        var banners = ReachTheBanners(j);
        j.Watch(1);
        var page = (RectTransform)banners.m_Image.Transform.Parent!;
        float glass = ((RectTransform)page.Parent!).Rect.Width;
        j.Tap(banners.m_rightButton);
        j.WaitUntil("the page is out of the glass", () => MathF.Abs(page.AnchoredPosition.X) >= glass);
        string away = j.Screenshot("home-banner-turning");
        j.WaitUntil("the page is back", () => page.AnchoredPosition.X == 0f);
        j.Watch(0.3f);
        string back = j.Screenshot("home-banner-turned");
        double difference = MeanDifference(away, back, RaidSteps.ScreenBox(banners.m_Image.Entity));
        Assert.True(difference < 20, $"while its page is away the carousel shows {difference} from the banner that comes");

        int shown = banners.index;
        j.Tap("BtnMenuArea");
        j.Watch(7);
        Assert.Equal(shown, banners.index);
        World.FindFirst<BtnMenu>()!.Close();
        j.WaitUntil("the banner turns once the menu is shut", () => banners.index != shown, patience: 7);

        j.Watch(0.5f);
        shown = banners.index;
        Vector2 picture = Targets.PointToTap(banners.m_BtnPageView.Entity)!.Value;
        InputFeed.MouseMove(picture);
        j.Watch(7);
        Assert.Equal(shown, banners.index);
        InputFeed.MouseMove(Vector2.Zero);
        j.WaitUntil("the banner turns once the pointer has gone", () => banners.index != shown, patience: 7);
    }

    /// <summary>The mean difference of two pictures in a box of the screen, 0 to 255 a channel.</summary>
    private static double MeanDifference(string one, string other, System.Drawing.RectangleF box)
    {
        using SKBitmap first = SKBitmap.Decode(one);
        using SKBitmap second = SKBitmap.Decode(other);
        double sum = 0;
        int points = 0;
        for (int y = (int)(first.Height - box.Bottom); y < first.Height - box.Top; y += 2)
        {
            for (int x = (int)box.Left; x < box.Right; x += 2)
            {
                SKColor a = first.GetPixel(x, y), b = second.GetPixel(x, y);
                sum += (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue)) / 3.0;
                points++;
            }
        }

        return sum / points;
    }

    /// <summary>
    /// A finger held on an arrow across the moment of the five-second turn still turns its own way, once, and the next
    /// turn waits five seconds from the press; a tap in a banner's place while it slides away stays with the carousel.
    /// </summary>
    private static void PressTheArrowsAsTheCarouselTurns(Journey j)
    {
        var banners = ReachTheBanners(j);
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
        // The arrow brings the first banner back from wherever the carousel has turned meanwhile.
        var banners = ReachTheBanners(j);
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

    /// <summary>
    /// The home, once the navigator has greeted the player with the room to herself and the menus are back, and with
    /// them the carousels, made anew; its bottom-left carousel.
    /// </summary>
    private static UIBanner ReachTheBanners(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the navigator has greeted", () =>
            !Work.homeData.isStartUpTalk && Work.homeData.homeMode == HomeData.HomeMode.Normal);
        return Carousel(j, UIBanner.Position.LeftBottom);
    }

    private static UIBanner Carousel(Journey j, UIBanner.Position position)
    {
        j.WaitUntil($"the {position} banners are up", () => World.FindAll<CreateBannerPrefab>()
            .Any(creator => creator.m_Position == position && creator.instance != null));
        return World.FindAll<CreateBannerPrefab>().First(creator => creator.m_Position == position).instance!;
    }
}
