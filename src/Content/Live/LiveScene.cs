using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Live;

/// <summary>The scene in which a song is played.</summary>
public sealed class LiveScene : Recipe
{
    internal const int BackgroundOrder = SortOrder.Screen - 5;

    public override void Make(Output output)
    {
        var root = new Entity("RhythmMain");
        root.Add<SceneRoot>();
        var live = root.Add<RhythmGameSeq>();
        RectTransform behind = Canvases.Screen("Behind", null, root.Transform, BackgroundOrder);
        RectTransform screen = Canvases.Screen("Screen", null, root.Transform);
        var ui = screen.Add<RhythmGameUI>();
        live.m_rhythmGameDefine = LiveRules.Define();
        live.m_rhythmGameUI = ui;
        live.m_bgMngr = Background(behind);

        Displays.Build(screen, ui, behind);
        Lanes.Build(screen, ui);
        ui.m_effectMngr = Moments.Build(screen);
        ui.m_rhythmStopButton = screen.IconButton("Pause", Icons.Pause, Tone.Night, 64)
            .At(Anchor.TopRight, 16, 16).OnClick(live.PauseMusic).Hidden().Entity;
        live.m_loadingMngr = Moments.Introduction(screen);
        live.m_rhythmPopupMngr = PauseMenu(screen, live);
        screen.OnBackKey(live.OnBack, sceneRoot: true);
        output.Scene("RhythmMain", root);
    }

    private static RhythmBgMngr Background(RectTransform behind)
    {
        var background = behind.Block("Background", Palette.Night).Add<RhythmBgMngr>();
        background.m_mainImage = background.Slot("Stage").Tinted(Palette.Night);
        background.m_jacket = [background.Slot("Jacket").At(Anchor.Centre, 0, -90, 200, 200).Tinted(Palette.Night.Alpha(0.3f))];
        return background;
    }

    private static RhythmPopupMngr PauseMenu(RectTransform screen, RhythmGameSeq live)
    {
        var popups = screen.Group("Popups").Add<RhythmPopupMngr>();
        CommonPopupLoader Menu(string title, string text, Action retire)
        {
            CommonPopupLoader popup = popups.Group(title).PopupLoader(title, text).Asking("Resume", "Retire");
            popup.onButton1.Bind(live.UnPauseMusic);
            popup.onButton2.Bind(retire);
            return popup;
        }

        popups.m_retirePopup = Menu("Pause", "The live is paused.", popups.SetActiveConfirm);
        popups.m_confirmPopup = Menu("Retire?", "If you retire now, this live earns no rewards.", live.StartRetire);
        return popups;
    }
}
