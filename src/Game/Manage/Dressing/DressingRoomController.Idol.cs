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
    public const int kDressActionType = DressingIdolReaction.kDressActionType;
    public const int kAccessoryActionType = DressingIdolReaction.kAccessoryActionType;
    public const int kMotionOutfitCheck = DressingIdolPose.kMotionOutfitCheck;
    public const int kMotionStudioIdle = DressingIdolPose.kMotionStudioIdle;
    private const float kResetTurnSeconds = 1;

    /// <summary>Metres aside where the camera waits, showing nothing, till she is ready to be found.</summary>
    private const float kOffstageX = 10000;

    private HomeCharaSimple? m_actor;

    /// <summary>Her turn as the player spun her, in degrees; the camera puts her so when it moves.</summary>
    private Vector3 m_rotationActor;
    private bool m_isActorSetup;

    /// <inheritdoc cref="DressingIdolReaction.balloon"/>
    public SpeechBalloon? uICustomHomeTalkText
    {
        get => m_reaction.balloon;
        set => m_reaction.balloon = value;
    }

    /// <inheritdoc cref="DressingIdolReaction.dressId"/>
    public int dressId
    {
        get => m_reaction.dressId;
        set => m_reaction.dressId = value;
    }

    public int acceId
    {
        get => m_reaction.acceId;
        set => m_reaction.acceId = value;
    }

    private static ActorData scratch => Work.dressingData.actorData;

    public int GetMotionId() => m_pose.motionId;

    public int GetFaceId() => m_pose.m_faceId;

    public void SetMotionId(int id) => m_pose.motionId = id;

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

        m_pose.Turn();
        m_isUpdateStop = true;
        m_actor.Action(StandardMotion.Turn);
        m_rig.Replace(null);
        m_rig.Replace(m_actor.Transform.TweenEuler(m_initRotation, kResetTurnSeconds).OnComplete(() =>
        {
            m_rotationActor = m_initRotation;
            m_isUpdateStop = false;
        }).Linked(this));
    }

    public void SetCharaLookAt(bool isLook)
    {
        m_isLook = isLook;
        if (m_actor != null)
        {
            m_actor.SetLookObject(isLook ? m_camera.Transform : null, isUpdate: true);
            m_rig.KeepUpdating();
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

        m_turn.ToCamera(m_actor, m_camera.Transform.Position, angleDuration, isAnime, angles => m_rotationActor = angles, callback);
    }

    /// <summary>Degrees from her facing to the target, negative to her left.</summary>
    public float GetLookAngle(Vector3 target)
    {
        if (m_actor == null)
        {
            return 0;
        }

        return DressingIdolTurn.LookAngle(m_actor.Transform, target);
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
        (m_actor, m_isActorSetup) = (chara, false);
        m_pose.Forget();
        chara.scenarioCtrl.outputText = m_reaction.Say;
        chara.costumeCompleteHandler += OnCostumeComplete;

        chara.LoadMotion([.. DressingIdolReaction.Motions(scratch.actorId), .. DressingIdolPose.motions, .. DressingIdolTurn.motions]);
        chara.transformCamera = chara.scenarioCtrl.transformCamera = m_camera.Transform;
        chara.scenarioCtrl.isResetFacial = isResetFacial;
        m_reaction.End();
        m_camera.Transform.Position = m_camera.Transform.Position with { X = kOffstageX };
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
        m_pose.Play(chara, isImmediate: true);
        if (m_dressingMode)
        {
            chara.SetFace(ActorFacialControllerEx.FaceType.Normal);
        }
        else
        {
            chara.SetFace(m_pose.m_faceId);
        }

        m_isActorSetup = true;
        m_pose.Posed();
    }

    private void OnCostumeComplete(BaseChara chara)
    {
        if (isUpdateCostume)
        {
            AnimeShow();
        }

        m_pose.Dressed();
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
            m_actor.SetFace(m_pose.m_faceId);
            return;
        }

        m_reaction.React(m_actor);
    }
}
