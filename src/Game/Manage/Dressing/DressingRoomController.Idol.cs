using Solvaren.Engine.Tweening;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Idol.ActorMotionController;

namespace Solvaren.Game.Manage;

// The idol: built from the scratch record, spun by the player, and answering each change of outfit with a word.
public partial class DressingRoomController
{
    public const int kDressActionType = 0;
    public const int kAccessoryActionType = 7;
    public const int kMotionOutfitCheck = 1047;
    public const int kMotionStudioIdle = 20000;
    private const int kMotionTurnToCamera = 4;
    private const int kTurnFaceAchievementId = Core.CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_EXPRESSION;

    private HomeCharaSimple? m_actor;
    private bool m_isActorSetup;
    private bool m_isActorIdle;
    private bool m_isActorTurn;
    private float m_rotateTimer;
    private int m_checkTimer;
    private bool m_isReaction;
    private float m_timer;
    private bool m_showMode;
    private int m_dressId;
    private int m_acceId;
    private int m_motionId;
    private int m_faceId;
    private Tween? m_tweenTurn;
    private Tween? m_tweenTurnFace;

    /// <summary>Where her reactions are written.</summary>
    public SpeechBalloon? uICustomHomeTalkText { get; set; }

    /// <summary>The dress change to react to; setting it forgets an accessory change.</summary>
    public int dressId
    {
        get => m_dressId;
        set => (m_dressId, m_acceId) = (value, 0);
    }

    public int acceId
    {
        get => m_acceId;
        set => (m_acceId, m_dressId) = (value, 0);
    }

    private static ActorData scratch => Work.dressingData.actorData;

    public int GetMotionId() => m_motionId;

    public int GetFaceId() => m_faceId;

    public void SetMotionId(int id) => m_motionId = id;

    public void SetDress(int id)
    {
        if (DressMaster.Get(id) is { } dress)
        {
            scratch.homeCoordinate.costumeId = dress.dressId;
        }
    }

    public void SetAcce(int[] ids)
    {
        if (ids.Length <= Coordinate.kSlotCount)
        {
            scratch.homeCoordinate.accessoryId = ids;
        }
    }

    /// <summary>Builds her anew from the scratch record, with all her bones, as the studio does.</summary>
    public void SetCharacter()
    {
        m_isLoading = true;
        ActorContext context = scratch.CreateContext(true);
        context.type = ActorContext.Type.Studio;
        BaseChara.Load<HomeCharaSimple>(scratch, context, OnLoadCharacter);
    }

    public void ResetActor(bool isAnime)
    {
        if (!isAnime)
        {
            m_rotationActor = m_initRotation;
            return;
        }

        if (m_isUpdateStop || m_actor == null)
        {
            return;
        }

        (m_isActorTurn, m_isActorIdle, m_isUpdateStop) = (true, false, true);
        m_actor.Action(StandardMotion.Turn);
        m_tween?.Kill();
        m_tween = m_actor.Transform.TweenEuler(m_initRotation, 1).OnComplete(() =>
        {
            m_rotationActor = m_initRotation;
            m_isUpdateStop = false;
        }).Linked(this);
    }

    public void SetCharaLookAt(bool isLook)
    {
        m_isLook = isLook;
        if (m_actor != null)
        {
            m_actor.SetLookObject(isLook ? m_camera.Transform : null, isUpdate: true);
            m_keepUpdateCounter = kKeepUpdateFrames;
        }
    }

    /// <summary>Turns her towards the camera, in a time that grows with the angle.</summary>
    public void SetCharaTurnToCamera(float angleDuration, bool isAnime, Action? callback)
    {
        if (m_actor == null)
        {
            callback?.Invoke();
            return;
        }

        HomeCharaSimple idol = m_actor;
        Vector3 target = m_camera.Transform.Position with { Y = idol.Transform.Position.Y };
        float duration = angleDuration > 0 ? Math.Max(Math.Abs(GetLookAngle(target)) * angleDuration, 0.1f) : 0;
        bool animate = isAnime && duration > 0;
        if (animate)
        {
            idol.ActionWithLoad(kMotionTurnToCamera);
        }

        m_tweenTurn?.Kill();

        // She turns with the studio's first face; her own comes back a little after she stands still.
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(kTurnFaceAchievementId) is { } turnFace)
        {
            idol.SetFace(turnFace.objectId);
        }

