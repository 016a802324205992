using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Banners;

/// <summary>The home's two banner carousels, each made afresh from a hidden template whenever the home shows.</summary>
public static class HomeBanners
{
    /// <summary>Under the banner: its page dots.</summary>
    private const float DotsRoom = 24;

    /// <summary>
    /// The bottom-left carousel sits over the navigator's tiles, clear of the middle of the navigator herself; the other
    /// at the right, over the live button, where the top would meet the navigator's balloon.
    /// </summary>
    public static void AddBanners(this RectTransform screen)
    {
        const float small = 0.8f;
        Creator(screen, UIBanner.Position.LeftBottom)
            .At(Anchor.BottomLeft, Metrics.Margin, 136, BannerPictures.Width * small, BannerPictures.Height * small + DotsRoom);
        Creator(screen, UIBanner.Position.RightTop)
            .At(Anchor.BottomRight, Metrics.Margin, 150, BannerPictures.Width, BannerPictures.Height + DotsRoom);
    }

    private static RectTransform Creator(RectTransform screen, UIBanner.Position position)
    {
        var place = screen.Group($"Banners{position}");
        var creator = place.Add<CreateBannerPrefab>();
        creator.m_Position = position;
        creator.m_locator = place.RectTransform;
        creator.m_UIBanner = Carousel(place);
        return place.RectTransform;
    }

    private static UIBanner Carousel(Component parent)
    {
        var root = parent.Group("UIBanner").Fill().Hidden();
        var banner = root.Add<UIBanner>();
        var body = root.Group("Banner").Fill();
        banner.m_Banner = body.Entity;
        banner.m_BaseImage = body.Picture(Surfaces.PictureFrame, "Base").Solid().Fill(-6, -6, -6, 18).Entity;

        var view = body.Group("View").Fill(0, 0, 0, DotsRoom).Clipping();
        // While the page slides away a tap in its place still belongs to the carousel, not to the room behind it.
        view.TouchArea("TouchGuard").Fill();
        // Under the page, the banner that a turn brings, so that the glass is not left empty while the page is away.
        banner.m_ComingImage = view.Picture(Surfaces.DimGlass, "Coming").Fill();
        banner.m_ComingImage.RaycastTarget = false;
        var page = view.Group("Page").Fill();
        // Until its picture comes, a banner is dim glass in its frame.
        banner.m_Sprite = Surfaces.DimGlass.Sprite();
        banner.m_Image = page.Picture(Surfaces.DimGlass, "Picture").Fill();
        banner.m_BtnPageView = page.Pressable("BtnBanner").Fill().OnClick(banner.OnMove);
        banner.m_KindImage = page.Group("Belts").Fill().RectTransform;
        var limited = banner.m_KindImage.Badge("", Tone.Violet, 170, 26).Plate.Named("Belt001").At(Anchor.BottomRight, 6, 6);
        banner.m_KindImageText = limited.Entity.GetInChildren<TextLabel>()!;
        banner.m_LimitKindImgList = ["Belt001"];
        banner.m_BadgeImage = page.Group("Badges").Fill().RectTransform;
        banner.m_BadgeImage.Badge("NEW", Tone.Rose, 56, 26).Plate.Named("Badge01").At(Anchor.TopLeft, 6, 6);
        banner.m_BadgeImage.Badge("HOT", Tone.Gold, 56, 26).Plate.Named("Badge02").At(Anchor.TopLeft, 6, 6);
        banner.m_RaidParam = page.Group("RaidStatus").At(Anchor.BottomLeft, 6, 6, 132, 56).Hidden().RectTransform;
        banner.m_EventBattleParam = page.Group("EventBattleStatus").At(Anchor.BottomLeft, 6, 4, 150, 26).Hidden().RectTransform;

        banner.m_ToRight = Slide(body, page.RectTransform, banner);
        banner.m_ToLeft = Slide(body, page.RectTransform, banner);
        banner.m_leftButton = body.IconButton("BtnBannerPrev", Icons.Left, Tone.Plain, 40)
            .At(Anchor.Left, -20, -12).OnClick(banner.OnSlidePrev).Entity;
        banner.m_rightButton = body.IconButton("BtnBannerNext", Icons.Right, Tone.Plain, 40)
            .At(Anchor.Right, -20, -12).OnClick(banner.OnSlideNext).Entity;

        var dots = body.Group("Dots").AcrossBottom(0, 16).Row(10);
        banner.m_PageDotParent = dots.RectTransform;
        var dot = dots.Block("Dot", Palette.Disabled, 6).Size(12);
        dot.Block("Off", Palette.Disabled, 6).Fill();
        dot.Picture(Surfaces.Badge(Tone.Rose), "On").Fill(-2).Hidden();
        banner.m_PageDot = dot.Entity;
        banner.m_PageText = body.Caption("").Outlined().Tinted(Palette.White).Centred().AcrossBottom(-6, 24);
        return banner;
    }

    private static SlideAnimation Slide(Component holder, RectTransform page, UIBanner banner)
    {
        var slide = holder.Entity.Add<SlideAnimation>();
        slide.m_objList = [page];
        slide.m_OnChangeMove.Bind(banner.SwitchViewData);
        return slide;
    }
}
