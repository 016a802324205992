using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// The VR menu of the rooms the home can move to: one button a room, the one the viewer is in marked by a pin.
/// Choosing one asks the server, closes the curtain, shows the loading view, and opens on the new room.
/// </summary>
public sealed class UIVRHomeMove : Component
{
    public const string kPinName = "Pin";

    /// <summary>Seconds of each fade and of each wait of the move.</summary>
    private const float kFadeTime = 0.5f;

    [Stored] internal List<UIHomeMove> m_homeMoveList = [];

    private int m_masterId;
    private HomeGroundMaster.Data? m_data;
    private VRModeEntry? m_vrModeEntry;
    private UIVRHome? m_uiVRHome;
    private UIVROverlayCanvas? m_overlayCanvas;
    private bool m_isMoveNow;

    public bool isMoveNow => m_isMoveNow;

    /// <summary>The room chosen last.</summary>
    public int masterId => m_masterId;

    public IReadOnlyList<UIHomeMove> homeMoveList => m_homeMoveList;

    /// <summary>A room's button for a template's own list: open, and not marked.</summary>
    public static UIHomeMove? Create(UIHomeMove? template, HomeGroundMaster.Data data) =>
        template.OrNull() is { } button ? UIHomeMove.Create(button, data, true, false) : null;

    public void SetParam(int masterId)
    {
        m_masterId = masterId;
        m_data = HomeGroundMaster.instance.OrNull()?.Get(masterId);
    }

    public void SetData(HomeGroundMaster.Data data) => m_data = data;

    public void HomeMove()
    {
        StopAllRoutines();
        StartRoutine(yHomeMove());
    }

    /// <summary>Closes this menu: the home menu shows again.</summary>
    public void Back() => m_uiVRHome.OrNull()?.Entity.SetActive(true);

    public void StudioMove()
    {
        if (HomeGroundMaster.instance.OrNull()?.GetStudio() is { } studio)
        {
            Work.homeData.homeBackGroundId = studio.masterId;
        }
    }

    public void PrevMove() => Work.homeData.homeBackGroundId = Work.homeData.prevGroundId;

    protected override void OnEnable()
    {
        m_vrModeEntry = m_vrModeEntry.OrNull() ?? World.FindFirst<VRModeEntry>();
        m_uiVRHome = m_uiVRHome.OrNull() ?? World.FindFirst<UIVRHome>();
        m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
        if (HomeGroundMaster.instance.OrNull() is not { } master)
        {
            return;
        }

        HomeGroundMaster.Data[] grounds = [.. Enumerable.Range(0, master.Count).Select(index => master.GetAt(index)!)
            .Where(ground => ground.home).OrderBy(ground => ground.orderNo)];
        for (int index = 0; index < m_homeMoveList.Count && index < grounds.Length; index++)
        {
            Fill(m_homeMoveList[index], grounds[index]);
        }
    }

    protected override void OnDestroy() => (m_overlayCanvas, m_uiVRHome, m_vrModeEntry) = (null, null, null);

    /// <summary>A room opens here by its own achievement, once the player has it; one that names none stays shut.</summary>
    internal static bool IsUsable(HomeGroundMaster.Data ground) =>
        ground.achievementId != 0 && Work.gameAchievement.IsObtain(ground.achievementId);

    /// <remarks>
    /// The pin marks the room of the player's location, whatever the time of day: the current ground of the evening
    /// or the night is a variant of the room, whose own id is not the room's number.
    /// </remarks>
    private void Fill(UIHomeMove button, HomeGroundMaster.Data ground)
    {
        bool usable = IsUsable(ground);
        bool here = ground.location == Work.homeData.locationId;
        button.SetData(ground, usable, false);
        button.Transform.Parent.OrNull()?.Find(kPinName)?.Entity.SetActive(here);
        if (button.GetInChildren<Image>() is { } face)
        {
            face.RaycastTarget = !here;
        }

        if (button.GetInChildren<Button>() is { } click)
        {
            click.Clicked.RemoveAllListeners();
            click.Clicked.AddListener(() =>
            {
                Log.Info($"[UIVRHomeMove] button onClick m_isFade : {m_isMoveNow}");
                if (m_isMoveNow || !usable)
                {
                    return;
                }

                SetParam(ground.location);
                if (m_data == null)
                {
                    return;
                }

                HomeMove();
                Back();
            });
        }

        button.Transform.Parent.OrNull()?.GetInChildren<UIVRNoticePopup>(includeInactive: true)?.SetText(ground.openTxt);
    }

    private IEnumerator yHomeMove()
    {
        m_isMoveNow = true;
        SetMenuUsable(false);
        int before = Work.homeData.homeBackGroundId;
        VRHomeMain? rig = VRHomeMain.GetInstance();
        m_overlayCanvas.OrNull()?.SetForegroundImageEnabled(false);
        yield return yWaitFadeOut(kFadeTime);

        rig.OrNull()?.SetLoadingViewActive(true);
        if (m_data is { } target)
        {
            VRManager.Send(ApiCommand.location.SetUserLocation(this, target.location, (result, error) =>
                OnSetLocation(result, error, target)));
        }

        while (rig != null && rig.homeBackGroundId != before)
        {
            yield return null;
        }

        yield return WaitFor.Seconds(kFadeTime);
        yield return yWaitFadeIn(kFadeTime);
        Log.Info("load complete");
        yield return WaitFor.Seconds(kFadeTime);
        yield return yWaitFadeOut(kFadeTime);
        rig.OrNull()?.SetLoadingViewActive(false);
        yield return yWaitFadeIn(kFadeTime);

        SetMenuUsable(true);
        m_vrModeEntry.OrNull()?.HomeCharaSetup();
        m_isMoveNow = false;
        yield return WaitFor.Seconds(kFadeTime);
    }

    private static void OnSetLocation(CommandResult? result, CommandError? error, HomeGroundMaster.Data target)
    {
        // An error side with the code of success changes nothing: the viewer stays in VR, in the room they were in.
        if (!VRManager.Failed(result, error, () => VRManager.instance.OrNull()?.ResendLocation(target.location, target.masterId),
            isLeftOnOk: false))
        {
            Work.Import(result);
            Work.homeData.homeBackGroundId = target.masterId;
        }
    }

    /// <summary>While the room changes the menus take no look.</summary>
    private void SetMenuUsable(bool value)
    {
        if (Get<CanvasRaycaster>() is { } raycaster)
        {
            raycaster.Enabled = value;
        }

        if (m_uiVRHome.OrNull() is { } home)
        {
            home.Enabled = value;
            home.SetChildCanvasGroupInteractive(value);
            home.SetChildCanvasActive(value);
            home.SetCanvasEnabled(value);
        }
    }

    private IEnumerator yWaitFadeOut(float seconds)
    {
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            overlay.Entity.SetActive(true);
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, seconds);
        }
    }

    private IEnumerator yWaitFadeIn(float seconds)
    {
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, seconds);
            overlay.SetForegroundImageEnabled(false);
        }
    }
}
