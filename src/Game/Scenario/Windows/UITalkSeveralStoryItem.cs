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

    // An opened story that waits to be read has not given its first-read reward yet.
    private bool m_isOld;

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
            m_isOld = isOld;
        }

        m_titleNo.Text = isLock ? "" : titleNo;
        m_title.Text = isLock ? "" : titleMsg;
        m_titleLock.Text = isLock ? $"{titleNo} {titleMsg}".Trim() : "";
        m_info.Text = lockinfo;
        Entity.SetActive(true);
    }

    /// <summary>The received mark stands only over the reward of a story read before: one opened but not yet read
    /// still has its first-read reward to give.</summary>
    public void SetReceived(bool isRead)
    {
        if (m_reward != null)
        {
            m_recive.SetShown(m_isOld && isRead);
        }
    }

    /// <summary>A covered row's title on one line, as the story's whole title has it.</summary>
    public void SetTitleLock(string title) => m_titleLock.Text = title;

    protected override void OnEnable()
    {
        if (m_isCheck)
        {
            m_isCheck = false;
            SoundManager.Play(kSeCircle);
        }
    }
}
