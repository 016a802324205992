/*
 * Fills the popup once, on start, from Work.rhythmGame: combo and judgement counts, then a copied
 * ActorScoreDetailIcon row for each member and a last one for the guest. Skill results are looked
 * up by performer index, with the guest right after the members.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A popup body with the judgements as they were played, and what each performer's score is made of.</summary>
public sealed class PopupResultScoreDetail : Component
{
    [Stored] internal TextLabel m_combo = null!;
    [Stored] internal TextLabel[] m_judgeList = [];
    [Stored] internal Entity m_fullComboMark = null!;
    [Stored] internal ActorScoreDetailIcon m_ActorScoreDetailIcon = null!;
    [Stored] internal Transform m_ActorScoreDetailIconParent = null!;

    protected override void OnStart()
    {
        RhythmGameData live = Work.rhythmGame;
        m_combo.Text = $"{live.MaxCombo}";
        m_fullComboMark.SetActive(live.isFullCombo);
        // Zip pairs by position and stops at the shorter list, so the labels must stand in the
        // order of the counts.
        foreach ((TextLabel label, int count) in m_judgeList.Zip(live.judgeTrueNum))
        {
            label.Text = $"{count}";
        }

        foreach ((int slot, RhythmGameData.Member member) in live.members.Index())
        {
            // Takes the level bonus back out of the base score: 12500 at a coefficient of 1.25
            // gives 10000, and the remaining 2500 goes to the love bonus column. Passing the
            // remainder keeps the sum exact although the cast drops fractions. Without actor data
            // the coefficient is 1 and the bonus 0.
            int pure = (int)(member.baseScore / (member.deck.actorData?.levelBonusCoefficient ?? 1f));
            ActorScoreDetailIcon row = m_ActorScoreDetailIcon.ShowCopy(m_ActorScoreDetailIconParent);
            row.SetPparam(member.deck);
            row.SetText(member.score, pure, member.bonusScore, SkillsOf(slot), member.baseScore - pure);
            row.SetMvp(member.deck.actorId == live.mvpActorId);
        }

        if (live.guest is { cardId: > 0 } guest)
        {
            ActorScoreDetailIcon row = m_ActorScoreDetailIcon.ShowCopy(m_ActorScoreDetailIconParent);
            row.SetGuestPparam(guest);
            row.SetText(live.friendScore, live.friendBaseScore, live.friendBonusScore, SkillsOf(live.members.Count), 0);
            row.SetMvp(false);
        }
    }

    /// <summary>
    /// A performer without an entry gets an empty result, because SetText reads its counts without
    /// a null check.
    /// </summary>
    private static RhythmGameData.SkillResultInfo SkillsOf(int performer) =>
        Work.rhythmGame.skillResultInfo.ElementAtOrDefault(performer) ?? new();
}
