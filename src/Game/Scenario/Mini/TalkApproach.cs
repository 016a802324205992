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

    private readonly List<Tween> m_tweens = [];
    private BaseChara? m_chara;
    private Vector3 m_root;

    // The times of this talk's walks, in seconds: given by a tag, or taken over from an earlier one; 0 until then.
    private float m_waitIn;
    private float m_waitOut;
    private float m_durationIn;
    private float m_durationOut;
    private float m_durationMotionIn;
    private float m_durationMotionOut;
    private int m_finishMotionId;

    // Counts resets, so that a turn or a motion that ends after one starts no walk.
    private int m_round;

    /// <summary>An idol has walked up and must yet go back.</summary>
    public bool isApproach { get; private set; }

    /// <summary>A walk is under way, and the next block waits for it.</summary>
    public bool isWalking { get; set; }

    public void Excute(BaseScenarioComponent tag, BaseChara actor)
    {
        float distance = tag.GetFloat("distance") ?? GetUsualDistance();
        bool isShort = distance <= kShortApproachDistance;
        m_chara = actor;
        m_waitIn = Pick(tag, "waitIn", m_waitIn,
            isShort ? player.m_baseShortApproachWaitIn : player.m_baseLongApproachWaitIn);
        m_waitOut = Pick(tag, "waitOut", m_waitOut,
            isShort ? player.m_baseShortApproachWaitOut : player.m_baseLongApproachWaitOut);
        m_durationIn = Pick(tag, "durationIn", m_durationIn,
            isShort ? player.m_baseShortApproachDurationIn : player.m_baseLongApproachDurationIn);
        m_durationOut = Pick(tag, "durationOut", m_durationOut,
            isShort ? player.m_baseShortApproachDurationOut : player.m_baseLongApproachDurationOut);
        m_durationMotionIn = Pick(tag, "durationMotionIn", m_durationMotionIn,
            isShort ? player.m_baseShortApproachDurationMotionIn : player.m_baseLongApproachDurationMotionIn);
        m_durationMotionOut = Pick(tag, "durationMotionOut", m_durationMotionOut,
            isShort ? player.m_baseShortApproachDurationMotionOut : player.m_baseLongApproachDurationMotionOut);
        m_finishMotionId = ScenarioControllerMini.GetApproachMotionId(false, isShort);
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
        if (!isApproach)
        {
            return;
        }

        isApproach = false;
        if (m_chara.OrNull() is { actorMotion: { } motion } actor)
        {
            isWalking = true;
            var walk = new Walk(m_waitOut, m_durationOut, m_durationMotionOut);
            motion.ActionEnd(false, true, UnlessReset(() => StartWalk(
                actor, motion, m_finishMotionId, walk, m_root, OnBack)));
        }

        void OnBack()
        {
            player.isApproachLock = false;
            isWalking = false;
        }
    }

    /// <summary>The lock on the home's idols is gone, and with it the idol's claim to walk back.</summary>
    public void Forget() => isApproach = false;

    public void Reset()
    {
        StopWalking();
        (m_waitIn, m_waitOut, m_durationIn, m_durationOut) = (0f, 0f, 0f, 0f);
        (m_durationMotionIn, m_durationMotionOut) = (0f, 0f);
        m_round++;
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
        if (isApproach || actor.actorMotion.OrNull() is not { } motion)
        {
            return;
        }

        player.isApproachLock = true;
        isWalking = isApproach = true;
        m_root = actor.Transform.Position;
        Action setOff = UnlessReset(() =>
        {
            Vector3 target = actor.Transform.Position + actor.Transform.Forward * distance;
            var walk = new Walk(m_waitIn, m_durationIn, m_durationMotionIn);
            StartWalk(actor, motion, motionId, walk, target, () => isWalking = false);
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
        m_tweens.AddRange(
            actor.Transform.TweenPosition(target, walk.duration).WithEase(Ease.Linear).WithDelay(start),
            Tweens.Delay(start + walk.durationMotion, () => motion.ActionEnd(false, true)).Linked(motion),
            Tweens.Delay(start + MathF.Max(walk.durationMotion, walk.duration), arrived));
    }

    private Action UnlessReset(Action action)
    {
        int round = m_round;
        return () =>
        {
            if (round == m_round)
            {
                action();
            }
        };
    }

    private void StopWalking()
    {
        m_tweens.ForEach(tween => tween.Kill());
        m_tweens.Clear();
    }

    /// <summary>Seconds before the idol moves, of her move, and of her walking motion.</summary>
    private readonly record struct Walk(float wait, float duration, float durationMotion);
}
