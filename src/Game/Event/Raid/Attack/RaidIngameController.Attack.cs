using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// One card's attack: the call to the guest, the charge, the beam to the gauge, the impact, the digits and the gauge.
public sealed partial class RaidIngameController
{
    private const float kBeamWait = 0.5f;
    private const float kGaugeSeconds = 0.3f;
    private const float kFeverCheerSeconds = 1f;

    private readonly List<Entity> m_preAttackEffectObjList1 = [];
    private readonly List<Entity> m_preAttackEffectObjList2 = [];
    private readonly List<Entity> m_damageNumObjs = [];
    private readonly List<Animator?> m_damageNumAnims = [];
    private readonly List<RichTextEx> m_damageNumTexts = [];

    /// <summary>Moves the gauge to a new tension over 0.3 s; never beyond the tension that the server gave.</summary>
    public void SetDamage(int value)
    {
        // A routine that runs on after a skip must not lift the gauge above the result.
        value = Math.Min(value, m_afterTension);
        if (value == m_prevTension)
        {
            return;
        }

        m_tensionTween?.Complete();
        m_tensionTween = Tweens.Float(m_prevTension, value, kGaugeSeconds, tension =>
        {
            m_currentTension = (int)tension;
            if (m_maxTension >= 1)
            {
                m_currentTensionRatio = Math.Min(m_currentTension / (float)m_maxTension, 1f);
            }
        }).Linked(this);
        m_prevTension = value;
    }

    private IEnumerator yCardAttackEffect(int count)
    {
        float chargeTime = waitTime;
        var attacker = m_slotCards[count];
        var record = CardOf(attacker);
        bool isCritical = IsCritical(m_attackLevels[count]);
        var animator = m_cardAnims[count];

        if (count == kSlotGuest && CallGuest(record) is { Length: > 0 } call)
        {
            yield return WaitFor.Seconds(AudioManager.GetLabelLength(call));
        }

        if (isCritical)
        {
            chargeTime *= 3;
        }

        animator.OrNull()?.SetInt("attackLevel", isCritical ? 2 : 1);
        var phase = isCritical
            ? RaidVoiceLabelData.PlayPhase.CriticalCardAttack
            : RaidVoiceLabelData.PlayPhase.NormalCardAttack;
        PlayVoice(phase, record, 0);
        if (!m_isSkip)
        {
            yield return WaitFor.Seconds(chargeTime);
        }

        var preAttack = Beam(count, isCritical);
        if (!m_isSkip)
        {
            yield return WaitFor.Seconds(kBeamWait);
        }

        animator.OrNull()?.SetInt("attackLevel", 0);
        m_stageBackAnim.OrNull()?.SetTrigger(isCritical ? "BigShake" : "Shake");
        SetConcertLightWaveActive(true);
        SoundManager.Play(m_seLabel_CheerAfterAttack);
        if (isCritical)
        {
            SoundManager.Play(m_seLabel_CheerAfterCriticalAttack);
        }

        yield return WaitFor.EndOfFrame;

        ShowDigits(count, isCritical);
        for (int digit = 0; digit < m_damageNumAnims.Count; digit++)
        {
            m_damageNumAnims[digit].OrNull()?.Play(isCritical ? "numAnim02" : "numAnim01");
            if (!m_isSkip)
            {
                yield return WaitFor.Seconds(m_waitDamageNumTextAnimInterval);
            }
        }

        SetDamage(m_currentTension + m_attackPoints[count]);
        yield return WaitFor.Seconds(m_waitDamageReactionTime);

        SetConcertLightWaveActive(false);
        SoundManager.StopLabel(m_seLabel_CheerAfterAttack);
        if (isCritical)
        {
            SoundManager.StopLabel(m_seLabel_CheerAfterCriticalAttack);
        }

        foreach (var digit in m_damageNumObjs)
        {
            digit.Destroy();
        }

        m_damageNumObjs.Clear();
        m_damageNumAnims.Clear();
        m_damageNumTexts.Clear();
        preAttack.SetShown(false);
        m_isCardAttackCompleted = true;
    }

