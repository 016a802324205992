/*
 * Plays one card's attack as a routine that CardAttack starts for a slot and that runs on across
 * frames. It charges the card, fires the beam, shakes the stage, shows the digits through
 * ShowDigits and then lifts the gauge, using the points and levels that SetUpCards stored by slot.
 * Its last step sets m_isCardAttackCompleted, on which OnUpdate waits before the next attack or
 * the closing.
 */
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// One card's attack: the call to the guest, the charge, the beam to the gauge, the impact, the digits and the gauge.
public sealed partial class RaidIngameController
{
    private const float kBeamWait = 0.5f;
    private const float kFeverCheerSeconds = 1f;


    /// <inheritdoc cref="RaidTensionGauge.SetDamage"/>
    public void SetDamage(int value) => m_gauge.SetDamage(value);

    /// <summary>
    /// The count is a slot, not a turn. A touch sets m_isSkip, which drops the charge, beam and
    /// digit waits still to come in this attack; a wait already running is played out.
    /// </summary>
    private IEnumerator yCardAttackEffect(int count)
    {
        float chargeTime = waitTime;
        var attacker = m_slotCards[count];
        var record = RaidAttackVoices.CardOf(attacker);
        bool isCritical = IsCritical(m_attackLevels[count]);
        var animator = m_cardAnims[count];

        // CallGuest gives an empty text when nothing was said, so the wait is taken just for a
        // call that was played.
        if (count == kSlotGuest && m_attackData is { } attack && m_voices.CallGuest(attack, record) is { Length: > 0 } call)
        {
            yield return WaitFor.Seconds(AudioManager.GetLabelLength(call));
        }

        // A critical charge lasts three times as long: 0.5 s becomes 1.5 s at the default
        // waitTime.
        if (isCritical)
        {
            chargeTime *= 3;
        }

        animator.OrNull()?.SetInt("attackLevel", isCritical ? 2 : 1);
        var phase = isCritical
            ? RaidVoiceLabelData.PlayPhase.CriticalCardAttack
            : RaidVoiceLabelData.PlayPhase.NormalCardAttack;
        m_voices.Play(phase, record, 0);
        if (!m_isSkip)
        {
            yield return WaitFor.Seconds(chargeTime);
        }

        var preAttack = m_effects.Beam(m_cards[count].OrNull()?.Transform.Position ?? cardRoot[count].Position, isCritical);
        if (!m_isSkip)
        {
            yield return WaitFor.Seconds(kBeamWait);
        }

        animator.OrNull()?.SetInt("attackLevel", 0);
        m_stage.backAnim.OrNull()?.SetTrigger(isCritical ? "BigShake" : "Shake");
        SetConcertLightWaveActive(true);
        SoundManager.Play(m_seLabel_CheerAfterAttack);
        if (isCritical)
        {
            SoundManager.Play(m_seLabel_CheerAfterCriticalAttack);
        }

        yield return WaitFor.EndOfFrame;

        ShowDigits(count, isCritical);
        for (int digit = 0; digit < m_effects.digitAnims.Count; digit++)
        {
            m_effects.digitAnims[digit].OrNull()?.Play(isCritical ? "numAnim02" : "numAnim01");
            if (!m_isSkip)
            {
                yield return WaitFor.Seconds(m_waitDamageNumTextAnimInterval);
            }
        }

        // The points go on top of the tension shown now: 1000 shown and 250 points make 1250.
        // SetDamage caps the sum at the result, which matters because this routine runs on after
        // AllSkip.
        SetDamage(m_gauge.current + m_attackPoints[count]);
        yield return WaitFor.Seconds(m_waitDamageReactionTime);

        SetConcertLightWaveActive(false);
        SoundManager.StopLabel(m_seLabel_CheerAfterAttack);
        if (isCritical)
        {
            SoundManager.StopLabel(m_seLabel_CheerAfterCriticalAttack);
        }

        m_effects.ClearDigits();
        preAttack.SetShown(false);
        m_isCardAttackCompleted = true;
    }

    private void ShowDigits(int count, bool isCritical)
    {
        // Fever is read before this hit reaches the gauge, so the hit that crosses the threshold
        // brings no cheer itself; the next one does.
        if (m_gauge.isFever && !m_isFeverSoundEffectDone)
        {
            m_isFeverSoundEffectDone = true;
            StartRoutine(yFeverSoundEffect());
        }

        m_effects.ShowDigits(m_attackPoints[count], isCritical);
        if (isCritical && m_isCriticalAnimEnabled)
        {
            m_criticalAnim.Play("criticalAnim01");
        }

        // Slot 0 is the leader, who has the first turn.
        SoundManager.Play(count == 0 ? m_seLabel_Damage1st : m_seLabel_Damage);
    }

    private IEnumerator yFeverSoundEffect()
    {
        int cheer = SoundManager.Play(m_seLabel_CheerFever);
        yield return WaitFor.Seconds(kFeverCheerSeconds);
        SoundManager.Stop(cheer);
    }
}
