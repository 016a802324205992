using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The wait between two blocks of a talk: for the idols' motions and faces and voices that the script waits on, for
/// a walk and for the screen, each within a limit; and then the rest of the block's fixed time, which runs alongside.
/// </summary>
internal sealed class TalkBlockWait(ScenarioControllerMini player, ScenarioStatus status, TalkApproach approach)
{
    /// <summary>Seconds between two looks at what holds the talk.</summary>
    private const float kPollSeconds = 0.2f;

    /// <summary>Seconds that the opening of a motion may hold the talk.</summary>
    private const float kLimitIntroSeconds = 15f;

    /// <summary>Seconds that anything else may hold it: ten days, no limit in practice.</summary>
    private const float kLimitSeconds = 864000f;

    private Routine? m_waiting;

    /// <param name="wait">Seconds that the block lasts at least.</param>
    /// <param name="done">Called one frame after the wait is over, unless it is stopped.</param>
    public void Start(float wait, Action done) => m_waiting = player.StartRoutine(yDelayExcute(wait, done));

    public void Stop()
    {
        if (m_waiting != null)
        {
            player.StopRoutine(m_waiting);
            m_waiting = null;
        }
    }

    private IEnumerator yDelayExcute(float wait, Action done)
    {
        yield return null;
        var start = Time.Now;
        float limit = status.isWaitMotionIntro ? kLimitIntroSeconds : kLimitSeconds;
        Func<bool>[] holds =
        [
            () => IsBusy(player.outputActorMain, player.block.isMotionMain),
            () => IsBusy(player.outputActorSide, player.block.isMotionSide),
            () => approach.isWalking || player.isWaitProgress,
        ];
        foreach (Func<bool> isHeld in holds)
        {
            while (isHeld() && Time.Now - start < limit)
            {
                yield return WaitFor.Seconds(kPollSeconds);
            }
        }

        float remaining = wait - (float)(Time.Now - start);
        if (remaining > 0f)
        {
            yield return WaitFor.Seconds(remaining);
        }

        yield return null;
        m_waiting = null;
        done();
    }

    private bool IsBusy(BaseChara? actor, bool hasMoved)
    {
        if (actor == null)
        {
            return false;
        }

        bool isActing = actor.actorFacial is { isRunningFacial: true } || (status.isWaitMotionIntro
            ? actor.actorMotion is { isRunningMotionIntro: true }
            : actor.actorMotion is { isRunningMotion: true });
        return (status.isWaitMotion && hasMoved && isActing)
            || (status.isWaitVoice && actor.actorLipSync is { isRunningLipSync: true });
    }
}
