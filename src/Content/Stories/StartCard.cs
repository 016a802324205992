using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Stories;

/// <summary>
/// The title card of a story, in three layouts: an idol's own card for her story, a plain title across the screen for
/// a story of the girls, and a loading card for the rest. Over them lies the screenshot that fades the card away.
/// </summary>
internal static class StartCard
{
    private static readonly (Backdrop Back, Tone Tone)[] s_variants =
        [(Backdrop.Sky, Tone.Sky), (Backdrop.Blossom, Tone.Rose), (Backdrop.Sunset, Tone.Gold)];

    public static UITalkComuWindowStart Make(RectTransform screen)
    {
        var card = screen.Group("StartWindow").Fill().Add<UITalkComuWindowStart>();
        None(card);
        Private(card);
        Ground(card);
        var download = card.Glass("Download").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 420, 48).Hidden();
        card.m_download = download.Label("", TypeSize.Small).Bold().Tinted(Palette.White).Fill(16, 0, 16, 0);
        card.m_downloadObject = download.Entity;
        card.m_screenShot = card.Group("ScreenShot").Fill().Add<RawImage>();
        card.m_screenShot.SetShown(false);
        return card;
    }

    /// <summary>Stories of no layout of their own: the night sky, turning light and the loading star.</summary>
    private static void None(UITalkComuWindowStart card)
    {
        var none = card.Picture(Backdrop.Night.Art, "None").Fill();
        none.Picture(Lights.Burst).Tinted(Palette.Violet.Alpha(0.35f)).At(Anchor.Centre, 0, 0, 900, 900).Spinning(60);
        none.Emblem(Icons.Book, Tone.Violet, 136).At(Anchor.Centre, 0, -24).Bobbing(8, 1.6f);
        card.m_noneObject = none.Entity;
        card.m_swfLoading1 = Loading(none);
    }

    /// <summary>An idol's story: her picture and name on the left, the title in a band on the right.</summary>
    private static void Private(UITalkComuWindowStart card)
    {
        var root = card.Group("Card").Fill().Hidden();
        card.m_bg = [.. s_variants.Select((variant, index) => root.Picture(variant.Back.Art, $"Bg{index}").Fill().Entity)];
        root.Picture(Lights.Burst).Tinted(Palette.White.Alpha(0.3f)).At(Anchor.Left, 60, 0, 900, 900).Spinning(70);
        card.m_idol = root.Slot("Idol").Fitted().At(Anchor.BottomLeft, 40, -60, 460, 680);
        var name = root.Group("Name").At(Anchor.BottomLeft, 80, 40, 360, 64).Add<ActorName>();
        name.m_NameParent = name.Transform;
        name.m_scale = Vector3.One;
        card.m_idolName = name;
        card.m_title = [.. s_variants.Select((variant, index) =>
            root.Picture(Surfaces.TitleBand(variant.Tone), $"Title{index}").At(Anchor.Right, 0, -20, 640, 132).Entity)];
        root.Label("Her story", TypeSize.Button).Bold().Tinted(Palette.White).Outlined(Palette.Ink)
            .At(Anchor.Right, 40, -118, 560, 40);
        card.m_titleMessage = root.Label("", TypeSize.Title).Bold().Tinted(Palette.White).Outlined(Palette.Ink)
            .Centred().At(Anchor.Right, 24, -20, 600, 120);
        card.m_rootObject = root.Entity;
        card.m_swfLoading2 = Loading(root);
    }

    /// <summary>A story of the girls: only its title, on a gold band across the screen.</summary>
    private static void Ground(UITalkComuWindowStart card)
    {
        var ground = card.Picture(Backdrop.Lilac.Art, "Ground").Fill().Hidden();
        ground.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.4f)).At(Anchor.Centre, 0, 0, 1400, 1400).Spinning(90);
        ground.Picture(Surfaces.TitleBand(Tone.Gold), "Band").At(Anchor.Centre, 0, 0, 1136, 140);
        card.m_groundText = ground.Label("", TypeSize.Title + 4).Bold().Tinted(Palette.White).Outlined(Palette.Ink)
            .Centred().At(Anchor.Centre, 0, 0, 1000, 120);
        card.m_groundObject = ground.Entity;
        card.m_swfLoading3 = Loading(ground);
    }

    private static Entity Loading(Component layout)
    {
        var loading = layout.Group("Loading").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 240, 56).Hidden();
        loading.Emblem(Icons.Star, Tone.Gold, 44).At(Anchor.Left, 0, 0).Spinning(1.4f);
        loading.Label("Now loading").Bold().Tinted(Palette.White).Outlined(Palette.Ink).Fill(56, 0, 0, 0);
        return loading.Entity;
    }
}
