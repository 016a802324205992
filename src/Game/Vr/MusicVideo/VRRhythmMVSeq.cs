using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// A song's show as a music video seen in VR, from the stage camera or from a place in the venue. It keeps its own
/// clock on the song, and in the venue mixes the band, the hall and the audience by where the viewer stands and looks.
/// At the end, or by the panel's skip, it goes back to the home, where VR goes on at the song list.
/// </summary>
public sealed class VRRhythmMVSeq : Component
{
    public const string kRocketHanabiParticleEmitSoundLabel = "SE_VR_ROCKET_HANABI";
    public const string kRocketFubukiParticleEmitSoundLabel = "SE_VR_ROCKET_KAMI_FUBUKI";
    public const string kAudienceSoundLabel = "MUS_AUDIENCE";
    public const string kWarpLocationsName = "WarpLocations";
    public const string kHomeMenuName = "HomeMenu";

    /// <summary>The viewing kind that rides on the stage camera; any other stands in the venue.</summary>
    public const int kCameraViewType = 0;

    private const float kStopFade = 1f;

    /// <summary>How far in front of the eyes the title card stands, in metres.</summary>
    public const float kTitleCardDistance = 2f;

    /// <summary>Degrees up or down that the title card follows the look.</summary>
    public const float kTitleCardPitch = 15f;

    [Stored] internal StartAnim? m_startAnimation;
    [Stored] internal RectTransform? m_animationParent;
    [Stored] internal Entity? m_warpLocations;
    [Stored] internal UIVROverlayCanvas? m_overlayCanvas;

    private SeqState m_seqState;
    private RhythmCutscene? m_rhythmCutscene;
    private float m_getMusicPlayTime;
    private float m_finishTime;
    private MusicVideoSound? m_sound;
    private Transform? m_trackTarget;
    private PlayerPos m_currentPlayerPos = PlayerPos.StageFront;
    private VRHead? m_cardboardGaze;
    private UIVRMusicVideo? m_uiVrMusicVideo;
    private Camera? m_cutsceneCamera;
    private int m_cutsceneCullingMask;

    public enum SeqState
    {
        Initalizing = 0,
        BeforeStart = 1,
        Playing = 2,
        Stop = 3,
        Finish = 4,
    }

    public float MusicTime => m_getMusicPlayTime;

    public SeqState seqState => m_seqState;

    public PlayerPos currentPlayerPos => m_currentPlayerPos;

    /// <summary>The dry, wet and audience layers' sound instances, -1 while they do not play.</summary>
    public (int Dry, int Wet, int Audience) layerInstances => m_sound?.layerInstances ?? (-1, -1, -1);

    public float finishTime => m_finishTime;

    private static RhythmGameData live => Work.rhythmGame;

    private bool isCameraView => live.VRType == kCameraViewType;

    public static bool IsThreeDMode() =>
        Work.option.rhythmBgModeMV is OptionData.RhythmBGMode.ThreeD or OptionData.RhythmBGMode.ThreeDLight;

    /// <summary>The stage's driver, in the stage scene of a live or of VR; null while neither is loaded.</summary>
    public static RhythmCutscene? GetRhythmCutscene() =>
        World.Find(SceneNames.RhythmCutscene)?.Get<RhythmCutscene>()
        ?? World.Find(SceneNames.VRRhythmCutscene)?.Get<RhythmCutscene>();

    /// <summary>Ends the video now, unless it is already ending.</summary>
    public void Skip()
    {
        if (m_seqState != SeqState.Finish)
        {
            StartGameClear();
        }
    }

    public void StartGameClear()
    {
        m_rhythmCutscene.OrNull()?.ChangeUpdate();
        m_seqState = SeqState.Finish;
        StartRoutine(yWaitClear());
    }

    public void SetPlayerPos(int position) => m_currentPlayerPos = (PlayerPos)position;

    public void PlayCutscene(float time) => m_rhythmCutscene.OrNull()?.PlayCutscene(time);

    public void StartCutscene() => m_rhythmCutscene.OrNull()?.StartCutscene();

    public void PauseCutscene() => m_rhythmCutscene.OrNull()?.PauseCutscene();

    public void ResumeCutscene() => m_rhythmCutscene.OrNull()?.ResumeCutscene();

    public void StopCutscene() => m_rhythmCutscene.OrNull()?.StopCutscene();

    protected override void OnCreate()
    {
        live.selectMusicId = live.selectMusicId == 0 ? 1 : live.selectMusicId;
        live.selectDifficulty = live.selectDifficulty == 0 ? 1 : live.selectDifficulty;
    }

