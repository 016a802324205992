using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// Every banner of both carousels, tapped where its picture stands while the carousel turns by itself, opens its own
/// page, in a window of 16:10, of 4:3 and of 21:9; and each has its whole turn before the home turns to watching.
/// </summary>
public sealed class BannerShapeJourneys : JourneyTests
{
    /// <summary>The scenes that banners lead to, by what they do; the others open a page over the home.</summary>
    private static readonly Dictionary<int, string> s_scenes = new()
    {
        [2] = SceneNames.Gacha,
        [3] = SceneNames.EventTop,
        [4] = SceneNames.Mission,
        [6] = SceneNames.ItemExchange,
        [7] = SceneNames.RhythmSelectMusic,
        [8] = SceneNames.RozororuvLiveSelect,
    };

    [Theory]
    [InlineData(1680, 1050)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Each_banner_opens_its_own_page_in_every_window_shape(int width, int height)
    {
        Play(TapEveryBanner, new JourneyOptions { WindowWidth = width, WindowHeight = height });
    }

    /// <summary>
    /// As a player who waits for a banner to come round: the left carousel starts again at its first banner each time
    /// the menus come back, and every one of its banners has its whole turn before the room is left to itself.
    /// </summary>
    [Fact]
    public void Every_banner_has_its_whole_turn_before_the_home_turns_to_watching() =>
        Play(WaitForEveryBanner, new JourneyOptions { WindowWidth = 2520, WindowHeight = 1080 });

    private static void WaitForEveryBanner(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the home turns to watching", () => Work.homeData.homeMode == HomeData.HomeMode.Watch, 60);
        WholeGame.Idle(j);
        UIBanner carousel = Carousel(j, UIBanner.Position.LeftBottom);
        var shown = new float[carousel.count];
        j.WaitUntil("the home turns to watching", () =>
        {
            if (carousel.OrNull() is { } resting && !IsSliding(resting))
            {
                shown[resting.index] += Time.Delta;
            }

            return Work.homeData.homeMode == HomeData.HomeMode.Watch;
        }, patience: 60);
        for (int index = 0; index < shown.Length; index++)
        {
            Assert.True(shown[index] >= carousel.m_NextSecond - 0.5f,
                $"banner {index} was shown {shown[index]:0.0} s before the home turned to watching");
        }

        // The last of them, waited for without a touch, is still there to be tapped as the finger reaches it.
        WholeGame.Idle(j);
        carousel = Carousel(j, UIBanner.Position.LeftBottom);
        int last = carousel.count - 1;
        j.WaitUntil("the last left banner comes round", () => carousel.index == last && !IsSliding(carousel), 60);
        j.Watch(4.5f);
        j.TapAt(ShownMiddle(carousel));
        LandsOnItsPage(j, Banners(UIBanner.Position.LeftBottom)[last], "the last left banner");
    }

    private static void TapEveryBanner(Journey j)
    {
        j.ReachHome();
        foreach (UIBanner.Position position in new[] { UIBanner.Position.LeftBottom, UIBanner.Position.RightTop })
        {
            BannerData[] banners = Banners(position);
            Assert.True(banners.Length >= 2, $"the {position} carousel turns");
            for (int index = 0; index < banners.Length; index++)
            {
                // A banner is tapped soon after it has come in, or held from just before the moment of the next turn
                // until after it, which waits for the finger.
                (float after, float hold) = index % 2 == 0 ? (0.4f, 0f) : (4.7f, 0.4f);
                TapAsItComesRound(j, position, index, after, hold);
                LandsOnItsPage(j, banners[index], $"{position} banner {index}");
                // Help comes first over a page that a player opens for the first time.
                j.TapUntil(
                    "the home is there",
                    () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
                    "BtnHome", "BtnNext", "BtnHelpNext", "BtnHelpClose", "OK", "BtnClose");
            }
        }
    }

    /// <summary>
    /// Waits until the carousel turns by itself to that banner, and taps the middle of what shows of its picture that
    /// many seconds after its slide ended. A home that has turned to watching meanwhile is brought back.
    /// </summary>
    private static void TapAsItComesRound(Journey j, UIBanner.Position position, int index, float after, float hold)
    {
        // On the stepped clock the banner is still there after the wait; in real time a slow frame may let the
        // carousel turn on first, and the banner is then waited for in its next round.
        for (int round = 0; ; round++)
        {
            UIBanner carousel = WaitForTheBanner(j, position, index);
            j.Watch(after);
            if (carousel.index == index || round == 2)
            {
                Assert.Equal(index, carousel.index);
                j.TapAt(ShownMiddle(carousel), hold);
                return;
            }
        }
    }

    private static UIBanner WaitForTheBanner(Journey j, UIBanner.Position position, int index)
    {
        WholeGame.Idle(j);
        UIBanner carousel = Carousel(j, position);
        j.WaitUntil($"the {position} carousel turns by itself to banner {index}", () =>
        {
            if (Work.homeData.homeMode != HomeData.HomeMode.Normal)
            {
                WholeGame.Idle(j);
                carousel = Carousel(j, position);
            }

            // The arrows bring it to the one before; the carousel itself turns it on. Without arrows, it is waited for.
            int before = (index + carousel.count - 1) % carousel.count;
            if (carousel.index != index && carousel.index != before
                && Targets.PointToTap(carousel.m_rightButton) is { } arrow)
            {
                j.TapAt(arrow);
                j.Watch(0.5f);
            }

            return carousel.index == index && !IsSliding(carousel);
        }, patience: 120);
        return carousel;
    }

    private static void LandsOnItsPage(Journey j, BannerData banner, string which)
    {
        string? scene = s_scenes.GetValueOrDefault(banner.move_id);
        if (scene == null)
        {
            var page = j.WaitFor<UIWebView>(patience: 5);
            j.WaitUntil($"{which} shows its page", () => page.m_webView.Address != null && !page.m_webView.IsLoading);
            if (banner.move_id == 1)
            {
                Assert.EndsWith($"&id={banner.move_param}", page.m_webView.Address!.Query);
            }

            j.Tap("BtnClose");
            j.WaitUntil("the page has closed", () => World.FindFirst<UIWebView>() == null);
            return;
        }

        j.WaitUntil($"{which} leads to {scene}", () => SceneManager.HasRequest || SceneManager.isLoading
            || SceneManager.currentSceneName != SceneNames.HomeMain, patience: 5);
        Assert.Equal(banner.move_id == 8 ? 0 : banner.move_param, Work.homeData.moveParam);
        j.WaitUntil($"{which} has left the home", () => SceneManager.currentSceneName != SceneNames.HomeMain
            && !SceneManager.isLoading);
        Assert.True(
            SceneManager.currentSceneName == scene
                || (scene == SceneNames.EventTop && SceneManager.currentSceneName == SceneNames.EventBattleTop),
            $"{which} opened {SceneManager.currentSceneName}, not {scene}");
    }

    private static bool IsSliding(UIBanner carousel) =>
        Math.Abs(((RectTransform)carousel.m_Image.Transform.Parent!).AnchoredPosition.X) > 0.5f;

    /// <summary>The middle of the part of the picture that its window shows.</summary>
    private static Vector2 ShownMiddle(UIBanner carousel)
    {
        var picture = RaidSteps.ScreenBox(carousel.m_Image.Entity);
        var window = RaidSteps.ScreenBox(carousel.m_Image.Entity.Transform.Parent!.Parent!.Entity);
        picture.Intersect(window);
        Assert.True(picture.Width > 40, "the picture shows");
        return new Vector2(picture.X + picture.Width / 2, picture.Y + picture.Height / 2);
    }

    /// <summary>The banners of that corner that are on now, in the carousel's order.</summary>
    private static BannerData[] Banners(UIBanner.Position position) =>
    [
        .. Work.homeData.bannerList.GetBannerList((int)position)
            .Where(banner => banner.ValidateTime(Work.currentTime))
            .OrderByDescending(banner => banner.sort),
    ];

    private static UIBanner Carousel(Journey j, UIBanner.Position position)
    {
        j.WaitUntil($"the {position} banners are up", () => World.FindAll<CreateBannerPrefab>()
            .Any(creator => creator.m_Position == position && creator.instance != null));
        return World.FindAll<CreateBannerPrefab>().First(creator => creator.m_Position == position).instance!;
    }
}
