using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Builds the home's room and the idols who live in it behind the home's one cover: the room, then each idol, each
/// load counted, the cover lifting when none is left and the navigator stands; and takes them down again.
/// </summary>
internal sealed class HomeRoomBuild(HomeCharaView view)
{
    /// <summary>Seconds of the fade into a built room, and out of one that is left.</summary>
    public const float kFadeSeconds = 0.5f;

    /// <summary>The cover's camera draws over the room's and under the interface's.</summary>
    private const int kFadeDepth = 20;

    private HomeBackground? m_background;
    private int m_loadVersion;
    private FadeCamera? m_fadeCamera;

    // Loads still to come before the room is shown: its own steps and one for each idol.
    private int m_countLoad;

    /// <summary>The room and its idols are built, and the screen has faded in on them.</summary>
    public bool isSetupComplete { get; set; }

    public HomeBackground? background => m_background.OrNull();

    /// <summary>The navigator is being built, and the room stays dark until she stands in it.</summary>
    public bool isNaviLoading { get; private set; }

    /// <summary>Something is still being built: the room, one of its idols or the navigator.</summary>
    public bool isNowLoading => m_countLoad > 0 || isNaviLoading;

    /// <summary>The room has faded in once: from then on the home is resumed from its cache, and fades in when it comes back.</summary>
    public bool isFadeInit { get; private set; }

    /// <summary>The ground and time of day of the room shown, and whether the tutorial had ended, before which no idol lives in it.</summary>
    public (int ground, int timeZone, bool isTutorialEnd) shownGround { get; private set; }

    /// <summary>The cover as loaded, without loading it.</summary>
    public FadeCamera? loadedFadeCamera => m_fadeCamera.OrNull();

    /// <summary>
    /// The one cover of the home, over the room while it or its navigator is built. Loaded on first use. The interface
    /// over the room, and the menus that cover it, answer while the room is built.
    /// </summary>
    public FadeCamera? fadeCamera
    {
        get
        {
            if (m_fadeCamera == null && (m_fadeCamera = FadeCamera.Load()) != null)
            {
                m_fadeCamera.ChangeMaskTexture(ResourceManager.Load<Texture>(FadeCamera.kPathMaskTexture));
                m_fadeCamera.ChangeColor(Color.Black);
                m_fadeCamera.ChangeDepth(kFadeDepth);
                m_fadeCamera.SetInputGuard(false);
                m_fadeCamera.isShowLoading = true;
            }

            return m_fadeCamera;
        }
    }

    /// <summary>
    /// The navigator's model begins to be built, and outside VR the room goes dark at once until it is; or it is built
    /// (or she has none), and the room fades in when nothing else is left to build. The watching panel's buttons, among
    /// them the one that chooses another navigator, wait for her.
    /// </summary>
    public void SetNaviLoading(bool isLoading)
    {
        view.m_modeController.SetWatchButtonInteractable(!isLoading);
        if (isLoading)
        {
            isNaviLoading = true;
            CoverToFade()?.OnFadeOut(0f, null);
            return;
        }

        if (isNaviLoading)
        {
            isNaviLoading = false;
            FadeInWhenBuilt();
        }
    }

    /// <summary>
    /// Replaces the room and its idols by those of the current ground. The screen stays dark until the room and every
    /// idol in it are built.
    /// </summary>
    public void ChangeBackGround()
    {
        if (!view.isLoadDue)
        {
            return;
        }

        ClearRoom();
        view.focus.StopMove();
        m_countLoad = 2;
        isSetupComplete = false;
        shownGround = HomeCharaView.CurrentGround();
        // The room belongs to the home's scene, even when a scene switch under way has made another the active one:
        // a room left in that one would stand in every later scene.
        Scene active = World.ActiveScene;
        World.ActiveScene = view.Entity.Scene ?? active;
        m_background = HomeBackground.Load<HomeBackground>(Work.homeData.homeBackGroundId);
        World.ActiveScene = active;
        FinishFadeOut();
        if (m_background == null || m_background.ctrlData.OrNull() is not { } ground)
        {
            FinishFadeOut();
            return;
        }

        m_background.SetData();
        view.m_camera.Transform.Position = ground.cameraPoint.Position;
        view.m_camera.Transform.Rotation = ground.cameraPoint.Rotation;
        view.focus.InitCameraTarget();
        view.focus.InitCamera();
        ground.ChangeBackPanel();
        view.manager.SetGround(ground, Work.homeData.locationId, view.duetRoot, ground.cameraPoint.Position);
        HomeCatPlacement.CreateCat(view.manager, ground);
        view.manager.actorDuet.scenarioDuet!.transformCamera = view.m_camera.Transform;
        ChangeBackChara();
    }

