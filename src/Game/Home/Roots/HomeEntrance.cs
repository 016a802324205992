using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The gate before the home. Each pass starts the first thing that is still outstanding and sleeps until an answer or
/// a closing popup wakes it; when nothing is left it loads the home.
/// </summary>
public sealed class HomeEntrance : Component
{
    private readonly LockObject m_lock = new();
    private bool m_hasAskedForEvent;

    public void OnWorkUpdate() => Enabled = !SceneManager.HasRequest;

    protected override void OnStart() => Work.updateListener += OnWorkUpdate;

    protected override void OnDestroy() => Work.updateListener -= OnWorkUpdate;

    protected override void OnUpdate()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        Enabled = false;
        if (!HomeChecks.FetchIfStale(this, m_lock)
            && !HomeChecks.LeaveForUpdate(m_lock)
            && !ShowLoginBonus()
            && !ShowNews()
            && !FetchEvent())
        {
            SceneManager.Load(SceneNames.HomeMain);
        }
    }

    /// <summary>One card for each schedule; closing marks it shown, and the next pass shows the next.</summary>
    private bool ShowLoginBonus()
    {
        if (!Work.homeData.loginBonus.hasLoginReward)
        {
            return false;
        }

        m_lock.Lock(IHomeEntranceHost.current?.ShowLoginBonus(OnWorkUpdate));
        return true;
    }

    private bool ShowNews()
    {
        var home = Work.homeData;
        if (!home.isMoveInfo)
        {
            return false;
        }

        home.isMoveInfo = false;
        if (home.isInfoed)
        {
            home.isInfoed = false;
            return false;
        }

        m_lock.Lock(UIMoveInfo.Create(OnWorkUpdate));
        return true;
    }

    // Asked once a visit, because an answer may leave the stamina unknown. A points event may be open beside the
    // battle event, so the battle event is looked for by its kind.
    private bool FetchEvent()
    {
        if (m_hasAskedForEvent
            || Work.hasEventBattleData
            || EventQZMaster.GetOpenEvent(CSDEF.EVENT.EVENT_KIND_BATTLE, Work.currentTime) is not { } battle)
        {
            return false;
        }

        m_hasAskedForEvent = true;
        m_lock.Lock(ApiCommand.eventBattle.GetEventBattleDataForHome(this, battle.eventId, OnEventDataReceifed));
        return true;
    }

    private static void OnEventDataReceifed(CommandResult? result, CommandError? error)
    {
        if (result != null)
        {
            Work.ImportEventBattleData(result);
        }
    }
}
