using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>A music video seen in VR: from the menu at the feet, by the wall of jackets and the deck, and back.</summary>
public sealed class VrMusicVideoJourneys : JourneyTests
{
    [Fact]
    public void The_feet_menu_leads_by_gaze_to_a_music_video_in_VR_and_back_to_its_song_list() => Play(InOneView);

    [Fact]
    public void With_a_viewer_on_the_hall_is_seen_with_both_eyes() => Play(WithAViewer);

    [Fact]
    public void Escape_while_a_video_plays_leaves_VR_for_the_home_as_it_was() => Play(LeaveDuringTheVideo);

    private static void InOneView(Journey j) => MusicVideo(j, VrSteps.OneView);

    private static void WithAViewer(Journey j) => MusicVideo(j, VrSteps.Viewer);

    [Fact]
    public void Through_a_viewer_the_video_rides_on_the_stage_camera_with_both_eyes() => Play(CameraView);

    private static void CameraView(Journey j)
    {
        j.ReachHome();
        j.EnterVr(VrSteps.Viewer, patience: 30);
        VRRhythmMVSeq video = j.WatchMusicVideo(VrMusicVideoSteps.CameraView);
        Assert.True(Engine.Rendering.Stereo.Enabled);
        VRHomeMain rig = VRHomeMain.GetInstance()!;
        Assert.Equal(Game.Cutscenes.CutsceneAssetLoader.kMainCamera, rig.Transform.Parent!.Entity.Name);
        Assert.False(rig.Transform.Parent.Entity.Get<Engine.Rendering.Camera>()!.Enabled);
        Assert.Empty(World.FindAll<UIVRFadeController>());
        j.WaitUntil("the show goes on", () => video.MusicTime > 8f, 20);
        j.Screenshot("vr-mv-camera-viewer");
        Engine.Rendering.Camera eyes = Engine.Rendering.Camera.Main!;
        float separation = StereoProbes.MeasureSeparation(j, eyes, "vr-mv-camera-marks");
        Assert.InRange(separation, eyes.StereoSeparation * 0.9f, eyes.StereoSeparation * 1.1f);
        video.Skip();
        j.WaitUntil("the wall of songs is back", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 40);
        Assert.Null(rig.Transform.Parent);
        j.Watch(0.5f);
        j.Screenshot("vr-mv-back-viewer");
    }

