/*
 * Checks the VR settings from their JSON text to their use, and two components that react to VR or
 * show its notices. VRModeEntry holds the current settings in static state and stores them as text
 * in Preferences under one key; its setters change only the current ones until SaveSettings writes
 * them. LoadSettings replaces the current settings with the stored ones, or with defaults where
 * the text can't be read. Tests that store settings delete the key at their end, so the next one
 * starts without it.
 */
using CsCheck;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Tests.Net;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrSettingsTests : EngineFixture
{
    [Fact]
    public void The_settings_are_kept_as_one_object_in_order_and_a_text_that_lacks_members_gives_their_defaults()
    {
        // The start and the end of the text are compared literally, so renaming, reordering or
        // adding members there, or changing one of those defaults, fails this test.
        string written = JsonMapper.ToJson(new VRSettings { producerHeight = 1.5f, is3dSound = false });
        Assert.StartsWith("{\"version\":0,\"dontShowInstruction\":false,\"producerHeight\":1.5,", written);
        Assert.EndsWith("\"naviMemberApproachDistance\":0.55,\"isDebugDisplayEnable\":false}", written);

        // Only two members are given; the other four compared here must come from the defaults,
        // such as 700 for talkTextPosZ and 1440 for resolutionHeight.
        var read = JsonMapper.FromJson<VRSettings>("{\"producerHeight\": 1.8, \"isSafeMode\": true}");
        Assert.Equal((1.8f, true, 0.15f, 700f, true, 1440), (read.producerHeight, read.isSafeMode,
            read.offsetEyeHeight, read.talkTextPosZ, read.is3dSound, read.resolutionHeight));
    }

    /// <summary>A stored text of an older format than the defaults' gives the defaults whole; a newer one is read.</summary>
    [Theory]
    [InlineData("", 1.64f)]
    [InlineData("{\"version\":-1,\"producerHeight\":1.8}", 1.64f)]
    [InlineData("{\"version\":0,\"producerHeight\":1.8}", 1.8f)]
    [InlineData("{\"version\":3,\"producerHeight\":1.8}", 1.8f)]
    [InlineData("{\"producerHeight\":1.8}", 1.8f)]
    public void Settings_stored_in_an_older_format_give_the_defaults(string stored, float height) =>
        Assert.Equal(height, VRSettings.Read(stored).producerHeight);

    /// <summary>A slider's height loses its fraction; a height of nothing is kept in the record but renders nothing.</summary>
    [Theory]
    [InlineData(1079.9f, 1079, 1079)]
    [InlineData(720f, 720, 720)]
    [InlineData(0.6f, 0, 540)]
    public void A_resolution_height_is_taken_in_whole_lines_and_applied_at_once(float height, int kept, int rendered)
    {
        // A known size to start from: the height 0.6 is kept as 0 and must leave the 540 lines set
        // here in place.
        Screen.SetRenderSize(960, 540);
        new Entity("Settings").Add<VRSettingChanger>().SetResolutionHeight(height);

        Assert.Equal((kept, rendered), (VRModeEntry.GetSettings().resolutionHeight, Screen.RenderHeight));
        // The render size is shared by whatever runs later, so the reference size is put back.
        Screen.SetRenderSize(Screen.ReferenceWidth, Screen.ReferenceHeight);
    }

    [Fact]
    public void Stored_settings_come_back_at_the_next_entry_and_an_unreadable_text_gives_the_defaults()
    {
        VRModeEntry.LoadSettings();
        VRModeEntry.SetProducerHeight(1.72f);
        VRModeEntry.SetDontShowInstruction(true);
        VRModeEntry.SaveSettings();
        // This change is never saved, so the load that follows must bring back 1.72 and drop 1.2.
        VRModeEntry.SetProducerHeight(1.2f);
        Assert.Equal(1.72f, VRModeEntry.LoadSettings().producerHeight);
        Assert.True(VRModeEntry.GetSettings().dontShowInstruction);

        // Text that is not valid JSON must neither throw nor leave the 1.72 loaded before; the
        // height falls back to its default of 1.64.
        Preferences.SetString(VRModeEntry.kVRSettingsKey, "[not an object");
        Assert.Equal(1.64f, VRModeEntry.LoadSettings().producerHeight);
        VRModeEntry.DeleteSettings();
        Assert.False(Preferences.HasKey(VRModeEntry.kVRSettingsKey));
        Logged.Clear();
    }

    [Fact]
    public void Spoilt_stored_settings_give_settings_that_are_kept_and_read_back_the_same()
    {
        string stored = JsonMapper.ToJson(new VRSettings { producerHeight = 1.5f, isSafeMode = true });
        // Each sample damages the stored text in some way. What the load makes of it is free, but
        // saving that result and loading it again must give the same JSON, so a bad value can't
        // change further with each visit.
        SpoiltJson.Of(stored).Sample(
            json =>
            {
                Preferences.SetString(VRModeEntry.kVRSettingsKey, json);
                string read = JsonMapper.ToJson(VRModeEntry.LoadSettings());
                VRModeEntry.SaveSettings();
                Assert.Equal(read, JsonMapper.ToJson(VRModeEntry.LoadSettings()));
            },
            iter: 500,
            threads: 1);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
        VRModeEntry.DeleteSettings();
        Logged.Clear();
    }

    /// <summary>
    /// A VR switch in a template: enabled while VR is off it raises nothing, while on the enabled and the VR-mode events
    /// in that order; VR going on and off raises them as it goes; its own controls switch VR and the head's tracking.
    /// </summary>
    [Fact]
    public void A_vr_switch_raises_its_events_as_vr_goes_on_and_off_and_its_controls_switch_vr()
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        var root = new Entity("Switch");
        root.SetActive(false);
        var changer = root.Add<CardboardSettingChanger>();
        // The listeners are attached while the switch is inactive, so anything raised on its first
        // enabling would be caught here.
        List<string> told = [];
        changer.m_onCardboardEnabledMethods.AddListener(() => told.Add("on"));
        changer.m_onCardboardDisabledMethods.AddListener(() => told.Add("off"));
        changer.m_onVRModeEnabledMethods.AddListener(() => told.Add("mode"));
        root.SetActive(true);
        Assert.Empty(told);

        // The expected list follows these calls: VR going on gives "on" and "mode", hiding the
        // switch gives nothing, showing it again with VR on gives "on" and "mode" once more, and
        // VR going off gives "off".
        changer.SetCardboardEnabled(true);
        Assert.True(VRManager.isVR);
        root.SetActive(false);
        root.SetActive(true);
        changer.SetCardboardEnabled(false);
        Assert.False(VRManager.isVR);
        Assert.Equal(["on", "mode", "on", "mode", "off"], told);

        changer.SetHeadTrackingMethod(1);
        Assert.Equal(VRManager.HeadTrackingMethod.Swipe, manager.HeadTracking);
        changer.SetHeadTrackingMethod(VRManager.HeadTrackingMethod.Gyro);
        Assert.Equal(VRManager.HeadTrackingMethod.Gyro, manager.HeadTracking);

        // A destroyed switch must no longer listen to VRManager: going on and off once more leaves
        // the count at the five events told before.
        root.DestroyNow();
        VRManager.enabled = true;
        VRManager.enabled = false;
        Assert.Equal(5, told.Count);
    }

    /// <summary>A VR notice pops in each time it shows, and shows the text it is given; without its parts it is quiet.</summary>
    [Fact]
    public void A_vr_notice_pops_in_each_time_it_shows_and_shows_its_text()
    {
        var controller = AnimatorController.Of("Notice", new ClipBuilder("Idle").Build(), new ClipBuilder("In").Build())
            .AddTrigger(UIVRNoticePopup.kInTrigger);
        controller.BaseLayer.OnTrigger(UIVRNoticePopup.kInTrigger, "In");
        var notice = Entity.CreateUi("Notice");
        // Kept inactive until the animator, the popup and its label are in place, because the
        // trigger is set on being shown.
        notice.SetActive(false);
        notice.Add<Animator>().Controller = controller;
        var popup = notice.Add<UIVRNoticePopup>();
        popup.m_text = notice.Add<TextLabel>();

        popup.SetText("Clear the first story");
        notice.SetActive(true);
        Assert.Equal(("Clear the first story", true), (popup.m_text.Text, notice.Get<Animator>()!.GetBool("In")));

        // This popup has neither a label nor an animator; setting its text and showing it again
        // must pass without an exception.
        var bare = Entity.CreateUi("Bare").Add<UIVRNoticePopup>();
        bare.SetText("Nothing to show it on");
        bare.Entity.SetActive(false);
        bare.Entity.SetActive(true);
        Assert.Null(bare.m_text);
    }
}
