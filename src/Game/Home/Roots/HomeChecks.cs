using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>The checks that the gate and the home itself both make. Each tells whether it started something.</summary>
internal static class HomeChecks
{
    public static bool FetchIfStale(Component owner, LockObject pending)
    {
        if (!Work.homeData.refresh)
        {
            return false;
        }

        Work.homeData.refresh = false;
        pending.Lock(ApiCommand.mypage.GetMyPage(owner, Work.Import));
        return true;
    }

    /// <summary>New master data is fetched by the title's set-up, new resources by the download scene.</summary>
    public static bool LeaveForUpdate(LockObject pending)
    {
        if (Work.hasUpdateMasterData)
        {
            pending.Lock(MessagePopup.Check(Lang.Get(Lang.System.ResourceUpdate), ReturnToTitle, closeFreeSpace: true));
            return true;
        }

        return Work.hasUpdateResources && SceneManager.Load(SceneNames.DataDownload);
    }

    private static void ReturnToTitle()
    {
        IHomeEntranceHost.current?.ClearSetup();
        SceneManager.Load(SceneNames.AppTitle);
    }
}
