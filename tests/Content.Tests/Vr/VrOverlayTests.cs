using Solvaren.Content.Kit;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Tests.Vr;

/// <summary>The commands that VR templates give the overlay's curtain, and its log window.</summary>
public sealed class VrOverlayTests : EngineFixture
{
    private readonly UIVROverlayCanvas m_overlay;
    private readonly UIVRFadeController m_fade;

    public VrOverlayTests()
    {
        // Made asleep, so that the overlay wakes with its parts in place, as a copy of its template does.
        var root = new Entity("UIVROverlayCanvas");
        root.SetActive(false);
        m_overlay = root.Add<UIVROverlayCanvas>();
        m_overlay.m_foregroundImage = new Entity("Foreground", root.Transform).Add<Image>();
        m_overlay.m_overlayUIRoot = new Entity("OverlayUI", root.Transform).Add<CanvasGroup>();
        m_overlay.m_overlayUIRoot.BlocksRaycasts = false;
        var back = Placement.Piece("BtnVRBack", 56, 56);
        back.SetParent(m_overlay.m_overlayUIRoot.Transform, keepWorld: false);
        back.LocalPosition = new Vector3(300, 300, 0);
        m_overlay.m_backButton = back.Add<ButtonEx>();
        var window = new Entity("LogWindow", root.Transform);
        m_overlay.m_outputText = new Entity("Log", window.Transform).Add<TextLabel>();
        window.SetActive(false);
        root.SetActive(true);
        m_fade = new Entity("Fader").Add<UIVRFadeController>();
    }

    public override void Dispose()
    {
        Time.Scale = 1;
        base.Dispose();
    }

    /// <summary>A fade from a part-covered view takes only the rest of a second, and runs in game time.</summary>
    [Fact]
    public void The_fade_controller_fades_from_where_the_curtain_is_in_game_time()
    {
        m_overlay.foregroundAlpha = 0.25f;
        m_fade.FadeOut();
        Step(42);
        Assert.InRange(m_overlay.GetForegroundImageAlpha(), 0.9f, 0.99f);
        Step(4);
        Assert.Equal(1f, m_overlay.GetForegroundImageAlpha());

        Time.Scale = 0;
        m_fade.SetFade(0.5f);
        Step(60);
        Assert.Equal(1f, m_overlay.GetForegroundImageAlpha());
        Time.Scale = 1;
        Step(31);
        Assert.Equal(0.5f, m_overlay.GetForegroundImageAlpha());

        m_fade.FadeIn();
        Step(31);
        Assert.Equal(0f, m_overlay.GetForegroundImageAlpha());
    }

    /// <summary>
    /// The controls show at once to take a touch, fade in over some ten frames, and fade out three seconds after the
    /// last touch; a mouse that moves over the window counts as a touch.
    /// </summary>
    [Fact]
    public void The_controls_show_while_touched_and_fade_three_seconds_after()
    {
        CanvasGroup controls = m_overlay.overlayUIRoot;
        Step(5);
        Assert.Equal((0f, false), (controls.Alpha, controls.BlocksRaycasts));

        InputFeed.TouchDown(0, new Vector2(40, 40));
        Step();
        Assert.True(controls.BlocksRaycasts);
        Step(12);
        Assert.Equal(1f, controls.Alpha);

        // Held for longer than the wait, the controls stay.
        Step(Frames(4));
        InputFeed.TouchUp(0, new Vector2(40, 40));
        Step();
        Assert.Equal((1f, true), (controls.Alpha, controls.BlocksRaycasts));

        Step(Frames(2.9f));
        Assert.Equal(1f, controls.Alpha);
        Step(Frames(0.2f));
        Assert.False(controls.BlocksRaycasts);
        Step(12);
        Assert.Equal(0f, controls.Alpha);

        InputFeed.MouseMotion(new Vector2(3, 0));
        Step();
        Assert.True(controls.BlocksRaycasts);
        Step(12);
        Assert.Equal(1f, controls.Alpha);

        // A mouse that rests on the button keeps it, until it leaves.
        InputFeed.MouseMove(RectPoints.LocalToScreen(m_overlay.m_backButton.RectTransform, Vector2.Zero));
        Step(Frames(4));
        Assert.Equal((1f, true), (controls.Alpha, controls.BlocksRaycasts));
        InputFeed.MouseMove(new Vector2(-100, -100));
        Step(Frames(3.2f) + 12);
        Assert.Equal((0f, false), (controls.Alpha, controls.BlocksRaycasts));
    }

    private static int Frames(float seconds) => (int)(seconds / FrameTime);

    [Fact]
    public void The_log_window_collects_lines_only_while_it_is_shown_and_keeps_the_last_line_either_way()
    {
        Log.Info("before");
        Step();
        Assert.Equal(("before", ""), (m_overlay.output, m_overlay.logText));

        m_overlay.SetLogEnabled(true);
        Log.Info("one");
        Log.Info("two");
        Step();
        Assert.Equal("one\ntwo\n", m_overlay.logText);
        Assert.True(m_overlay.m_outputText!.Transform.Parent!.Entity.ActiveSelf);

        m_overlay.SetLogEnabled(false);
        Log.Info("three");
        Step();
        Assert.Equal(("three", "one\ntwo\n"), (m_overlay.output, m_overlay.logText));
    }
}
