/*
 * Holds the labels and arrows that parameter panels share, with methods for derived setters to
 * fill them. ShowPoints writes the figures and ShowArrows compares them with the plain ones, so a
 * caller passes the same shown points to both. The methods keep no state and do not depend on each
 * other's order.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A panel of parameters. It writes only the texts that its layout has.</summary>
public abstract class PointsSetter : Component
{
    [Stored] internal TextLabel? m_idolPower;
    [Stored] internal TextLabel? m_life;
    [Stored] internal TextLabel? m_vocal;
    [Stored] internal TextLabel? m_dance;
    [Stored] internal TextLabel? m_power;
    [Stored] internal TextLabel? m_leaderSkillName;
    [Stored] internal TextLabel? m_leaderSkillInfo;
    [Stored] internal Entity? m_vocalArrowUp;
    [Stored] internal Entity? m_vocalArrowDown;
    [Stored] internal Entity? m_danceArrowUp;
    [Stored] internal Entity? m_danceArrowDown;
    [Stored] internal Entity? m_powerArrowUp;
    [Stored] internal Entity? m_powerArrowDown;

    protected void ShowPoints(TypedPoints points, int life)
    {
        // The total adds the three figures as shown. Points of 101 each at a rate of 1.5 are
        // truncated to 151 apiece, so it reads 453, not the 454 that rating the sum would give.
        m_idolPower.SetText($"{points.total}");
        m_life.SetText($"{life}");
        m_vocal.SetText($"{points.vocal}");
        m_dance.SetText($"{points.dance}");
        m_power.SetText($"{points.power}");
    }

    /// <summary>Marks each figure that rates or bonuses have raised or lowered.</summary>
    protected void ShowArrows(TypedPoints plain, TypedPoints shown)
    {
        // Both comparisons are strict, so equal figures hide both arrows, including one left by an
        // earlier call.
        m_vocalArrowUp.SetShown(shown.vocal > plain.vocal);
        m_vocalArrowDown.SetShown(shown.vocal < plain.vocal);
        m_danceArrowUp.SetShown(shown.dance > plain.dance);
        m_danceArrowDown.SetShown(shown.dance < plain.dance);
        m_powerArrowUp.SetShown(shown.power > plain.power);
        m_powerArrowDown.SetShown(shown.power < plain.power);
    }

    protected void ShowLeaderSkill(LeaderSkillRecord? leaderSkill)
    {
        // A null skill writes the "none" text and empties the description, so nothing of the
        // previous skill remains.
        m_leaderSkillName.SetText(leaderSkill?.name ?? Lang.Get(Lang.Equip.LeaderSkillNone));
        m_leaderSkillInfo.SetText(leaderSkill?.description ?? "");
    }
}
