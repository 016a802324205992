using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using MotionID = Solvaren.Game.Master.ActorMotionPersonMaster.MotionID;

namespace Solvaren.Game.Scenario;

// The "approach" tag: a home idol walks up to the viewer, and goes back by the end of the segment.
public sealed partial class ScenarioControllerMini
{
    /// <summary>A walk of at most this many metres is a short one, with its own motions.</summary>
    private const float kShortApproachDistance = 0.55f;

    // The usual times of a walk, in seconds: the wait before the idol moves, the move, and her walking motion.
    [Stored] internal float m_baseApproachDistance = 1f;
    [Stored] internal float m_baseLongApproachWaitIn = 0.65f;
    [Stored] internal float m_baseShortApproachWaitIn = 0.65f;
    [Stored] internal float m_baseLongApproachWaitOut = 0.4f;
    [Stored] internal float m_baseShortApproachWaitOut = 0.55f;
    [Stored] internal float m_baseLongApproachDurationMotionIn = 3.1f;
    [Stored] internal float m_baseShortApproachDurationMotionIn = 3.1f;
    [Stored] internal float m_baseLongApproachDurationMotionOut = 2.5f;
    [Stored] internal float m_baseShortApproachDurationMotionOut = 2.5f;
    [Stored] internal float m_baseLongApproachDurationIn = 2.7f;
    [Stored] internal float m_baseShortApproachDurationIn = 2.7f;
    [Stored] internal float m_baseLongApproachDurationOut = 2.8f;
    [Stored] internal float m_baseShortApproachDurationOut = 2.8f;

    private readonly List<Tween> m_approachTweens = [];

    /// <summary>An idol has walked up and must yet go back.</summary>
    private bool m_isApproach;

    /// <summary>A walk is under way, and the next block waits for it.</summary>
    private bool m_isWaitExcute;

    private BaseChara? m_approachChara;
    private Vector3 m_approachRoot;
    // The times of this talk's walks: given by a tag, or taken over from an earlier one; 0 until then.
    private float m_approachWaitIn;
    private float m_approachWaitOut;
    private float m_approachDurationIn;
    private float m_approachDurationOut;
    private float m_approachDurationMotionIn;
    private float m_approachDurationMotionOut;
    private int m_approachFinishMotionId;

    // Counts resets, so that a turn or a motion that ends after one starts no walk.
    private int m_approachRound;

    public static int GetApproachMotionId(bool isIn, bool isShort) =>
        (int)(isIn ? MotionID.ApproachIn : MotionID.ApproachOut) + (isShort ? 1 : 0);

    private void ExcuteApproach(BaseScenarioComponent tag)
    {
        if (GetActor(tag.GetText("chara")) is not { } actor || actor is not IApproachingChara)
        {
            return;
        }

        float distance = tag.GetFloat("distance") ?? GetUsualDistance();
        bool isShort = distance <= kShortApproachDistance;
        m_approachChara = actor;
        m_approachWaitIn = Pick(tag, "waitIn", m_approachWaitIn,
            isShort ? m_baseShortApproachWaitIn : m_baseLongApproachWaitIn);
        m_approachWaitOut = Pick(tag, "waitOut", m_approachWaitOut,
            isShort ? m_baseShortApproachWaitOut : m_baseLongApproachWaitOut);
        m_approachDurationIn = Pick(tag, "durationIn", m_approachDurationIn,
            isShort ? m_baseShortApproachDurationIn : m_baseLongApproachDurationIn);
        m_approachDurationOut = Pick(tag, "durationOut", m_approachDurationOut,
            isShort ? m_baseShortApproachDurationOut : m_baseLongApproachDurationOut);
        m_approachDurationMotionIn = Pick(tag, "durationMotionIn", m_approachDurationMotionIn,
            isShort ? m_baseShortApproachDurationMotionIn : m_baseLongApproachDurationMotionIn);
        m_approachDurationMotionOut = Pick(tag, "durationMotionOut", m_approachDurationMotionOut,
            isShort ? m_baseShortApproachDurationMotionOut : m_baseLongApproachDurationMotionOut);
        m_approachFinishMotionId = GetApproachMotionId(false, isShort);
        if (tag.GetText("mode") == nameof(ApproachComponent.Mode.In))
        {
            SetApproachIn(actor, GetApproachMotionId(true, isShort), distance);
        }
        else
        {
            SetApproachOut();
        }
    }

