using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using RaidScene = Solvaren.Game.Events.RaidController.RaidScene;

namespace Solvaren.Game.Events;

/// <summary>
/// The guests offered for an attack: kept from the last fetch, and fetched again after an attack or when more than five
/// minutes have passed.
/// </summary>
/// <param name="room">The scene, which owns the request and shows the guest page.</param>
internal sealed class RaidGuestList(RaidController room)
{
    /// <summary>Seconds for which a fetched list is kept.</summary>
    private const int kGuestInterval = 300;

    private static RaidData raid => Work.raidData;

    /// <summary>Whether more than five minutes, counted in whole seconds, have passed since the guests were fetched.</summary>
    public static bool IsStale(DateTime now, DateTime fetched) => (long)(now - fetched).TotalSeconds > kGuestInterval;

    /// <summary>Opens the guest page, with the kept list or with the one the server sends.</summary>
    public void Show()
    {
        if (IsStale(Work.currentTime, raid.lastUpdateGuest))
        {
            raid.isSkipGuestList = false;
        }

        if (raid.isSkipGuestList && raid.guestList.Count > 0)
        {
            if (room.pageGuest.OrNull() is { countItem: 0 } guests)
            {
                guests.Refresh(raid.guestList);
            }

            room.ChangeScene(RaidScene.Guest);
            return;
        }

        room.pageGuest.OrNull()?.Clear();
        room.ChangeScene(RaidScene.Guest);
        room.Send(ApiCommand.eventQZ.GetGuestList(room, raid.eventId, (result, error) =>
        {
            if (ErrorCheck.Check(result, error) != null)
            {
                return;
            }

            RaidController.Guarded(() => Fetched(result!));
        }));
    }

    private void Fetched(CommandResult result)
    {
        raid.guestList.Clear();
        raid.lastUpdateGuest = Work.currentTime;
        raid.guestList.Import(result.GetChildren("guest_list"));
        Work.Import(result);
        raid.isSkipGuestList = true;
        if (room.pageGuest.OrNull() is { } guests)
        {
            guests.Refresh(raid.guestList);
            guests.Open();
        }
    }
}
