using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// Both units of the battle member by member: each one's vocal, dance and power on the song, the player's with the
/// revenge boosts, and arrows where the song favours or slights an attribute.
/// </summary>
public sealed class PopupEventQZBattleResultDeckDetail : Component
{
    [Stored] internal TextLabel m_playerIdolPower = null!;
    [Stored] internal Entity m_revengeBadge = null!;
    [Stored] internal DeckDetail[] m_playerDetail = [];
    [Stored] internal TextLabel m_enemyIdolPower = null!;
    [Stored] internal DeckDetail[] m_enemyDetail = [];

    private static EventQZBattleData battle => Work.eventBattleData;

    /// <summary>Up above a rate of 1; down below it, but for -1, which is a rate that is not known.</summary>
    public static (bool Up, bool Down) ArrowsOf(float rate) => (rate > 1f, rate < 1f && rate != -1f);

    protected override void OnStart()
    {
        var song = battle.selectBattleMusicData;
        float[] rates = [song?.vocalRate ?? -1f, song?.danceRate ?? -1f, song?.powerRate ?? -1f];
        int[] boosts = [battle.revengeVocalBoost, battle.revengeDanceBoost, battle.revengePowerBoost];
        DeckData[] deck = Work.userDeck.battleDeckData;
        int total = 0;
        for (int row = 0; row < m_playerDetail.Length && row < deck.Length; row++)
        {
            m_playerDetail[row].m_mainCard.SetMasterId(deck[row].mainCardId);
            total += m_playerDetail[row].Show(deck[row], boosts, rates);
        }

        m_playerIdolPower.Text = $"{total}";
        m_revengeBadge.SetShown(battle.isRevengeBonus);

        total = 0;
        for (int row = 0; row < m_enemyDetail.Length; row++)
        {
            if (battle.selectEnemyDeckSet.GetData(row + 1) is { } member)
            {
                m_enemyDetail[row].m_mainCard.SetParamFriendCard(member.cardData.FirstOrDefault());
                total += m_enemyDetail[row].Show(member, [0, 0, 0], rates);
            }
        }

        m_enemyIdolPower.Text = $"{total}";
    }

    /// <summary>One member's row.</summary>
    public sealed class DeckDetail
    {
        [Stored] internal CardIcon m_mainCard = null!;
        [Stored] internal TextLabel m_idolPoint = null!;
        [Stored] internal TextLabel m_vocalPoint = null!;
        [Stored] internal TextLabel m_dancePoint = null!;
        [Stored] internal TextLabel m_powerPoint = null!;

        /// <summary>Vocal, dance and power: each an up arrow, then a down arrow.</summary>
        [Stored] internal Entity[] m_arrows = [];

        /// <param name="boosts">What is added to vocal, dance and power before the song's rates.</param>
        /// <returns>The member's idol power on the song.</returns>
        internal int Show(DeckData member, int[] boosts, float[] rates)
        {
            int vocal = member.VocalPointWithBonus(boosts[0], rates[0]);
            int dance = member.DancePointWithBonus(boosts[1], rates[1]);
            int power = member.PowerPointWithBonus(boosts[2], rates[2]);
            (m_vocalPoint.Text, m_dancePoint.Text, m_powerPoint.Text) = ($"{vocal}", $"{dance}", $"{power}");
            m_idolPoint.Text = $"{vocal + dance + power}";
            for (int attribute = 0; attribute < rates.Length && 2 * attribute + 1 < m_arrows.Length; attribute++)
            {
                var (up, down) = ArrowsOf(rates[attribute]);
                m_arrows[2 * attribute].SetShown(up);
                m_arrows[2 * attribute + 1].SetShown(down);
            }

            return vocal + dance + power;
        }
    }
}
