using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A talk's "approach" tag: a home idol walks up to the viewer, and goes back by the end of the segment. The usual
/// times are the talk player's stored ones; a tag's own times are kept for the later walks of the talk.
/// </summary>
internal sealed class TalkApproach(ScenarioControllerMini player)
{
    /// <summary>A walk of at most this many metres is a short one, with its own motions.</summary>
    internal const float kShortApproachDistance = 0.55f;

    private readonly List<Tween> m_approachTweens = [];
    private BaseChara? m_approachChara;
    private Vector3 m_approachRoot;

    // The times of this talk's walks, in seconds: given by a tag, or taken over from an earlier one; 0 until then.
    private float m_approachWaitIn;
    private float m_approachWaitOut;
    private float m_approachDurationIn;
    private float m_approachDurationOut;
    private float m_approachDurationMotionIn;
    private float m_approachDurationMotionOut;
    private int m_approachFinishMotionId;

    // Counts resets, so that a turn or a motion that ends after one starts no walk.
    private int m_approachRound;

    private bool m_ownsLock;

    /// <summary>An idol has walked up and must yet go back.</summary>
    private bool m_isApproach;

    /// <summary>A walk is under way, and the next block waits for it.</summary>
    private bool m_isWaitExcute;

    public bool isApproach => m_isApproach;

    public bool isWalking
    {
        get => m_isWaitExcute;
        set => m_isWaitExcute = value;
    }

    /// <summary>
    /// The lock on all the home's idols. Only the player who took it can release it; without it, the idol who walked
    /// up no longer goes back.
    /// </summary>
    public bool isLock
    {
        get => Work.homeData.isHomeCharaActionLock;
        set
        {
            if (value ? !isLock : m_ownsLock)
            {
                Work.homeData.isHomeCharaActionLock = m_ownsLock = value;
            }

            m_isApproach &= value;
        }
    }

    public void Excute(BaseScenarioComponent tag, BaseChara actor)
    {
        float distance = tag.GetFloat("distance") ?? GetUsualDistance();
        bool isShort = distance <= kShortApproachDistance;
        m_approachChara = actor;
        ((IApproachingChara)actor).actorMove.SetAgentDisable();
        m_approachWaitIn = Pick(tag, "waitIn", m_approachWaitIn,
            isShort ? player.m_baseShortApproachWaitIn : player.m_baseLongApproachWaitIn);
        m_approachWaitOut = Pick(tag, "waitOut", m_approachWaitOut,
            isShort ? player.m_baseShortApproachWaitOut : player.m_baseLongApproachWaitOut);
        m_approachDurationIn = Pick(tag, "durationIn", m_approachDurationIn,
            isShort ? player.m_baseShortApproachDurationIn : player.m_baseLongApproachDurationIn);
        m_approachDurationOut = Pick(tag, "durationOut", m_approachDurationOut,
            isShort ? player.m_baseShortApproachDurationOut : player.m_baseLongApproachDurationOut);
        m_approachDurationMotionIn = Pick(tag, "durationMotionIn", m_approachDurationMotionIn,
            isShort ? player.m_baseShortApproachDurationMotionIn : player.m_baseLongApproachDurationMotionIn);
        m_approachDurationMotionOut = Pick(tag, "durationMotionOut", m_approachDurationMotionOut,
            isShort ? player.m_baseShortApproachDurationMotionOut : player.m_baseLongApproachDurationMotionOut);
        m_approachFinishMotionId = ScenarioControllerMini.GetApproachMotionId(false, isShort);
        if (tag.GetText("mode") == nameof(ApproachComponent.Mode.In))
        {
            SetApproachIn(actor, ScenarioControllerMini.GetApproachMotionId(true, isShort), distance);
        }
        else
        {
            SetApproachOut();
        }
    }

    public void SetApproachOut()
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

        void OnBack()
        {
            isLock = false;
            m_isWaitExcute = false;
        }
    }

    public void Reset()
    {
        StopWalking();
        (m_approachWaitIn, m_approachWaitOut, m_approachDurationIn, m_approachDurationOut) = (0f, 0f, 0f, 0f);
        (m_approachDurationMotionIn, m_approachDurationMotionOut) = (0f, 0f);
        m_approachRound++;
    }

    /// <summary>Each time is the tag's, or else that of an earlier tag, or else the usual one.</summary>
    private static float Pick(BaseScenarioComponent tag, string key, float earlier, float usual) =>
        tag.GetFloat(key) ?? (earlier > 0f ? earlier : usual);

    /// <summary>With a phone viewer on, she comes as close as its wearer has set.</summary>
    private float GetUsualDistance() =>
        Work.talkVr.isVR && Work.talkVr.isViewer
            ? Work.talkVr.viewerApproachDistance
            : player.m_baseApproachDistance;

    private void SetApproachIn(BaseChara actor, int motionId, float distance)
    {
        if (m_isApproach || actor.actorMotion.OrNull() is not { } motion)
        {
            return;
        }

        isLock = true;
        m_isWaitExcute = m_isApproach = true;
        m_approachRoot = actor.Transform.Position;
        Action setOff = UnlessReset(() =>
        {
            Vector3 target = actor.Transform.Position + actor.Transform.Forward * distance;
            var walk = new Walk(m_approachWaitIn, m_approachDurationIn, m_approachDurationMotionIn);
            StartWalk(actor, motion, motionId, walk, target, () => m_isWaitExcute = false);
        });
        motion.ActionEnd(false, true, UnlessReset(() =>
        {
            if (player.transformCamera == null)
            {
                setOff();
            }
            else
            {
                ((IApproachingChara)actor).OnTurn(player.transformCamera.Position, setOff);
            }
        }));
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

    /// <summary>Seconds before the idol moves, of her move, and of her walking motion.</summary>
    private readonly record struct Walk(float wait, float duration, float durationMotion);
}
