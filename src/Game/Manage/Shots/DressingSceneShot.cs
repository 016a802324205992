using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;

namespace Solvaren.Game.Manage;

/// <summary>
/// A saved photo scene rebuilt in 3D: the studio with its screen picture or back panel, the idol in the saved outfit,
/// turned as saved and striking the saved pose, seen by a camera where it was saved. It builds itself once, from the
/// scene fields of the dressing data as they stand when it starts. The studio was at the world's origin when the
/// shot was taken, so the stored world camera is replayed here as local.
/// </summary>
public sealed class DressingSceneShot : Component
{
    public const string kPath = "Studio/DressingSceneShot";

    /// <summary>The studio's own ground.</summary>
    public const int kGroundId = 7;

    public const string kScreenMeshName = StudioPaper.kScreenMeshName;

    /// <summary>Everything of a shot is drawn on this layer, which only the shot's own camera sees.</summary>
    public const int kLayer = 20;

    [Stored] internal Camera m_MainCamera = null!;

    /// <summary>Where she stands under the shot object.</summary>
    [Stored] internal Vector3 m_initCharaPos = new(0, 0, -1.4f);

    private int m_sceneActorId;
    private int m_sceneDressId;
    private List<int> m_sceneAccessoryIdList = [];
    private int m_sceneMotionId;
    private int m_sceneFacialId;
    private int m_sceneBackPanelId;
    private int m_lookAt;
    private Vector3 m_sceneCameraPos;
    private Vector3 m_sceneCameraAngles;
    private Vector3 m_sceneCharaAngles;
    private int m_motionId;
    private Material? m_instanceMaterial;
    private Entity? m_RoomBackPanelObject;
    private HomeCharaSimple? m_chara;
    private Entity? m_BGObject;

    public Camera mainCamera => m_MainCamera;

    public HomeCharaSimple? chara => m_chara;

    /// <summary>She stands in her pose, or the scene has no idol to wait for.</summary>
    public bool isBuilt { get; private set; }

    /// <summary>The studio's back panel shows an achievement of this kind; every other kind is a screen picture.</summary>
    public static bool IsBackPanel(int achievementId) => GameAchievementMaster.GetKind(achievementId) == KIND_BACK_PANEL_PAPER;

    protected override void OnStart()
    {
        CopySceneFields();
        RoomBackPanel.GetRoomBackPanel(this, OnLoadBackPanel);
        m_MainCamera.Transform.LocalPosition = m_sceneCameraPos;
        m_MainCamera.Transform.LocalEuler = m_sceneCameraAngles;
        LoadGround();
        LoadActor();
    }

    protected override void OnEnable()
    {
        if (m_chara != null && m_motionId > 0)
        {
            m_chara.Action(m_motionId);
        }
    }

    protected override void OnLateUpdate() => m_chara.OrNull()?.SetLook(m_lookAt > 1);

    protected override void OnDestroy()
    {
        m_BGObject.OrNull()?.Destroy();
        m_RoomBackPanelObject.OrNull()?.Destroy();
        m_chara.OrNull()?.Entity.Destroy();
        m_chara = null;
    }

    private void CopySceneFields()
    {
        DressingData data = Work.dressingData;
        (m_sceneActorId, m_sceneDressId) = (data.sceneActorId, data.sceneDressid);
        m_sceneAccessoryIdList = [.. data.sceneAccessoryIdList];
        (m_sceneFacialId, m_sceneMotionId, m_sceneBackPanelId) =
            (data.sceneFacialId, data.sceneMotionId, data.sceneBackPanelId);
        m_lookAt = data.lookAt;
        (m_sceneCameraPos, m_sceneCameraAngles, m_sceneCharaAngles) =
            (data.sceneCameraPos, data.sceneCameraAngles, data.sceneCharaAngles);
    }

    private void OnLoadBackPanel(Entity? template)
    {
        if (template == null)
        {
            return;
        }

        Entity panel = template.InstantiateUnder(Transform);
        panel.SetLayerRecursively(kLayer);
        m_RoomBackPanelObject = panel;
        bool isPanel = IsBackPanel(m_sceneBackPanelId);
        panel.SetActive(isPanel);
        if (isPanel)
        {
            panel.Require<RoomBackPanel>().SetPanelPaper(m_sceneBackPanelId);
        }
    }

    private void LoadGround()
    {
        if (HomeBackground.Load<HomeBackground>(kGroundId) is not { } ground)
        {
            return;
        }

        m_BGObject = ground.Entity;
        ground.Transform.SetParent(Transform, keepWorld: false);
        ground.Entity.SetLayerRecursively(kLayer);
        if (ground.Entity.FindChild<Renderer>(kScreenMeshName) is not { } screen)
        {
            return;
        }

        m_instanceMaterial = screen.Material;
        int paper = GameAchievementMaster.Get(m_sceneBackPanelId) != null && !IsBackPanel(m_sceneBackPanelId)
            ? m_sceneBackPanelId
            : 0;
        GameAchievementMaster.GetPaperTexture(paper, this, texture =>
        {
            if (m_instanceMaterial != null)
            {
                m_instanceMaterial.MainTexture = texture;
            }
        });
    }

    private void LoadActor()
    {
        ActorData idol = Work.dressingData.cutActorData;
        new ActorData(m_sceneActorId, isNoWork: true).CopyTo(idol);
        if (m_sceneDressId > 0)
        {
            idol.homeCoordinate.costumeId = m_sceneDressId;
        }

        if (m_sceneAccessoryIdList.Count > 0)
        {
            idol.homeCoordinate.accessoryId = [.. m_sceneAccessoryIdList];
        }

        if (m_sceneActorId < 1)
        {
            isBuilt = true;
            return;
        }

        var owner = new Entity("ShotIdol", Transform) { Layer = kLayer };
        // Her own copy, so that the next shot's record cannot change her.
        var copy = new ActorData(m_sceneActorId, isNoWork: true);
        idol.CopyTo(copy);
        BaseChara.Load<HomeCharaSimple>(owner, copy, OnLoadActor, isBuildAllBone: true, ActorContext.Type.Studio);
    }

    private void OnLoadActor(HomeCharaSimple? chara)
    {
        if (chara == null)
        {
            isBuilt = true;
            return;
        }

        chara.Transform.SetParent(Transform, keepWorld: false);
        chara.Transform.LocalPosition = m_initCharaPos;
        chara.Transform.LocalEuler = m_sceneCharaAngles;
        chara.SetLayer(kLayer);
        chara.LoadMotion([DressingRoomController.kMotionStudioIdle]);
        chara.AddOnSetupComplete(OnSetupComplete);
        m_chara = chara;
        chara.SetLookObject(m_MainCamera.Transform, isUpdate: true);
    }

    private void OnSetupComplete()
    {
        if (m_chara.OrNull() is not { } chara)
        {
            return;
        }

        isBuilt = true;
        chara.SetLayer(kLayer);
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(m_sceneFacialId) is { } face)
        {
            chara.SetFace(face.objectId);
        }

        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(m_sceneMotionId) is { } pose)
        {
            m_motionId = pose.objectId;
            chara.ActionWithLoad(pose.objectId, OneMotionEnd);
        }
        else
        {
            m_motionId = DressingRoomController.kMotionStudioIdle;
            chara.Action(m_motionId, isImmediate: true);
        }
    }

    /// <summary>After the pose has played once she stands at ease with her usual face.</summary>
    private void OneMotionEnd()
    {
        m_chara.OrNull()?.Action(DressingRoomController.kMotionStudioIdle, isImmediate: true);
        m_chara.OrNull()?.SetFace(0);
    }
}
