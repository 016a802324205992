using Solvaren.Engine.Tweening;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Vr;
using MotionID = Solvaren.Game.Master.ActorMotionPersonMaster.MotionID;

namespace Solvaren.Game.Scenario;

// The "approach" tag: a home idol walks up to the viewer, and goes back by the end of the segment.
public sealed partial class ScenarioControllerMini
{
    private const float kBaseApproachDistance = 1f;
    private const float kShortApproachDistance = 0.55f;

    private static readonly Walk s_baseWalkIn = new(0.65f, 2.7f, 3.1f);
    private static readonly Walk s_baseLongWalkOut = new(0.4f, 2.8f, 2.5f);
    private static readonly Walk s_baseShortWalkOut = new(0.55f, 2.8f, 2.5f);

    private readonly List<Tween> m_approachTweens = [];

    /// <summary>An idol has walked up and must yet go back.</summary>
    private bool m_isApproach;

    /// <summary>A walk is under way, and the next block waits for it.</summary>
    private bool m_isWaitExcute;

    private HomeChara? m_approachChara;
    private Vector3 m_approachRoot;
    private Walk m_walkIn;
    private Walk m_walkOut;
    private int m_approachFinishMotionId;

    // Counts resets, so that a turn or a motion that ends after one starts no walk.
    private int m_approachRound;

    public static int GetApproachMotionId(bool isIn, bool isShort) =>
        (int)(isIn ? MotionID.ApproachIn : MotionID.ApproachOut) + (isShort ? 1 : 0);

    private void ExcuteApproach(BaseScenarioComponent tag)
    {
        if (GetActor(tag.GetText("chara")) is not HomeChara actor)
        {
            return;
        }

        float distance = tag.GetFloat("distance") ?? GetUsualDistance();
        bool isShort = distance <= kShortApproachDistance;
        m_approachChara = actor;
        m_walkIn = m_walkIn.Read(tag, "In", s_baseWalkIn);
        m_walkOut = m_walkOut.Read(tag, "Out", isShort ? s_baseShortWalkOut : s_baseLongWalkOut);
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

    /// <summary>With a phone viewer on, she comes as close as its wearer has set.</summary>
    private static float GetUsualDistance() =>
        VRManager.isVR && VRManager.instance.OrNull()?.currentVRType == VRManager.VRModeType.Cardboard
            ? VRModeEntry.GetSettings().naviMemberApproachDistance
            : kBaseApproachDistance;

    private void SetApproachIn(HomeChara actor, int motionId, float distance)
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
            StartWalk(actor, motion, motionId, m_walkIn, target, () => m_isWaitExcute = false);
        });
        motion.ActionEnd(false, true, UnlessReset(() =>
        {
            if (transformCamera == null)
            {
                setOff();
            }
            else
            {
                actor.OnTurn(transformCamera.Position, setOff);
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
            motion.ActionEnd(false, true, UnlessReset(() => StartWalk(
                actor, motion, m_approachFinishMotionId, m_walkOut, m_approachRoot, OnBack)));
        }

        void OnBack() => m_isWaitExcute = isApproachLock = false;
    }

    private void StartWalk(
        HomeChara actor, ActorMotionControllerEx motion, int motionId, Walk walk, Vector3 target, Action arrived)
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
        m_walkIn = m_walkOut = default;
        m_approachRound++;
    }

    /// <summary>Seconds before the idol moves, of her move, and of her walking motion.</summary>
    private readonly record struct Walk(float wait, float duration, float durationMotion)
    {
        /// <summary>Each time is the tag's, or else that of an earlier tag, or else the usual one.</summary>
        public Walk Read(BaseScenarioComponent tag, string way, Walk usual)
        {
            return new Walk(
                Pick("wait", wait, usual.wait),
                Pick("duration", duration, usual.duration),
                Pick("durationMotion", durationMotion, usual.durationMotion));

            float Pick(string key, float earlier, float usualTime) =>
                tag.GetFloat(key + way) ?? (earlier > 0f ? earlier : usualTime);
        }
    }
}
