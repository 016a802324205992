using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using static Solvaren.Game.Idol.ActorMotionController;

namespace Solvaren.Game.Manage;

/// <summary>
/// The idol's pose and face: the studio's motion and expression by the achievements that unlock them, her turning steps
/// while the player spins her, and now and then a look over her outfit. Counts of frames assume 30 frames a second.
/// </summary>
internal sealed class DressingIdolPose
{
    public const int kMotionOutfitCheck = 1047;
    public const int kMotionStudioIdle = 20000;

    /// <summary>She settles this many frames after the last brisk drag.</summary>
    private const int kTurnFrames = 30;

    /// <summary>A drag that turns her by more degrees than this is brisk.</summary>
    private const float kTurnAngleMin = 3;

    /// <summary>About a minute of standing still before she looks herself over.</summary>
    private const int kOutfitCheckFrames = 1801;

    /// <summary>The motions the poses play, to be loaded with her others.</summary>
    public static int[] motions => [kMotionStudioIdle, kMotionOutfitCheck];

    private bool m_isActorIdle;
    private bool m_isActorTurn;
    private float m_rotateTimer;
    private int m_checkTimer;

    /// <summary>The studio's motion; 0 or less is her plain idle.</summary>
    public int motionId { get; set; }

    public int m_faceId { get; private set; }

    /// <summary>The studio shows her off: she stops looking herself over.</summary>
    public bool m_showMode { get; set; }

    /// <summary>A new idol is neither standing nor turning until she has taken her first pose.</summary>
    public void Forget() => (m_isActorIdle, m_isActorTurn) = (false, false);

    /// <summary>She is turned by the room, not by the player: her turning step plays till she next settles.</summary>
    public void Turn() => (m_isActorTurn, m_isActorIdle) = (true, false);

    public void Stand() => (m_isActorIdle, m_isActorTurn) = (true, false);

    /// <summary>She has taken her first pose; a turn the room started before keeps its step.</summary>
    public void Posed() => m_isActorIdle = true;

    /// <summary>The player spun her by <paramref name="turn"/> degrees; either way her look over waits anew.</summary>
    public void Spun(float turn)
    {
        if (Math.Abs(turn) > kTurnAngleMin)
        {
            m_rotateTimer = kTurnFrames;
        }

        m_checkTimer = 0;
    }

    /// <summary>A change of outfit was put on; her look over waits anew.</summary>
    public void Dressed() => m_checkTimer = 0;

    /// <summary>Her face by the achievement that unlocks it; an unknown one keeps the face she had.</summary>
    public void SetFaceByAchievement(int facialAchievementId)
    {
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(facialAchievementId) is { } face)
        {
            m_faceId = face.objectId;
        }
    }

    /// <summary>Her motion by the achievement that unlocks it; an unknown one keeps the motion she had.</summary>
    public void SetMotionByAchievement(int motionAchievementId)
    {
        if (StudioPoseFacialMaster.instance.GetFromGameAchievementId(motionAchievementId) is { } pose)
        {
            motionId = pose.objectId;
        }
    }

    /// <summary>Her motion once, then her idle; with none, her idle.</summary>
    public void Play(HomeCharaSimple chara, bool isImmediate = false)
    {
        if (motionId > 0)
        {
            chara.Action(motionId, () => chara.OrNull()?.Action(StandardMotion.Idle), isImmediate);
        }
        else
        {
            chara.Action(StandardMotion.Idle, isImmediate);
        }
    }

    /// <summary>Her motion loaded if need be and held, as the studio shows her.</summary>
    public void PlayStudio(HomeCharaSimple chara)
    {
        if (motionId > 0)
        {
            chara.ActionWithLoad(motionId, isImmediate: true);
        }
        else
        {
            chara.Action(StandardMotion.Idle, isImmediate: true);
        }
    }

    /// <summary>Spinning her plays her turning steps, and she settles when the spin has stopped.</summary>
    public void StepSpin(HomeCharaSimple chara)
    {
        bool isSpinning = m_rotateTimer > 0;
        m_rotateTimer--;
        if (isSpinning && !m_isActorTurn)
        {
            Turn();
            chara.Action(StandardMotion.Turn, isImmediate: true);
        }
        else if (!isSpinning && !m_isActorIdle)
        {
            Stand();
            Play(chara);
        }
    }

    /// <summary>Counts a frame; when she has stood long enough, she looks herself over.</summary>
    public void StepOutfitCheck(HomeCharaSimple? chara)
    {
        if (m_showMode || m_checkTimer++ < kOutfitCheckFrames)
        {
            return;
        }

        m_checkTimer = 0;
        if (chara.OrNull() is not { } idol)
        {
            return;
        }

        idol.SetFace(0);
        idol.Action(kMotionOutfitCheck, () =>
        {
            idol.OrNull()?.Action(StandardMotion.Idle);
            idol.OrNull()?.SetFace(ActorFacialControllerEx.FaceType.Normal);
        });
    }
}
