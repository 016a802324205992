using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>One story of an idol's series: the one just read rings once, those read before are ticked, and one not
/// yet open is covered with how it opens.</summary>
public sealed class UITalkSeveralStoryItem : Component
{
    public const string kSeCircle = "SE_SYS_ACHIEVEMENT";

    [Stored] internal Entity m_unlocked = null!;
    [Stored] internal Entity m_circleOld = null!;
    [Stored] internal Entity m_circleNow = null!;
    [Stored] internal Entity m_recive = null!;
    [Stored] internal TextLabel m_titleNo = null!;
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_titleLock = null!;
    [Stored] internal TextLabel m_info = null!;
    [Stored] internal RewardIconBase? m_reward;

    private bool m_isCheck;

    public void Set(bool now, string titleNo, string titleMsg, int rewardId, bool isLock, string lockinfo)
    {
        m_unlocked.SetShown(isLock);
        bool isOld = !now && !isLock;
        m_circleOld.SetShown(isOld);
        m_isCheck = now && !isLock;
        m_circleNow.SetShown(m_isCheck);
        if (m_reward.OrNull() is { } icon && RewardMaster.Get(rewardId) is { reward: [var first, ..] })
        {
            icon.SetItemIcon(first.kind, first.id, first.num);
            m_recive.SetShown(isOld);
            m_recive.Transform.SetAsLastSibling();
        }

        m_titleNo.Text = isLock ? "" : titleNo;
        m_title.Text = isLock ? "" : titleMsg;
        m_titleLock.Text = isLock ? $"{titleNo} {titleMsg}".Trim() : "";
        m_info.Text = lockinfo;
        Entity.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (m_isCheck)
        {
            m_isCheck = false;
            SoundManager.Play(kSeCircle);
        }
    }
}
