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

    protected void Show(TypedPoints points, int life, LeaderSkillRecord? leaderSkill)
    {
        m_idolPower.SetText($"{points.total}");
        m_life.SetText($"{life}");
        m_vocal.SetText($"{points.vocal}");
        m_dance.SetText($"{points.dance}");
        m_power.SetText($"{points.power}");
        m_leaderSkillName.SetText(leaderSkill?.name ?? Lang.Get(Lang.Equip.LeaderSkillNone));
        m_leaderSkillInfo.SetText(leaderSkill?.description ?? "");
    }
}
