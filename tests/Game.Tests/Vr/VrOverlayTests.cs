using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrOverlayTests : EngineFixture
{
    [Theory]
    [InlineData(2.3f, "3", 0.3f)]
    [InlineData(3f, "3", 0f)]
    [InlineData(4.75f, "5", 0.75f)]
    [InlineData(0.5f, "1", 0.5f)]
    [InlineData(0f, "0", 0f)]
    public void The_countdown_shows_the_seconds_rounded_up_and_rings_what_is_left_of_the_running_one(
        float seconds, string number, float ring)
    {
        UIVROverlayCanvas overlay = Overlay();

        overlay.SetCountdownNum(seconds);
        Assert.Equal(number, Part<TextLabel>(overlay, "Number").Text);
        Assert.Equal(ring, Part<Image>(overlay, "Ring").FillAmount, 4);
    }

    /// <summary>
    /// The idol's words go before the eyes with a viewer on, and along the bottom of the one view: each place shows
    /// them only in its own mode and is left empty in the other; with VR off the overlay's words are left as they were.
    /// </summary>
    [Theory]
    [InlineData(VRManager.VRModeType.Cardboard, "", "Hello", true)]
    [InlineData(VRManager.VRModeType.Gyro, "Hello", "", false)]
    [InlineData(VRManager.VRModeType.None, "Before", "", false)]
    public void The_words_show_before_the_eyes_with_a_viewer_and_on_the_overlay_in_one_view(
        VRManager.VRModeType mode, string onOverlay, string inFront, bool isFrontShown)
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(mode);
        UIVROverlayCanvas overlay = Overlay();
        TextLabel overlayWords = Part<TextLabel>(overlay, "Words");
        Entity front = Entity.CreateUi("FaceFront");
        var frontWords = Entity.CreateUi("Words", Entity.CreateUi("Place", front.Transform).Transform).Add<TextLabel>();
        var canvas = front.Add<UIVRFaceFrontCanvas>(self => Set(self, "m_homeNaviSpeechText", frontWords));
        (overlayWords.Text, frontWords.Text) = ("Before", "Before");

        overlay.SetNaviSpeechText("Hello");
        canvas.SetNaviSpeechText("Hello");
        Assert.Equal((onOverlay, inFront), (overlayWords.Text, frontWords.Text));
        Assert.Equal(isFrontShown, frontWords.Entity.ActiveSelf);
        VRManager.ExitVR();
    }

    /// <summary>The overlay with its countdown, its controls and their back button, and its line of words.</summary>
    /// <summary>Each fade of the curtain, and of its routine form, is written to the development log.</summary>
    [Fact]
    public void A_fade_of_the_curtain_is_written_to_the_log()
    {
        UIVROverlayCanvas overlay = Overlay();
        Set(overlay, "m_foregroundImage", Entity.CreateUi("Curtain", overlay.Transform).Add<Image>());

        overlay.SetForegroundImageCrossFadeAlpha(0, 1, 0.5f, ignoreTimeScale: true);
        overlay.StartRoutine(overlay.ySetForegroundImageCrossFadeAlpha(1, 0.25f, 2, ignoreTimeScale: false));

        Assert.Equal(
            ["[UIVROverlayCanvas] SetForegroundImageCrossFadeAlpha 0 -> 1 duration:0.5 ignoreTimeScale:True",
             "[UIVROverlayCanvas] ySetForegroundImageCrossFadeAlpha 1 -> 0.25 duration:2 ignoreTimeScale:False"],
            Logged.Where(entry => entry.Message.StartsWith("[UIVROverlayCanvas]")).Select(entry => entry.Message));
    }

    private static UIVROverlayCanvas Overlay()
    {
        Entity root = Entity.CreateUi("Overlay");
        var text = Entity.CreateUi("Number", root.Transform).Add<TextLabel>();
        var circle = Entity.CreateUi("Ring", root.Transform).Add<Image>();
        var words = Entity.CreateUi("Words", root.Transform).Add<TextLabel>();
        var controls = Entity.CreateUi("Controls", root.Transform).Add<CanvasGroup>();
        var back = Entity.CreateUi("Back", controls.Transform).Add<ButtonEx>();
        return root.Add<UIVROverlayCanvas>(self =>
        {
            Set(self, "m_countdownText", text);
            Set(self, "m_countdownCircleImage", circle);
            Set(self, "m_speechText", words);
            Set(self, "m_overlayUIRoot", controls);
            Set(self, "m_backButton", back);
        });
    }

    private static T Part<T>(UIVROverlayCanvas overlay, string name)
        where T : Component => overlay.Transform.Find(name)!.Get<T>()!;

    private static void Set(object component, string field, object value) =>
        StoredType.Of(component.GetType()).Fields.First(stored => stored.Name == field).Set(component, value);
}