    protected override void OnEnable()
    {
        m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
        m_warpLocations = m_warpLocations.OrNull() ?? FindWarpLocations();
        foreach (WarpMarker marker in m_warpLocations.OrNull()?.GetAllInChildren<WarpMarker>(includeInactive: true) ?? [])
        {
            string name = marker.Entity.Name;
            marker.onEnterWarpPointEvents.AddListener(_ => SetPlayerPosByMarker(name));
        }
    }

    protected override void OnStart()
    {
        m_sound = new MusicVideoSound(
            MusicMaster.GetMusicLabel(live.selectMusicId), VRModeEntry.GetSettings().is3dSound);

        if (World.Find(SceneNames.RhythmCutscene) == null)
        {
            SceneManager.LoadSceneAdditive(SceneNames.VRRhythmCutscene);
        }

        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            overlay.foregroundAlpha = 1;
        }

        SetReticleOnlyOverTargets(true);
        TakeRig();
        m_finishTime = MusicMaster.GetSheetText(live.selectMusicId, 1)?.m_finishTime ?? 0f;
        m_seqState = SeqState.BeforeStart;
        SoundManager.StopAll(kStopFade);
        StartRoutine(yLoadCutscene());
    }

    protected override void OnUpdate()
    {
        if (m_seqState == SeqState.Playing)
        {
            float played = m_sound?.playTime ?? -1f;
            m_getMusicPlayTime = played + (Work.option.rhythmTimingAdjustment * RhythmGameSetting.s_timingAdjustDiff);
            if (played == -1f || m_getMusicPlayTime >= m_finishTime)
            {
                StartGameClear();
            }
            else
            {
                PlayCutscene(m_getMusicPlayTime);
            }
        }

        MirrorCullingMask();
        if (!isCameraView)
        {
            m_sound?.Follow(m_currentPlayerPos, m_trackTarget);
        }
    }

    protected override void OnDestroy()
    {
        m_sound?.Unload(kStopFade);

        SetReticleOnlyOverTargets(false);
        Time.Scale = 1;
        SoundManager.OffPauseAll();
        if (m_uiVrMusicVideo.OrNull() is { } panel)
        {
            ShowPanel(panel, false);
            panel.vrRhythmMVSeq = null;
        }

        m_overlayCanvas = null;
        UIBrightControl.instance.OrNull()?.Enabled = true;
    }

    /// <summary>Under the scene's root, which is this sequence's own while the scene is still coming in.</summary>
    private Entity? FindWarpLocations()
    {
        Transform? found = SceneManager.sceneRoot.OrNull()?.Find(kWarpLocationsName) ?? Transform.Root.Find(kWarpLocationsName);
        return found != null ? found.Entity : World.Find(kWarpLocationsName);
    }

    private static void SetReticleOnlyOverTargets(bool value)
    {
        if (World.FindFirst<GazePointer>() is { } reticle)
        {
            reticle.isShowPointerOnlyInteractiveTarget = value;
        }
    }

    private static void ShowPanel(UIVRMusicVideo panel, bool show)
    {
        panel.Entity.SetActive(show);
        if (panel.Transform.Parent.OrNull()?.Find(kHomeMenuName) is { } menu)
        {
            menu.Entity.SetActive(!show);
        }
    }

    /// <summary>A marker's name ends in the place it stands for; any other leaves the mix as it was.</summary>
    private void SetPlayerPosByMarker(string name)
    {
        foreach (PlayerPos position in Enum.GetValues<PlayerPos>())
        {
            if (name.EndsWith(position.ToString(), StringComparison.Ordinal))
            {
                m_currentPlayerPos = position;
            }
        }
    }

    /// <summary>The viewer's body: its head held still until the view opens, the skip panel shown.</summary>
    private void TakeRig()
    {
        if (VRHomeMain.GetInstance() is not { } rig)
        {
            return;
        }

        m_cardboardGaze = rig.headTrans.OrNull()?.Get<VRHead>();
        m_cardboardGaze.OrNull()?.Enabled = false;
        if (m_sound is not { in3d: true })
        {
            if (rig.warpLocator.OrNull()?.humanDefaultStartMarker.OrNull() is { } start)
            {
                rig.playerRoot.OrNull()?.LocalRotation = start.Transform.LocalRotation;
            }
        }
        else if (m_cardboardGaze != null)
        {
            m_trackTarget = m_cardboardGaze.Transform;
            rig.playerRoot.OrNull()?.LocalRotation = Quaternion.Identity;
            VRManager.Recenter();
        }

        m_uiVrMusicVideo = rig.GetInChildren<UIVRMusicVideo>(includeInactive: true);
        if (m_uiVrMusicVideo != null)
        {
            ShowPanel(m_uiVrMusicVideo, true);
            m_uiVrMusicVideo.vrRhythmMVSeq = this;
        }
    }

    private IEnumerator yLoadCutscene()
    {
        yield return null;
        m_rhythmCutscene = GetRhythmCutscene();
        if (m_rhythmCutscene == null)
        {
            yield break;
        }

        bool isLow = Work.option.rhythmBgModeMV == OptionData.RhythmBGMode.ThreeDLight || !IsThreeDMode()
            || VRModeEntry.GetSettings().isSafeMode;
        bool isLoaded = false;
        m_rhythmCutscene.LoadCutscene(isLow, () => isLoaded = true);
        yield return null;
        yield return WaitFor.Until(() => isLoaded || m_rhythmCutscene == null);
        if (m_rhythmCutscene == null)
        {
            yield break;
        }

        live.brightness = 0f;
        UIBrightControl.instance.OrNull()?.Enabled = false;
        PlaceViewer(World.Find(CutsceneAssetLoader.kMainCamera));
        StartRoutine(yStartSong());
    }

    /// <summary>On the stage camera in the camera view; at the venue's places to stand in the other.</summary>
    private void PlaceViewer(Entity? stageCamera)
    {
        if (!isCameraView)
        {
            TakeStageCamera(stageCamera);
            m_warpLocations.OrNull()?.SetActive(true);
            return;
        }

        if (stageCamera != null && VRHomeMain.GetInstance() is { } rig)
        {
            rig.Transform.SetParent(stageCamera.Transform, keepWorld: false);
            rig.Transform.LocalPosition = -Vector3.UnitY * VRModeEntry.GetSettings().producerHeight;
            rig.Transform.LocalRotation = Quaternion.Identity;
            rig.playerRoot.OrNull()?.LocalRotation = Quaternion.Identity;
            rig.cameraRoot.OrNull()?.LocalRotation = Quaternion.Identity;
            if (m_cardboardGaze != null)
            {
                VRManager.DisableAutoXRCameraTracking(true);
                VRManager.Recenter();
                VRManager.DisableAutoXRCameraTracking(true);
                m_cardboardGaze.Transform.LocalRotation = Quaternion.Identity;
            }

            TakeStageCamera(stageCamera);
        }

        m_warpLocations.OrNull()?.SetActive(false);
        StopFadeControllers();
    }

    /// <summary>
    /// Switches off the objects whose animations and buttons fade the curtain, so that none lifts it while the
    /// sequence holds it: in the camera view, and from the clear on.
    /// </summary>
    private static void StopFadeControllers()
    {
        foreach (UIVRFadeController fader in World.FindAll<UIVRFadeController>())
        {
            fader.Entity.SetActive(false);
        }
    }

    /// <summary>
    /// The viewer's eyes take the stage camera's place: it is switched off, and they see what it would have seen,
    /// with the VR interface over it.
    /// </summary>
    private void TakeStageCamera(Entity? stageCamera)
    {
        if (stageCamera.OrNull()?.Get<Camera>() is not { } camera)
        {
            return;
        }

        m_cutsceneCamera = camera;
        camera.Enabled = false;
        m_cutsceneCullingMask = camera.CullingMask;
        GiveMaskToEyes();
    }

    private void MirrorCullingMask()
    {
        if (m_cutsceneCamera != null && m_cutsceneCamera.CullingMask != m_cutsceneCullingMask)
        {
            m_cutsceneCullingMask = m_cutsceneCamera.CullingMask;
            GiveMaskToEyes();
        }
    }

    private void GiveMaskToEyes()
    {
        if (Camera.Main.OrNull() is { } eyes)
        {
            eyes.CullingMask = m_cutsceneCullingMask | VRHomeMain.kVRUILayerMask | (1 << VRHomeMain.kVRWorldLayer);
        }
    }

    private IEnumerator yStartSong()
    {
        string clipPath = $"Rhythm/notedata_{live.selectMusicId:D4}/mus_{live.selectMusicId:D4}";
        m_sound?.Load(clipPath);

        yield return WaitFor.Seconds(0.5f);
        if (m_startAnimation != null && m_animationParent != null)
        {
            Entity card = m_startAnimation.Entity.Instantiate();
            card.Transform.SetParent(m_animationParent, keepWorld: false);
            (card.Transform.LocalPosition, card.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
            (int mask, Color background) = ShowTitleCardSpace(m_animationParent);
            yield return card.Require<StartAnim>().yPlay();
            card.Destroy();
            HideTitleCardSpace(mask, background);
        }

        yield return WaitFor.Seconds(2f);
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            overlay.SetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, 0.5f);
            yield return WaitFor.Seconds(0.5f);
            overlay.SetForegroundImageColor(Color.Black);
            m_cardboardGaze.OrNull()?.Enabled = true;
        }

        startMusic();
    }

    /// <summary>
    /// Stands the title card's board where the eyes look, upright to them, and while it plays lets the view show
    /// only the VR interface on black in place of the curtain, which would cover the card: both eyes then see the card
    /// at its own depth.
    /// </summary>
    /// <returns>What the view showed before, to be given back.</returns>
    private (int Mask, Color Background) ShowTitleCardSpace(Transform parent)
    {
        Transform board = parent.GetInParent<Engine.Ui.Canvas>().OrNull() is { } canvas ? canvas.Transform : parent;
        Transform? head = VRHomeMain.GetInstance().OrNull()?.headTrans;
        if (head == null && Camera.Main.OrNull() is { } main)
        {
            head = main.Transform;
        }

        if (head != null)
        {
            // A look down at the menu at the feet still sees the card above the menu.
            Vector3 look = head.Euler;
            Quaternion facing = Rotations.Euler(Math.Clamp(MathEx.DeltaAngle(0, look.X), -kTitleCardPitch, kTitleCardPitch), look.Y, 0);
            board.Position = head.Position + Vector3.Transform(Vectors.Forward, facing) * kTitleCardDistance;
            board.Rotation = facing;
        }

        m_overlayCanvas.OrNull()?.SetForegroundImageEnabled(false);
        if (Camera.Main.OrNull() is not { } eye)
        {
            return (0, Color.Black);
        }

        (int mask, Color background) = (eye.CullingMask, eye.BackgroundColor);
        (eye.CullingMask, eye.BackgroundColor) = (VRHomeMain.kVRUILayerMask, Color.Black);
        return (mask, background);
    }

    /// <summary>The curtain over the view again, and the view as it was.</summary>
    private void HideTitleCardSpace(int mask, Color background)
    {
        if (Camera.Main.OrNull() is { } eye && mask != 0)
        {
            (eye.CullingMask, eye.BackgroundColor) = (mask, background);
        }

        m_overlayCanvas.OrNull()?.SetForegroundImageEnabled(true);
    }

    private void startMusic()
    {
        PlayMusic();
        StartCutscene();
        m_seqState = SeqState.Playing;
    }

    private void PlayMusic()
    {
        m_getMusicPlayTime = 0;
        m_sound?.Play((World.Find(SceneNames.VRRhythmCutscene) ?? World.Find(SceneNames.RhythmCutscene)).OrNull());
    }

    /// <summary>The sound of a stage effect that bursts, by its name: fireworks or confetti; none for the others.</summary>
    public static string? ParticleSoundLabel(string name) =>
        name.Contains("explode", StringComparison.Ordinal) ? kRocketHanabiParticleEmitSoundLabel
        : name.Contains("fubuki", StringComparison.Ordinal) || name.Contains("kami", StringComparison.Ordinal)
            ? kRocketFubukiParticleEmitSoundLabel
            : null;

    private IEnumerator yWaitClear()
    {
        StopFadeControllers();
        if (m_uiVrMusicVideo.OrNull() is { } panel)
        {
            panel.Entity.SetActive(false);
        }

        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, 1f);
        }

        m_sound?.FadeOut(kStopFade);

        yield return WaitFor.Seconds(kStopFade);
        if (isCameraView && VRHomeMain.GetInstance() is { } rig)
        {
            rig.Transform.SetParent(null, keepWorld: false);
            (rig.Transform.LocalPosition, rig.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            rig.Entity.KeepAcrossScenes();
            if (m_cardboardGaze != null)
            {
                VRManager.DisableAutoXRCameraTracking(false);
            }
        }

        if (World.Find(SceneNames.VRRhythmCutscene) != null)
        {
            yield return SceneManager.UnloadSceneAsync(SceneNames.VRRhythmCutscene);
        }

        SetReticleOnlyOverTargets(false);
        SceneManager.Load(SceneNames.HomeMain);
        SoundManager.disablePushRequest = true;
        yield return WaitFor.Until(() => SceneManager.isLoading);
        yield return WaitFor.Until(() => !SceneManager.isLoading);
        yield return null;
    }
}
