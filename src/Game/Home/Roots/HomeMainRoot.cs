using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// Acts, after every answer, on what the server asked of the home: notices, updates, news and refreshes.
/// </summary>
public sealed class HomeMainRoot : SingletonComponent<HomeMainRoot>
{
    private readonly LockObject m_lock = new();

    /// <summary>The home may leave its normal mode: nothing is outstanding and the tutorial is over.</summary>
    public static bool isEnableChangeMode { get; set; }

    public static bool isLocked => Exists() && instance.m_lock.isLocked;

    public void OnWorkUpdate() => Enabled = true;

    protected override void OnStart() => Work.updateListener += OnWorkUpdate;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Work.updateListener -= OnWorkUpdate;
        isEnableChangeMode = false;
    }

    protected override void OnUpdate()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        Enabled = false;
        if (!ShowNotice()
            && !HomeChecks.LeaveForUpdate(m_lock)
            && !LeaveForNews()
            && !HomeChecks.FetchIfStale(this, m_lock))
        {
            isEnableChangeMode = Work.IsTutorialEnd();
        }
    }

    // While the tutorial leads the player round the home, every way to the entrance comes back here and would start
    // its guide again; the day's news waits for its end.
    private static bool LeaveForNews() =>
        (Work.homeData.loginBonus.hasLoginReward || Work.homeData.isMoveInfo) && Work.IsTutorialEnd()
        && SceneManager.Load(SceneNames.HomeEntrance);

    private bool ShowNotice()
    {
        var notice = Work.systemNotice;
        string? title = string.IsNullOrEmpty(notice.title) ? null : notice.title;
        if (!string.IsNullOrEmpty(notice.message))
        {
            m_lock.Lock(MessagePopup.Check(notice.message, OnWorkUpdate, title, closeFreeSpace: true));
            notice.message = "";
            return true;
        }

        if (!string.IsNullOrEmpty(notice.url))
        {
            m_lock.Lock(UIWebView.Create(notice.url, title, OnWorkUpdate));
            notice.url = "";
            return true;
        }

        return false;
    }
}