    private static void LeaveDuringTheVideo(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the room is shown", () => HomeCharaView.instance.isSetupComplete);
        Transform homeCamera = HomeCharaView.instance.m_camera.Transform;
        Vector3 seenFrom = homeCamera.Position;
        j.EnterVr(VrSteps.OneView);
        VRRhythmMVSeq video = j.WatchMusicVideo(VrMusicVideoSteps.VenueView);
        j.WaitUntil("the show goes on", () => video.MusicTime > 3f, 20);
        string song = MusicMaster.GetMusicLabel(Work.rhythmGame.selectMusicId);
        Assert.True(IsPlaying(song + "_DRY"));

        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null, 40);
        j.WaitUntil("the home's room is shown", () => SceneManager.currentSceneName == SceneNames.HomeMain
            && !SceneManager.isLoading && HomeCharaView.instance.isSetupComplete, 40);
        Assert.False(VRManager.isVR);
        Assert.False(Engine.Rendering.Stereo.Enabled);
        Assert.Equal(1, Time.Scale);
        Assert.Null(World.Find(SceneNames.VRRhythmCutscene));
        Assert.False(IsPlaying(song + "_DRY") || IsPlaying(VRRhythmMVSeq.kAudienceSoundLabel), "the video is still heard");
        Assert.Null(VRHomeMain.GetInstance());
        Assert.True(HomeCharaView.instance.m_camera.IsActiveAndEnabled);
        Assert.True(Vector3.Distance(seenFrom, HomeCharaView.instance.m_camera.Transform.Position) < 0.01f);
        j.Watch(1);
        j.Screenshot("vr-mv-left");
    }

    private static bool IsPlaying(string label) => AudioManager.GetPlayLabel().Contains(label);

    private static void MusicVideo(Journey j, string mode)
    {
        j.ReachHome();
        j.EnterVr(mode, 20);
        UIVRPrepareMusicVideo screen = j.OpenMusicVideos();
        UIVRSelectMusicVideo list = screen.songList!;
        // A look at a jacket plays its preview and opens its popup; a song whose data is not here refuses the look.
        VRMusicJacket first = list.musicJacketList[0];
        int firstSong = first.data!.masterId;
        j.GazeAt("the first jacket", () => VrSteps.Centre(first.Entity), () => first.isShowPopup);
        Assert.Equal(firstSong, Work.rhythmGame.selectMusicId);
        Assert.True(IsPlaying(MusicMaster.GetMusicLabel(firstSong, true)));
        j.Watch(0.5f);
        j.Screenshot($"vr-mv-wall-{mode}");
        VRMusicJacket refused = list.musicJacketList.First(jacket => jacket.isNotDownload);
        j.GazeAt("a song not downloaded", () => VrSteps.Centre(refused.Entity), () => VrSteps.LooksAt(VrSteps.Centre(refused.Entity)));
        j.Watch(2f);
        Assert.False(refused.isShowPopup || refused.isGazeTarget);
        Assert.Equal(firstSong, Work.rhythmGame.selectMusicId);

        // The second page shows the songs after the first two, and the first page comes back the same.
        Assert.True(list.pageSelector!.Entity.ActiveInHierarchy);
        j.GazeAt("PageNumButton1", () => list.currentPageIndex == 1);
        Assert.Equal(UIVRSelectMusicVideo.Songs().Skip(2).Select(song => song.masterId), list.musicJacketList.Select(jacket => jacket.data!.masterId));
        j.Watch(0.5f);
        j.Screenshot($"vr-mv-page2-{mode}");
        j.GazeAt("PageNumButton0", () => list.currentPageIndex == 0);
        first = list.musicJacketList[0];

        // The popup's button leads to the deck, whose five idols stand ahead.
        UIVRSelectMusicVideoDeck deck = j.ChooseSong(screen, first);
        j.WaitUntil("the deck's idols stand", () => deck.stage.OrNull() is { } stage && stage.GetAllInChildren<HomeCharaSimple>().Length == 5, 30);
        Transform leader = deck.stage!.GetAllInChildren<HomeCharaSimple>()[0].Transform;
        j.GazeAt("the idols", () => leader.Position + new Vector3(0, 1.1f, 0), () => VrSteps.LooksAt(leader.Position + new Vector3(0, 1.1f, 0)));
        j.Watch(1f);
        j.Screenshot($"vr-mv-deck-{mode}");

        // In the hall, the song is heard as its band, its hall and its audience, which the look mixes.
        VRRhythmMVSeq video = j.StartVideo(VrMusicVideoSteps.VenueView);
        Assert.True(VRManager.isVR);
        Assert.Equal(PlayerPos.StageFront, video.currentPlayerPos);
        j.WaitUntil("the show goes on", () => video.MusicTime > 6f, 20);

        // The stage stands alone: nothing of the home's room, and none of its places to stand, is drawn in it.
        Assert.DoesNotContain(World.FindAll<HomeBackground>(), room => room.Entity.ActiveInHierarchy);
        WarpLocator stagePlaces = VRHomeMain.GetInstance()!.warpLocator!;
        Assert.All(World.FindAll<WarpMarker>(), marker => Assert.Same(stagePlaces, marker.GetInParent<WarpLocator>()));
        j.Screenshot($"vr-mv-venue-{mode}");
        WarpLocator places = VRHomeMain.GetInstance()!.warpLocator!;
        Assert.Equal(places.humanDefaultStartMarker!.Transform.Position, VRHomeMain.GetInstance()!.Transform.Position);
        (int dry, int wet, int audience) = video.layerInstances;
        Assert.All([dry, wet, audience], id => Assert.Equal(AudioDefine.INSTANCE_STATUS.PLAY, AudioManager.GetInstanceStatus(id)));

        // A look at the place on the right takes the viewer there, the hall dimming a moment on the way.
        WarpMarker right = places.markerList.First(marker => marker.Entity.Name.EndsWith(nameof(PlayerPos.StageRight)));
        UIVROverlayCanvas curtain = World.FindFirst<UIVROverlayCanvas>()!;
        float cover = 0;
        j.GazeAt("the place on the right", () => right.Transform.Position, () =>
        {
            cover = MathF.Max(cover, curtain.GetForegroundImageAlpha());
            return video.currentPlayerPos == PlayerPos.StageRight;
        }, 20);
        j.WaitUntil("the hall shows again", () => (cover = MathF.Max(cover, curtain.GetForegroundImageAlpha())) > 0.2f
            && curtain.GetForegroundImageAlpha() == 0);
        Assert.Equal(right.Transform.Position, VRHomeMain.GetInstance()!.Transform.Position);
        j.Watch(0.5f);
        j.Screenshot($"vr-mv-venue-right-{mode}");

        // Stopping by a look at the feet goes back to the home, where VR goes on at the wall of songs.
        j.GazeAt("BtnVRSkip", () => video.seqState == VRRhythmMVSeq.SeqState.Finish);
        j.WaitUntil("the wall of songs is back", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true, songList: not null }, 40);
        Assert.True(VRManager.isVR);
        Assert.Equal(SceneNames.HomeMain, SceneManager.currentSceneName);
        // The look at the feet that stopped the video is not kept: the viewer looks ahead again, at the wall.
        Assert.InRange(VRManager.HeadForward.Y, -0.05f, 0.05f);
        Transform eyes = Engine.Rendering.Camera.Main!.Transform;
        Vector3 wall = VrSteps.Centre(World.FindFirst<UIVRPrepareMusicVideo>()!.songList!.musicJacketList[0].Entity);
        Assert.True(Vector3.Dot(Vector3.Normalize(wall - eyes.Position), eyes.Forward) > 0.8f, "the wall is not ahead");
        j.Watch(0.5f);
        j.Screenshot($"vr-mv-back-{mode}");

        // Back to the home, and out of VR.
        j.GazeAt(UIVRSelectMusicVideoDeck.kBackButtonName, () => World.FindFirst<UIVRHome>() is { Entity.ActiveInHierarchy: true }, 20);
        j.Press(Keys.Escape);
        j.WaitUntil("VR has been left", () => World.FindFirst<VRModeEntry>() == null);
        Assert.False(VRManager.isVR);
    }
}
