using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>The VR menus' requests: each holds the lock until answered, and a failure leaves VR.</summary>
public sealed partial class VRManager
{
    private int m_groundId;

    /// <summary>
    /// Sends a VR menu's request with its errors handed to the menu, and holds VR open until it is answered.
    /// </summary>
    public static ApiCommand Send(ApiCommand request)
    {
        request.IgnoreError();
        if (instance.OrNull() is { } manager)
        {
            manager.m_lock += request;
        }

        return request;
    }

    /// <summary>
    /// Tells whether an answer failed: an error, or an answer whose "error" is not zero. A failure is shown as the
    /// usual popups show it, and VR is left once nothing is waiting; a time-out sends the request again on its OK.
    /// An error side that carries the code of success shows nothing, and leaves VR only when
    /// <paramref name="isLeftOnOk"/>.
    /// </summary>
    public static bool Failed(CommandResult? result, CommandError? error, Action resend, bool isLeftOnOk = true)
    {
        if (error != null)
        {
            Log.Info($"error :{error.ErrorMessage}");
            switch (error.ResultCode)
            {
                case HXResultCodes.SERVICE_UNAVAILABLE:
                    MaintenancePopup.Create(new CommandResult(error.GetResult()), _ => CommandManager.RestartSignedOut());
                    break;
                case HXResultCodes.UNAUTHORIZED:
                    ShowError(error, CommandManager.RestartSignedOut);
                    break;
                case HXResultCodes.TIMEOUT:
                    ShowError(error, resend);
                    break;
                case HXResultCodes.OK when !isLeftOnOk:
                    return true;
                case HXResultCodes.OK:
                    break;
                default:
                    ShowError(error, () => SceneManager.Load(SceneNames.AppTitle));
                    break;
            }
        }
        else if (ErrorCheck.Check(result, error) == null)
        {
            return false;
        }

        instance.OrNull()?.StartRoutine(instance!.yExitWhenAnswered());
        return true;
    }

    /// <summary>Asks again to make an idol the navigator, after a time-out.</summary>
    public void ResendNaviActor(int id)
    {
        actorId = id;
        Send(ApiCommand.user.SetNaviActor(this, actorId, OnGetNaviActor));
    }

    /// <summary>Asks again to move to a room, after a time-out; the room is remembered for the answer.</summary>
    public void ResendLocation(int location, int groundId)
    {
        locationId = location;
        m_groundId = groundId;
        Send(ApiCommand.location.SetUserLocation(this, locationId, OnGetLocation));
    }

    /// <summary>Asks again for the song list of the music-video wall, after a time-out.</summary>
    public void ResendMusicList() => Send(ApiCommand.rhythm.GetMusicList(this, OnGetMusicList));

    /// <summary>The song list asked for again: imported, and the wall laid out again if it shows.</summary>
    public void OnGetMusicList(CommandResult? result, CommandError? error)
    {
        if (error != null && !UIVRSelectMusicVideo.MusicListFailed(error, ResendMusicList))
        {
            return;
        }

        Work.Import(result);
        World.FindFirst<UIVRSelectMusicVideo>().OrNull()?.ResetUI();
    }

    public void OnGetNaviActor(CommandResult? result, CommandError? error)
    {
        int id = actorId;
        if (!Failed(result, error, () => ResendNaviActor(id), isLeftOnOk: false))
        {
            Work.Import(result);
        }
    }

    public void OnGetLocation(CommandResult? result, CommandError? error)
    {
        (int location, int groundId) = (locationId, m_groundId);
        if (!Failed(result, error, () => ResendLocation(location, groundId), isLeftOnOk: false))
        {
            Work.Import(result);
            Work.homeData.homeBackGroundId = groundId;
        }
    }

    private static void ShowError(CommandError error, Action onClose) =>
        ErrorPopup.Create(Lang.Format(Lang.Error.NetErrorCode, error.ErrorCode), error.ErrorMessage, onClose);

    private IEnumerator yExitWhenAnswered()
    {
        while (m_lock.isLocked)
        {
            yield return null;
        }

        ExitVR();
    }
}
