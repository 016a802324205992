using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>One boost in a list, with the uses and the time it has left.</summary>
public sealed class UIBoostContent : Component
{
    [Stored] internal BoostIcon m_BoostIcon = null!;
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal TextLabel m_InfoText = null!;
    [Stored] internal TextLabel m_CntText = null!;
    [Stored] internal ElapseTimeString m_ElapseTimeString = null!;

    /// <summary>Parts this line from the next.</summary>
    [Stored] internal Entity m_Line = null!;

    private DateTime? m_limitTime;

    public void SetParam(int appealSkillId, DateTime limitTime, int usesLeft, bool isEnd)
    {
        if (AppealSkillMaster.Get(appealSkillId) is not { } boost)
        {
            return;
        }

        m_NameText.Text = boost.name;
        m_InfoText.Text = boost.skillDesc;
        m_CntText.Text = Lang.Fixed("{0}回", usesLeft);
        m_limitTime = limitTime;
        m_ElapseTimeString.SetAppealSkillDetail(limitTime);
        m_BoostIcon.SetAppealSkillId(appealSkillId);
        m_BoostIcon.SetPopupSkillList(false);
        m_Line.SetActive(!isEnd);
    }

    /// <summary>Shows the name, or the description in its place.</summary>
    public void SetName(bool isName)
    {
        m_NameText.SetShown(isName);
        m_InfoText.SetShown(!isName);
    }

    protected override void OnLateUpdate()
    {
        if (m_limitTime is { } limit)
        {
            m_ElapseTimeString.SetAppealSkillDetail(limit);
        }
    }
}