    private void ChangeBackChara()
    {
        if (!Work.IsTutorialEnd() || ResourceManager.Load<BehaviourGraph>(HomeActorLink.kActorCtrlPath) is not { } graph)
        {
            FinishFadeOut();
            return;
        }

        int version = ++m_loadVersion;
        view.naviActorId = Work.homeData.naviActorId;
        int[] deployed = DeployedHere();
        view.manager.actorDuet.SetChoicePartner(deployed);
        foreach (int actorId in deployed)
        {
            m_countLoad++;
            LoadBackChara(actorId, graph, version, isCounted: true);
        }

        FinishFadeOut();
    }

    /// <summary>The idols who live in the room shown, with a model, but for the navigator.</summary>
    public int[] DeployedHere() => [.. view.manager.GetListActorId(Work.homeData.locationId).Where(actorId =>
        actorId != Work.homeData.naviActorId && ActorContext.HasModel(actorId))];

    /// <summary>Builds an idol of the room and puts her on a free place; a counted one holds the fade until then.</summary>
    private void LoadBackChara(int actorId, BehaviourGraph graph, int version, bool isCounted)
    {
        Action<HomeChara> loaded = chara =>
        {
            if (version != m_loadVersion || m_background == null)
            {
                chara.Entity.Destroy();
                return;
            }

            chara.SetLayer(HomeBackground.kLayer);
            chara.transformCamera = view.m_camera.Transform;
            view.manager.AddActor(chara, graph);
            view.JoinRoom(chara, view.IsFixedDress(actorId));
            chara.Entity.SetActive(!view.isAway);
            if (VrViewer.isOn)
            {
                IHomeVrRig.current?.OnIdolBuilt();
            }

            if (isCounted)
            {
                FinishFadeOut();
            }
        };

        // In the room's outfit for her, if it has one, and otherwise in her own.
        if (view.GetFixedDressContext(actorId) is { } fixedDress && Work.actorDataList.GetActorData(actorId) is { } actorData)
        {
            BaseChara.Load(actorData, fixedDress, loaded);
        }
        else
        {
            view.SetFixedDress(actorId, false);
            BaseChara.Load(actorId, loaded);
        }
    }

    /// <summary>The player moved to another room: the screen darkens, and the new room is built behind it.</summary>
    public void ChangeBack()
    {
        if (!view.isLoadDue)
        {
            return;
        }

        view.manager.ClearFocusChara();
        isSetupComplete = false;
        if (CoverToFade() is not { } fade)
        {
            ChangeBackGround();
            return;
        }

        fade.OnFadeOut(kFadeSeconds, ChangeBackGround);
    }

    /// <summary>One load is done; after the last the room fades in.</summary>
    private void FinishFadeOut()
    {
        if (--m_countLoad > 0)
        {
            return;
        }

        m_countLoad = 0;
        if (VrViewer.isOn)
        {
            IHomeVrRig.current?.OnRoomBuilt();
        }

        FadeInWhenBuilt();
        background.OrNull()?.GetInChildren<RobotCleanerSpawner>().OrNull()?.SetAgentEnabled(true);
        if (background.OrNull()?.GetInChildren<DroneSpawner>() is { } drone)
        {
            drone.SetAgentEnabled(true);
            drone.toggleDroneCameraEvent += isOn => view.OnDisplayCharaUI(!isOn);
        }
    }

    /// <summary>Once the room, its idols and the navigator are built, the room fades in on them.</summary>
    private void FadeInWhenBuilt()
    {
        if (m_countLoad > 0 || isNaviLoading || !view.isLoadDue)
        {
            return;
        }

        // Set up as the cover begins to lift; faded in once it has.
        isSetupComplete = true;
        if (CoverToFade() is not { } fade)
        {
            isFadeInit = true;
            return;
        }

        fade.OnFadeIn(kFadeSeconds, () => isFadeInit = true);
    }

    /// <summary>
    /// The cover to fade, if any. In VR there is none: the headset has fades of its own, the room is built and shown
    /// without waiting on this one, and a cover still down from before is lifted at once, as it would stand over the
    /// eyes.
    /// </summary>
    private FadeCamera? CoverToFade()
    {
        if (!VrViewer.isOn)
        {
            return fadeCamera.OrNull();
        }

        loadedFadeCamera.OrNull()?.OnFadeIn(0f, null);
        return null;
    }

    public void ClearRoom()
    {
        m_loadVersion++;
        view.manager.RemoveAll();
        m_background.OrNull()?.ctrlData.OrNull()?.RemoveNavMeshData();

        m_background.OrNull()?.Entity.Destroy();
        m_background = null;
    }
}