    /// <summary>Each time is the tag's, or else that of an earlier tag, or else the usual one.</summary>
    private static float Pick(BaseScenarioComponent tag, string key, float earlier, float usual) =>
        tag.GetFloat(key) ?? (earlier > 0f ? earlier : usual);

    /// <summary>With a phone viewer on, she comes as close as its wearer has set.</summary>
    private float GetUsualDistance() =>
        Work.talkVr.isVR && Work.talkVr.isViewer
            ? Work.talkVr.viewerApproachDistance
            : m_baseApproachDistance;

    private void SetApproachIn(BaseChara actor, int motionId, float distance)
    {
        if (m_isApproach || actor.actorMotion.OrNull() is not { } motion)
        {
            return;
        }

        m_isApproach = m_isWaitExcute = isApproachLock = true;
        m_approachRoot = actor.Transform.Position;
        Action setOff = UnlessReset(() =>
        {
            Vector3 target = actor.Transform.Position + actor.Transform.Forward * distance;
            var walk = new Walk(m_approachWaitIn, m_approachDurationIn, m_approachDurationMotionIn);
            StartWalk(actor, motion, motionId, walk, target, () => m_isWaitExcute = false);
        });
        motion.ActionEnd(false, true, UnlessReset(() =>
        {
            if (transformCamera == null)
            {
                setOff();
            }
            else
            {
                ((IApproachingChara)actor).OnTurn(transformCamera.Position, setOff);
            }
        }));
    }

    private void SetApproachOut()
    {
        if (!m_isApproach)
        {
            return;
        }

        m_isApproach = false;
        if (m_approachChara.OrNull() is { actorMotion: { } motion } actor)
        {
            m_isWaitExcute = true;
            var walk = new Walk(m_approachWaitOut, m_approachDurationOut, m_approachDurationMotionOut);
            motion.ActionEnd(false, true, UnlessReset(() => StartWalk(
                actor, motion, m_approachFinishMotionId, walk, m_approachRoot, OnBack)));
        }

        void OnBack() => m_isWaitExcute = isApproachLock = false;
    }

    private void StartWalk(
        BaseChara actor, ActorMotionControllerEx motion, int motionId, Walk walk, Vector3 target, Action arrived)
    {
        float start = motion.GetDurationEndMotionPerson(motionId) + walk.wait;
        StopWalking();
        actor.Action(motionId);
        m_approachTweens.AddRange(
            actor.Transform.TweenPosition(target, walk.duration).WithEase(Ease.Linear).WithDelay(start),
            Tweens.Delay(start + walk.durationMotion, () => motion.ActionEnd(false, true)).Linked(motion),
            Tweens.Delay(start + MathF.Max(walk.durationMotion, walk.duration), arrived));
    }

    private Action UnlessReset(Action action)
    {
        int round = m_approachRound;
        return () =>
        {
            if (round == m_approachRound)
            {
                action();
            }
        };
    }

    private void StopWalking()
    {
        m_approachTweens.ForEach(tween => tween.Kill());
        m_approachTweens.Clear();
    }

    private void ResetApproach()
    {
        StopWalking();
        (m_approachWaitIn, m_approachWaitOut, m_approachDurationIn, m_approachDurationOut) = (0f, 0f, 0f, 0f);
        (m_approachDurationMotionIn, m_approachDurationMotionOut) = (0f, 0f);
        m_approachRound++;
    }

    /// <summary>Seconds before the idol moves, of her move, and of her walking motion.</summary>
    private readonly record struct Walk(float wait, float duration, float durationMotion);
}
