/*
 * Lets the story window show a place name, a rise in an idol's trust, and a popup for a granted
 * item or skill. The two banners are UITalkComuBanner objects, built at first use and driven
 * through the SetOn and SetOff calls, while the popup is a plain entity that ShowPopup fills and
 * SetPopupIconOff hides. InitBanners puts all three in their starting state, and KillBanners ends
 * the two banners alone.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

// The banners that name the place and show an idol's trust rising, and the popup of a reward just granted.
public sealed partial class UITalkComuWindowMain
{
    private const float kBgNameHideX = 240f;
    private const float kBgNameStay = 4f;
    private const float kTrustHideX = 200f;
    private const float kTrustStay = 3f;

    [Stored] internal RectTransform m_trust = null!;
    [Stored] internal Image m_trustChara = null!;
    [Stored] internal Entity m_trustHeartS = null!;
    [Stored] internal Entity m_trustHeartM = null!;
    [Stored] internal Entity m_trustHeartL = null!;
    [Stored] internal Entity m_popup = null!;
    [Stored] internal TextLabel m_popupText = null!;
    [Stored] internal RewardIconBase m_popupIcon = null!;

    private UITalkComuBanner? m_bgNameBanner;
    private UITalkComuBanner? m_trustBanner;

    public enum TrustLv
    {
        Small,
        Middle,
        Large,
    }

    public UITalkComuBanner.MoveState bgNameState => bgNameBanner.state;

    public UITalkComuBanner.MoveState trustState => trustBanner.state;

    /// <summary>
    /// Built on first use because a field initialiser cannot read m_bgName, an instance field;
    /// reading bgNameState is enough to create it.
    /// </summary>
    private UITalkComuBanner bgNameBanner => m_bgNameBanner ??= new(m_bgName, kBgNameHideX, kBgNameStay);

    private UITalkComuBanner trustBanner => m_trustBanner ??= new(m_trust, kTrustHideX, kTrustStay);

    public void SetBgNameOn(string name) => bgNameBanner.SetOn(() => m_bgNameText.Text = name);

    public void SetBgNameOff(bool isDirect) => bgNameBanner.SetOff(isDirect);

    public void SetTrustOn(int actorId, TrustLv level) => trustBanner.SetOn(() =>
    {
        SetTrustUpChara(actorId);
        SetTrustUpLevel(level);
    });

    public void SetTrustOff(bool isDirect) => trustBanner.SetOff(isDirect);

    public void SetTrustUpChara(int actorId) => ActorMaster.GetIconChibiHead(actorId, this, m_trustChara.ShowLoaded);

    public void SetTrustUpLevel(TrustLv level)
    {
        m_trustHeartL.SetShown(level == TrustLv.Large);
        m_trustHeartM.SetShown(level == TrustLv.Middle);
        // Small is also the fallback: a value outside the enum lights the small heart, so exactly
        // one of the three is chosen.
        m_trustHeartS.SetShown(level is not (TrustLv.Large or TrustLv.Middle));
    }

    /// <summary>Shows an item that was just granted; false for an unknown one, or one no longer valid.</summary>
    public bool SetPopupIconItem(int itemId, int num)
    {
        // Comparing with true rejects both a missing item and one that fails its time check, and
        // the return comes before the popup is touched, so whatever it showed stays.
        if (ItemMaster.Get(itemId)?.ValidateTime(Work.currentTime) != true)
        {
            return false;
        }

        const int kind = CSDEF.REWARD.REWARD_KIND_ITEM;
        ShowPopup(kind, itemId, num, RewardIconBase.GetRewardName(kind, itemId, false));
        return true;
    }

    public void SetPopupIconSkill(int skillId)
    {
        const int kind = CSDEF.REWARD.REWARD_KIND_APPEAL_SKILL;
        bool isKnown = AppealSkillMaster.Get(skillId) != null;
        string name = isKnown ? RewardIconBase.GetRewardName(kind, skillId, false) : "？？？？？";
        // An unknown skill still opens the popup, with question marks for a name and a null kind,
        // so the icon keeps its last picture.
        ShowPopup(isKnown ? kind : null, skillId, 0, name);
    }

    public void SetPopupIconOff() => m_popup.SetShown(false);

    private void InitBanners()
    {
        bgNameBanner.Init();
        trustBanner.Init();
        SetPopupIconOff();
    }

    private void KillBanners()
    {
        // The fields are read instead of the properties, which would build a banner only to kill
        // it.
        m_bgNameBanner?.Kill();
        m_trustBanner?.Kill();
    }

    /// <param name="kind">The icon's reward kind; null leaves the icon as it was.</param>
    private void ShowPopup(int? kind, int id, int num, string name)
    {
        m_popup.SetShown(true);
        if (kind is int known)
        {
            m_popupIcon.Transform.LocalPosition = Vector3.Zero;
            m_popupIcon.Transform.LocalScale = Vector3.One;
            m_popupIcon.SetRewardIcon(known, id, num);
        }

        // The line break travels with the name, so whatever the format puts after the name starts
        // on a new line.
        m_popupText.Text = string.Format(Lang.Get(Lang.Result.GetOneItemText), name + "\n");
    }
}
