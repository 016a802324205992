/*
 * Describes one rival on offer, with deck points that depend on the song selected in
 * Work.eventBattleData. Nothing scaled is stored: each read applies the song's rates to the
 * imported points, so the figures follow a change of song without a new import.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>A rival offered for a battle.</summary>
public class EventQZBattleEnemyData : FriendData
{
    [AnswerKey("event_battle_deck_vocal")] private int m_vocalPoint;
    [AnswerKey("event_battle_deck_dance")] private int m_dancePoint;
    [AnswerKey("event_battle_deck_power")] private int m_powerPoint;

    /// <summary>0 no, 1 yes, 2 or more: whoever has the better technique.</summary>
    [AnswerKey("strong_flag")] private int m_strongFlag;

    public EventQZBattleEnemyData(int userID)
        : base(userID)
    {
    }

    public EventQZBattleEnemyData(BaseUser user)
        : base(user)
    {
    }

    /// <summary>0 marks an empty slot.</summary>
    [AnswerKey("technique_point")] public int techniquePoint { get; private set; }
    [AnswerKey("dress_id")] public int dressId { get; private set; }
    [AnswerKey("accessory_id_list")] public int[]? accessoryId { get; private set; }
    [AnswerKey("event_point")] public int eventPoint { get; private set; }
    [AnswerKey("is_point_bonus")] public bool isPtBonus { get; private set; }
    [AnswerKey("deck_no")] public int deckNo { get; private set; }
    [AnswerKey("rival_rank")] public int rivalRank { get; private set; }

    /// <summary>
    /// With a flag of 2 or more a tie counts as strong: 500 against the player's 500 gives true.
    /// The result can change when playerTechniquePoint does.
    /// </summary>
    public bool isStrong =>
        m_strongFlag == 1 || (m_strongFlag > 1 && techniquePoint >= Work.eventBattleData.playerTechniquePoint);

    public int vocalPoint => Scale(m_vocalPoint, selectedSong?.vocalRate);
    public int dancePoint => Scale(m_dancePoint, selectedSong?.danceRate);
    public int powerPoint => Scale(m_powerPoint, selectedSong?.powerRate);
    public int deckTotalPoint => vocalPoint + dancePoint + powerPoint;

    private static EventQZBattleMusicData? selectedSong => Work.eventBattleData.selectBattleMusicData;

    public override void Clear()
    {
        base.Clear();
        deckNo = techniquePoint = dressId = eventPoint = 0;
        m_vocalPoint = m_dancePoint = m_powerPoint = 0;
        // Back to null, not to an empty array, so readers must allow for null.
        accessoryId = null;
        isPtBonus = false;
    }

    /// <summary>
    /// A missing song or a rate of 0 or less leaves the point unscaled, since a null rate fails the
    /// comparison. Fractions are cut: 1001 at 1.5 gives 1501. deckTotalPoint adds the values after
    /// this cut.
    /// </summary>
    private static int Scale(int point, float? rate) => rate > 0f ? (int)(point * rate.Value) : point;
}