        m_tweenTurn = idol.Transform.TweenLookAt(target, duration).OnUpdate(() => m_isUpdate = true).OnComplete(() =>
        {
            if (animate)
            {
                PlayPose(idol);
                m_keepUpdateCounter = kKeepUpdateFrames;
            }

            m_rotationActor = idol.Transform.Euler;
            m_tweenTurn = null;
            callback?.Invoke();
            m_tweenTurnFace = Tweens.Delay(m_turnTime, () => idol.OrNull()?.SetFace(m_faceId), unscaled: true)
                .Linked(this);
        }).Linked(this);
    }

    /// <summary>Degrees from her facing to the target, negative to her left.</summary>
    public float GetLookAngle(Vector3 target)
    {
        if (m_actor == null)
        {
            return 0;
        }

        Vector3 forward = m_actor.Transform.Forward;
        Vector3 direction = target - m_actor.Transform.Position;
        float angle = Vectors.Angle(forward, direction);
        return Vector3.Cross(forward, direction).Y < 0 ? -angle : angle;
    }

    private void OnLoadCharacter(HomeCharaSimple? chara)
    {
        isUpdateCostume = false;
        if (chara == null)
        {
            m_isLoading = false;
            return;
        }

        if (m_actor != null)
        {
            m_actor.costumeCompleteHandler -= OnCostumeComplete;
            m_actor.Entity.Destroy();
        }

        chara.Transform.SetParent(m_stage, keepWorld: false);
        chara.Transform.LocalPosition = m_initCharaPos;
        chara.Transform.LocalEuler = m_initRotation;
        (m_actor, m_isActorSetup, m_isActorIdle, m_isActorTurn) = (chara, false, false, false);
        chara.scenarioCtrl.outputText = Say;
        chara.costumeCompleteHandler += OnCostumeComplete;

        ActorActionNormalMaster actions = ActorActionNormalMaster.instance;
        int actorId = scratch.actorId;
        chara.LoadMotion(
        [
            .. actions.GetListMotion([kDressActionType, kAccessoryActionType], actorId),
            kMotionStudioIdle, kMotionOutfitCheck, kMotionTurnToCamera,
        ]);
        chara.transformCamera = chara.scenarioCtrl.transformCamera = m_camera.Transform;
        chara.scenarioCtrl.isResetFacial = isResetFacial;
        EndTalkText();
        m_camera.Transform.Position = m_camera.Transform.Position with { X = 10000 };
        if (m_dressingMode)
        {
            SetCharaLookAt(m_isLook);
        }

        m_isLoading = false;
    }

    /// <summary>Once her model is built and her motions are in, the camera finds her and she takes her pose.</summary>
    private void WaitForActor()
    {
        if (m_actor.OrNull() is not { isReady: true } chara || chara.IsLoading()
            || chara.transformLookMySelf.OrNull() is not { } look)
        {
            return;
        }

        SetCameraTarget(look);
        chara.actorMotion.OrNull()?.isForciblyContinuous = true;
        PlayPose(chara, isImmediate: true);
        if (m_dressingMode)
        {
            chara.SetFace(ActorFacialControllerEx.FaceType.Normal);
        }
        else
        {
            chara.SetFace(m_faceId);
        }

        m_isActorSetup = true;
        m_isActorIdle = true;
    }

    private void PlayPose(HomeCharaSimple chara, bool isImmediate = false)
    {
        if (m_motionId > 0)
        {
            chara.Action(m_motionId, () => chara.OrNull()?.Action(StandardMotion.Idle), isImmediate);
        }
        else
        {
            chara.Action(StandardMotion.Idle, isImmediate);
        }
    }

    /// <summary>Spinning her plays her turning steps, and she settles 30 frames after the last brisk drag.</summary>
    private void UpdateActorState()
    {
        HomeCharaSimple chara = m_actor!;
        bool isSpinning = m_rotateTimer > 0;
        m_rotateTimer--;
        if (isSpinning && !m_isActorTurn)
        {
            (m_isActorTurn, m_isActorIdle) = (true, false);
            chara.Action(StandardMotion.Turn, isImmediate: true);
        }
        else if (!isSpinning && !m_isActorIdle)
        {
            (m_isActorIdle, m_isActorTurn) = (true, false);
            PlayPose(chara);
        }
    }

    /// <summary>Now and then she looks herself over.</summary>
    private void PlayOutfitCheck()
    {
        if (m_actor.OrNull() is not { } chara)
        {
            return;
        }

        chara.SetFace(0);
        chara.Action(kMotionOutfitCheck, () =>
        {
            chara.OrNull()?.Action(StandardMotion.Idle);
            chara.OrNull()?.SetFace(ActorFacialControllerEx.FaceType.Normal);
        });
    }

    private void OnCostumeComplete(BaseChara chara)
    {
        if (isUpdateCostume)
        {
            AnimeShow();
        }

        m_checkTimer = 0;
    }

    /// <summary>She says what she thinks of the dress or accessory just put on.</summary>
    private void AnimeShow()
    {
        if (m_actor == null)
        {
            return;
        }

        if (!m_dressingMode)
        {
            m_actor.SetFace(m_faceId);
            return;
        }

        if (m_dressId == 0 && m_acceId == 0)
        {
            EndTalkText();
            return;
        }

        (int type, int action) = m_dressId != 0
            ? (kDressActionType, DressMaster.Get(m_dressId)?.wearActionId ?? 0)
            : AccessoryMaster.Get(m_acceId) is { } accessory
                ? (kAccessoryActionType, accessory.wearActionId)
                : (kDressActionType, 0);
        if (ActorActionNormalMaster.instance.GetFromActionId(type, action) is [var first, ..])
        {
            m_actor.LoadStartScenario(first.miniScenarioId, first.labelMain, OnScenarioStart, OnScenarioEnd);
        }

        m_dressId = m_acceId = 0;
    }

    private void OnScenarioStart()
    {
        uICustomHomeTalkText.OrNull()?.SetSpeaker(scratch.name);
        m_isReaction = true;
        m_timer = 0;
        scenarioDelegate?.Invoke();
    }

    private void OnScenarioEnd()
    {
        if (m_dressingMode && DressingData.isEarlyTutorial
            && Work.homeData.TutorialSubStep == HomeData.TUTORIAL_SUB_STEP.Dressing_WaitReaction)
        {
            m_isReaction = false;
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressDecide;
        }

        EndTalkText();
    }

    private void Say(string text)
    {
        Work.homeData.naviSpeechText = text;
        uICustomHomeTalkText.OrNull()?.Say(text);
    }

    private void EndTalkText() => Say("");
}
