using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The build-up of one side of a battle, with the battle's own lines. Only the side that is watched is heard: the
/// other side's faces cut in on time, in silence, and a call that is not heard takes no time, so its answer comes
/// after the wait alone. An answer sounds only if its side is still heard when it comes.
/// </summary>
public sealed class EventQZBattleFeverCallingMngr : RhythmFeverCallingMngr
{
    public bool isPlaySound { get; set; } = true;

    protected override bool isHeard => isPlaySound;

    protected override IFeverCallVoice CreateVoice() => new EventQZBattleInFeverVoice();

    protected override void PlayResponse(int ukeActorId, float delay)
    {
        string answer = m_rhythmInFeverVoice.GetUkeVoiceName(ukeActorId);
        if (answer.Length == 0)
        {
            return;
        }

        if (delay != 0f)
        {
            StartRoutine(yPlayResponse(answer, delay));
        }
        else if (isPlaySound)
        {
            RhythmAudioManager.Play(answer);
        }
    }

    private IEnumerator yPlayResponse(string answer, float delay)
    {
        yield return WaitFor.Seconds(delay);
        if (isPlaySound)
        {
            RhythmAudioManager.Play(answer);
        }
    }
}
