using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.EVENT;
using static Solvaren.Game.Core.CSDEF.PUSH;

namespace Solvaren.Game.Screens;

/// <summary>Asks for a local notification at the moment when each kind of stamina will be full again.</summary>
internal static class StaminaReminders
{
    public static void Schedule()
    {
        if (!Work.isAuth)
        {
            return;
        }

        var user = Work.userData;
        if (user.stamina < user.staminaMax)
        {
            Schedule(PUSH_FLAG_LOCAL_STAMINA_LIVE, user.staminaFullRecover, Lang.System.LiveEnergy);
        }

        var raid = Work.raidData;
        if (raid.stamina < raid.staminaMax && EventQZMaster.HasOpenEvent(EVENT_KIND_RAID, raid.staminaFullRecover))
        {
            Schedule(PUSH_FLAG_LOCAL_STAMINA_COOP, raid.staminaFullRecover, Lang.System.RaidEnergy);
        }

        var battle = Work.eventBattleData;
        if (battle.stamina < battle.staminaMax
            && EventQZMaster.HasOpenEvent(EVENT_KIND_BATTLE, battle.staminaFullRecover))
        {
            Schedule(PUSH_FLAG_LOCAL_STAMINA_BATTLE, battle.staminaFullRecover, Lang.System.BattleEnergy);
        }
    }

    private static void Schedule(int disableFlag, DateTime fullAt, Lang.System energy)
    {
        // Under a second ahead is too late to tell; beyond that the delay rounds up to whole seconds.
        double seconds = (fullAt - Work.currentTime).TotalSeconds;
        if (!Work.option.pushDisable.HasFlag(disableFlag) && seconds >= 1)
        {
            int delay = (int)Math.Ceiling(seconds);
            string message = Lang.Format(Lang.Notification.RecoveryLiveEnergy, Lang.Get(energy));
            PushNotification.SetLocalNotification(delay, message);
        }
    }
}