    /// <summary>The leader calls the guest in; the call, or the empty text when there is none.</summary>
    private string CallGuest(Master.CardRecord? guest)
    {
        if (CardOf(FirstCard()) is not { } leader || guest == null)
        {
            return "";
        }

        bool isInUnit = m_attackData!.user_deck.Exists(card =>
            SlotOf(card.pos) != kSlotGuest && CardOf(card)?.actorId == guest.actorId);
        return PlayVoice(RaidVoiceLabelData.PlayPhase.LeaderCallsGuest, leader, isInUnit ? 0 : guest.actorId);
    }

    /// <returns>The pre-attack effect in use, which goes back to its pool when it is hidden.</returns>
    private Entity? Beam(int count, bool isCritical)
    {
        SoundManager.Play(m_seLabel_BeforeAttack);
        if (isCritical)
        {
            SoundManager.Play(m_seLabel_BeforeCriticalAttack);
        }

        var card = m_cards[count];
        var at = card.OrNull()?.Transform.Position ?? cardRoot[count].Position;
        var pool = isCritical ? m_preAttackEffectObjList2 : m_preAttackEffectObjList1;
        string preAttackName = isCritical ? m_preAttackEffectPrefabName2 : m_preAttackEffectPrefabName1;
        var preAttack = pool.Find(effect => effect != null && !effect.ActiveSelf);
        if (preAttack == null && Template(m_baseCommonResourcePath + preAttackName) is { } template)
        {
            preAttack = template.Instantiate();
            pool.Add(preAttack);
        }

        Place(preAttack, at);
        string beamName = isCritical ? m_attackEffectPrefabName2 : m_attackEffectPrefabName1;
        var beamTemplate = Template(m_baseCommonResourcePath + beamName);
        if (beamTemplate != null)
        {
            var beam = beamTemplate.Instantiate();
            beam.Get<BeamEffect>()?.SetTarget(m_beamTarget);
            Place(beam, at);
            m_objList.Add(beam);
        }

        SoundManager.Play(m_seLabel_Attack);
        if (isCritical)
        {
            SoundManager.Play(m_seLabel_CriticalAttack);
        }

        return preAttack;
    }

    private void Place(Entity? effect, Vector3 at)
    {
        if (effect == null)
        {
            return;
        }

        effect.Transform.SetParent(inGameRoot, keepWorld: true);
        effect.Transform.Position = at;
        effect.Transform.Rotation = Quaternion.Identity;
        effect.SetActive(true);
    }

    private void ShowDigits(int count, bool isCritical)
    {
        if (m_isFever && !m_isFeverSoundEffectDone)
        {
            m_isFeverSoundEffectDone = true;
            StartRoutine(yFeverSoundEffect());
        }

        string digits = m_attackPoints[count].ToString(CultureInfo.InvariantCulture);
        var template = Template(m_baseCommonResourcePath + m_numPrefabName);
        foreach (char digit in digits)
        {
            if (template == null)
            {
                break;
            }

            var copy = template.InstantiateUnder(m_damageNumParent);
            copy.SetActive(true);
            string name = isCritical ? "numCritical" : "num";
            var texts = copy.GetAllInChildren<RichTextEx>(includeInactive: true);
            if (Array.Find(texts, text => text.Entity.Name == name) is { } text)
            {
                text.text = digit.ToString();
                text.Entity.SetActive(true);
                m_damageNumTexts.Add(text);
            }

            m_damageNumObjs.Add(copy);
            m_damageNumAnims.Add(copy.Get<Animator>());
        }

        if (isCritical && m_isCriticalAnimEnabled)
        {
            m_criticalAnim.Play("criticalAnim01");
        }

        SoundManager.Play(count == 0 ? m_seLabel_Damage1st : m_seLabel_Damage);
    }

    private IEnumerator yFeverSoundEffect()
    {
        int cheer = SoundManager.Play(m_seLabel_CheerFever);
        yield return WaitFor.Seconds(kFeverCheerSeconds);
        SoundManager.Stop(cheer);
    }
}
