/*
 * Fills one idol's entry in the boost display. SetParam looks her up, requests her icon, sets her
 * name and makes a line per boost; SetName then works on the lines it has made.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>An idol, and a line for each of her boosts.</summary>
public sealed class UIBoostActorIcon : Component
{
    [Stored] internal Image m_ChibiIcon = null!;
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal Transform m_BoostIconParent = null!;
    [Stored] internal UIBoostContent m_BoostIcon = null!;

    private readonly List<UIBoostContent> m_UIBoostIconList = [];

    /// <summary>Puts the idol's chibi head, once it has come, into its place.</summary>
    public void SetChibi(Sprite? image) => m_ChibiIcon.ShowLoaded(image);

    public void SetParam(int idolId)
    {
        // The pattern needs at least one boost; an unknown idol or an empty list leaves the entry
        // as it was.
        if (Work.actorDataList.GetActorData(idolId) is not { } idol
            || idol.GetAppealSkillDataList() is not [_, ..] boosts)
        {
            return;
        }

        ActorMaster.GetIconChibiHead(idolId, this, SetChibi);
        m_NameText.Text = idol.name;
        foreach (AppealSkillData boost in boosts)
        {
            UIBoostContent line = m_BoostIcon.ShowCopy(m_BoostIconParent);
            // Only the last line is marked as the end: of three boosts, the third.
            line.SetParam(boost.masterId, boost.limitTime, boost.restCount, isEnd: boost == boosts[^1]);
            m_UIBoostIconList.Add(line);
        }
    }

    /// <summary>
    /// Reaches only lines that exist, so call it after SetParam.
    /// </summary>
    public void SetName(bool isName) => m_UIBoostIconList.ForEach(line => line.SetName(isName));
}
