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
        m_overlay.m_setVRGoggleManualImage = new Entity("GoggleManual", root.Transform);
        root.SetActive(true);
        m_fade = new Entity("Fader").Add<UIVRFadeController>();
    }

    public override void Dispose()
    {
        Time.Scale = 1;
        UIScreen.orientation = ScreenOrientation.LandscapeLeft;
        base.Dispose();
    }

    /// <summary>
    /// The headset's own fade moves with the curtain: it starts from the curtain's opacity in the VR fade colour, and
    /// fades to that colour for a target of exactly 1 and to clear for any other.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 0.5f, 0f)] // half covered: the headset clears
    [InlineData(1f, 0.99f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void The_headsets_fade_goes_to_colour_only_for_a_target_of_exactly_one(float from, float to, float headset)
    {
        var screenFade = new Entity("HeadsetFade").Add<VRScreenFade>();
        screenFade.m_image = new Entity("Pane", screenFade.Transform).Add<Image>();
        VRManager.fadeColor = new Color(0.2f, 0.4f, 0.6f, 1f);

        m_overlay.SetForegroundImageCrossFadeAlpha(from, to, 0.5f, ignoreTimeScale: false);
        Assert.Equal((new Color(0.2f, 0.4f, 0.6f, from), 0.5f), (screenFade.fadeColor, screenFade.fadeTime));
        Assert.Equal(from, screenFade.alpha);
        Step(32);
        Assert.Equal((headset, to), (screenFade.alpha, m_overlay.GetForegroundImageAlpha()));
        VRManager.fadeColor = new Color(0.9f, 0.9f, 0.9f, 1f);
    }

    /// <summary>The curtain's colour fade starts from the one colour at once and reaches the other, with or without alpha.</summary>
    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0.2f)] // the opacity stays where the first colour put it
    public void The_curtain_fades_from_one_colour_to_another(bool useAlpha, float alpha)
    {
        m_overlay.SetForegroundImageEnabled(false);
        m_overlay.SetForegroundImageCrossFadeColor(
            new Color(1, 0, 0, 0.2f), new Color(0, 0, 1, 0.8f), 0.5f, ignoreTimeScale: true, useAlpha);
        Assert.True(m_overlay.m_foregroundImage.Entity.ActiveSelf);
        Assert.Equal((new Color(1, 0, 0, 1), 0.2f), (m_overlay.m_foregroundImage.Tint, m_overlay.GetForegroundImageAlpha()));
        Step(32);
        Assert.Equal((new Color(0, 0, 1, 1), alpha), (m_overlay.m_foregroundImage.Tint, m_overlay.GetForegroundImageAlpha()));
    }

    /// <summary>The way back asks the VR entry to close; with none in the scene nothing happens, and VR stays on.</summary>
    [Fact]
    public void The_way_back_without_a_vr_entry_leaves_vr_on()
    {
        VRManager.enabled = true;
        m_overlay.SetVRGoggleManualImageEnabled(true);
        m_overlay.Close();
        Assert.True(VRManager.isVR);
        Assert.True(m_overlay.m_setVRGoggleManualImage.ActiveSelf);
        VRManager.enabled = false;
    }

    /// <summary>Held landscape-right, the phone shows the controls and the viewer picture turned round; else upright.</summary>
    [Theory]
    [InlineData(ScreenOrientation.LandscapeRight, 180f)]
    [InlineData(ScreenOrientation.LandscapeLeft, 0f)]
    [InlineData(ScreenOrientation.Portrait, 0f)]
    public void The_overlay_turns_its_controls_and_viewer_picture_with_the_screen(ScreenOrientation orientation, float angle)
    {
        m_overlay.m_overlayUIRoot.Transform.LocalEuler = new Vector3(0, 0, 90);
        UIScreen.orientation = orientation;
        m_overlay.UpdateScreenOrientation();
        Quaternion turned = Rotations.Euler(new Vector3(0, 0, angle));
        Assert.Equal(turned, m_overlay.m_overlayUIRoot.Transform.LocalRotation);
        Assert.Equal(turned, m_overlay.m_setVRGoggleManualImage.Transform.LocalRotation);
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
