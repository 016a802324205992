using Solvaren.Game.Master;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>
/// What the idols of the attacking unit say in its replay: a random line of each phase from the event's voice table,
/// or else the common one, and the leader's call to the guest.
/// </summary>
/// <param name="scene">The replay, whose resource paths name the voice table.</param>
internal sealed class RaidAttackVoices(RaidIngameController scene)
{
    private RaidVoiceLabelData? m_voiceLabelData;

    public static CardRecord? CardOf(RaidData.FesAttackCard? card) => card == null ? null : CardMaster.Get(card.card_id);

    /// <summary>Loads the voice table once: the event's own, or else the common one.</summary>
    public void Load()
    {
        if (m_voiceLabelData == null)
        {
            m_voiceLabelData = ResourceManager.TryLoad<RaidVoiceLabelData>(scene.m_baseResourcePath + scene.m_voiceLabelDataName)
                ?? ResourceManager.TryLoad<RaidVoiceLabelData>(scene.m_baseCommonResourcePath + scene.m_voiceLabelDataName);
        }
    }

    public void Play(RaidVoiceLabelData.PlayPhase phase, RaidData.FesAttackCard? card, int targetId) =>
        Play(phase, CardOf(card), targetId);

    /// <returns>The label played, or the empty text when the idol says nothing then.</returns>
    public string Play(RaidVoiceLabelData.PlayPhase phase, CardRecord? card, int targetId)
    {
        if (card == null || m_voiceLabelData == null)
        {
            return "";
        }

        string label = m_voiceLabelData.GetRandomVoiceLabel(phase, card.actorId, targetId);
        if (label.Length > 0)
        {
            SoundManager.LoadAudioData(label);
            SoundManager.Play(label);
        }

        return label;
    }

    /// <summary>
    /// The leader calls the guest in, by name unless an idol of the unit is the guest's own idol; the call, or the empty
    /// text when there is none.
    /// </summary>
    public string CallGuest(RaidData.FesAttack attack, CardRecord? guest)
    {
        if (attack.user_deck is not [var first, ..] || CardOf(first) is not { } leader || guest == null)
        {
            return "";
        }

        bool isInUnit = attack.user_deck.Exists(card =>
            RaidIngameController.SlotOf(card.pos) != RaidIngameController.kSlotGuest && CardOf(card)?.actorId == guest.actorId);
        return Play(RaidVoiceLabelData.PlayPhase.LeaderCallsGuest, leader, isInUnit ? 0 : guest.actorId);
    }
}
