using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The build-up of one side of a battle. Only the side that is watched is heard: the other side's faces cut in on
/// time, in silence, and a call that is not heard takes no time, so its answer comes after the wait alone. An answer
/// sounds only if its side is still heard when it comes.
/// </summary>
public sealed class EventQZBattleFeverCallingMngr : RhythmFeverCallingMngr
{
    public bool isPlaySound { get; set; } = true;

    protected override bool isHeard => isPlaySound;

    protected override void PlayResponse(int ukeActorId, float delay)
    {
        if (delay > 0f)
        {
            StartRoutine(yPlayResponse(ukeActorId, delay));
        }
        else if (isPlaySound)
        {
            m_rhythmInFeverVoice.PlayUkeVoice(ukeActorId, 0f);
        }
    }

    private IEnumerator yPlayResponse(int ukeActorId, float delay)
    {
        yield return WaitFor.Seconds(delay);
        if (isPlaySound)
        {
            m_rhythmInFeverVoice.PlayUkeVoice(ukeActorId, 0f);
        }
    }
}
