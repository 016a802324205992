using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The band across the top of menu screens: home button, the player's state, news ticker and menu.</summary>
public static class Header
{
    private const float Top = 10;
    private const float Height = 52;

    /// <summary>A whole header, over the rest of a screen.</summary>
    /// <param name="homeButton">False in the home itself, where pressing it would block every button for good.</param>
    public static HeaderBase AddHeader(this Component screen, bool homeButton = true)
    {
        var header = screen.Group("Header").Layered(SortOrder.Header).Add<HeaderBase>();
        header.m_HeaderBase = header.Group("HeaderBase");
        header.m_Marquee = Marquee();
        header.m_PlayerStates = PlayerStates(homeButton ? 88 : Metrics.Padding);
        header.m_BtnHome = homeButton ? HomeButton() : null;
        header.m_BtnMenu = MainMenu.Button();
        return header;
    }

    /// <summary>
    /// For a screen that has only this part of the header, or loads it through a <c>CreatePrefab</c>.
    /// </summary>
    public static Entity HomeButton()
    {
        var home = Placement.Piece("BtnHome", 60, 60).At(Anchor.TopLeft, Metrics.Padding, 6).Add<BtnHome>();
        home.m_SceneLoader = home.Add<SceneLoader>().With(loader => loader.m_sceneName = SceneNames.HomeMain);
        home.m_homeButton = home.IconButton("Home", Icons.Home, Tone.Rose, 60).OnClick(home.Touch).Entity;
        home.m_backButton = home.IconButton("Back", Icons.Back, Tone.Sky, 60).OnClick(home.Touch).Hidden().Entity;

        // Last in line, after whatever the screen itself has open.
        home.OnBackKey(home.Touch, sceneRoot: true).sortingOrder = 1;
        return home.Entity;
    }

    /// <summary>Level, stamina and jewels, 576 wide.</summary>
    public static Entity PlayerStates(float x)
    {
        var root = Placement.Piece("PlayerStates", 576, Height).At(Anchor.TopLeft, x, Top).Row(Metrics.Gap);

        var level = Plate(root, "Level", 168, Icons.Star, Tone.Gold).Add<UIPlayerLv>();
        level.Caption("Lv").At(Anchor.TopLeft, 56, 8, 32, 24);
        level.m_playerLv = level.Figure("1").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 84, 4, 64, 28);
        level.m_expGauge = level.Gauge("Exp", Tone.Gold).At(Anchor.BottomLeft, 56, 9, 92, 9);

        root.Stamina();

        var jewels = Plate(root, "Jewels", 160, Icons.Jewel, Tone.Sky).Add<UIPlayerJewel>();
        jewels.m_jewelNum = jewels.Figure().Fill(52, 8, 18, 8);
        return root.Entity;
    }

    /// <summary>The stamina plate alone, 232 by 52.</summary>
    public static LiveGauge Stamina(this Component parent)
    {
        var stamina = Plate(parent, "Stamina", 232, Icons.Bolt, Tone.Mint).Add<LiveGauge>();
        TextLabel Count() => stamina.Figure().At(Anchor.TopLeft, 48, 4, 52, 28);
        stamina.m_nowLife = Count();
        // Items restore stamina past the full gauge; what stands over it is told apart, as the raid's gauges tell it.
        stamina.m_nowLifeOver = Count().Tinted(Tone.Rose.Deep);
        stamina.Caption("/").Centred().At(Anchor.TopLeft, 100, 8, 14, 24);
        stamina.m_maxLife = stamina.Caption("0").At(Anchor.TopLeft, 114, 8, 40, 24);
        stamina.m_lifeTime = stamina.Caption("").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 18, 8, 60, 24);
        stamina.m_maxIcon = stamina.Badge("FULL", Tone.Mint, 56, 24).At(Anchor.TopRight, 18, 7).Plate.Entity;
        stamina.m_gauge = stamina.Gauge("Gauge", Tone.Mint).At(Anchor.BottomLeft, 56, 9, 156, 9);
        return stamina;
    }

    public static Entity Marquee()
    {
        var marquee = Placement.Piece("Marquee", 360, 40).At(Anchor.TopRight, 92, Top + 6).Add<UIMarquee>();
        var strip = marquee.Block("Background", Palette.Night.Alpha(0.55f), 20);
        strip.Icon(Icons.Bell, Palette.Gold, 24).At(Anchor.Left, 12);
        var lane = strip.Group("Lane").Fill(44, 0, 14, 0).Clipping();
        marquee.m_MarqueeBG = strip.Entity;
        marquee.m_MarqueeTextEndPos = lane.Group("End").At(Anchor.Left, 0, 0, 0, 0);
        marquee.m_MarqueeText = lane.Label("", TypeSize.Small).Bold().Tinted(Palette.White)
            .At(Anchor.Left, 0, 0, 0, 32).Hugging(height: false)
            .With(text => text.Wrap = text.BestFit = false);
        return marquee.Entity;
    }

    private static Image Plate(Component parent, string name, float width, Icon icon, Tone tone)
    {
        var plate = parent.Picture(Surfaces.Plate, name).Size(width, Height);
        plate.Emblem(icon, tone, 46).At(Anchor.Left, 6);
        return plate;
    }
}
