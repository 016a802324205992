using Solvaren.Game.Master;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;
using Place = Solvaren.Game.Master.HomeLocationCameraTargetMaster.Place;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol of the home who has the focus, and the one who had it before and gets it back; the camera turns to the
/// focused idol, and the view's idol menu follows her.
/// </summary>
internal sealed class HomeFocusKeeper(HomeActorManager manager)
{
    /// <summary>Seconds of the camera's turn to a focused idol.</summary>
    private const float kFocusSeconds = 0.5f;

    private HomeChara? m_foucs;
    private HomeChara? m_prevFoucs;

    /// <summary>The focused idol changed; null for none. The view's idol menu follows it.</summary>
    public Action<HomeChara?>? charaFoucsChange { get; set; }

    /// <summary>Turns the home's camera to a point of the room over so many seconds.</summary>
    public Action<Vector3, float>? cameraFocusChange { get; set; }

    /// <summary>Turns the home's camera to one of the room's three places before it over so many seconds.</summary>
    public Action<Place, float>? cameraFocusChangePlace { get; set; }

    /// <summary>The focused idol's id, or 0 for none.</summary>
    public int foucsActorId => m_foucs.OrNull()?.actorData.actorId ?? 0;

    public HomeChara? foucsChara => m_foucs.OrNull();

    /// <summary>
    /// Gives an idol the focus, or takes it from her; the focus goes back to the idol who had it before. The menus'
    /// own mode has no focus.
    /// </summary>
    public void ChangeFocusChara(HomeChara chara, bool isFocus)
    {
        if (Work.homeData.homeMode == HomeMode.Normal)
        {
            return;
        }

        if (isFocus)
        {
            if (chara != m_foucs)
            {
                m_prevFoucs = m_foucs;
            }

            if (m_prevFoucs == chara)
            {
                m_prevFoucs = null;
            }

            charaFoucsChange?.Invoke(chara);
            m_foucs = chara;
            return;
        }

        if (chara != m_foucs)
        {
            if (m_prevFoucs == chara)
            {
                m_prevFoucs = null;
            }

            return;
        }

        HomeChara? previous = m_prevFoucs.OrNull();
        m_prevFoucs = null;
        m_foucs = previous;
        charaFoucsChange?.Invoke(previous);
        if (previous != null)
        {
            previous.ClearLook();
        }
    }

    /// <summary>
    /// Turns the camera to one of the room's idols: to her, while her menu is open, else to the place before it that
    /// her spot stands for (the middle for any but the two beside the navigator's).
    /// </summary>
    public void ChangeFocusCamera(HomeChara chara)
    {
        if (manager.GetActorData(chara) is not { } data)
        {
            return;
        }

        if (Work.homeData.homeMode == HomeMode.CharaMenu)
        {
            cameraFocusChange?.Invoke(chara.Transform.Position, kFocusSeconds);
            return;
        }

        Place place = data.positionId switch
        {
            HomeLocationMaster.LOCATOR_NAVI_LEFT => Place.Left,
            HomeLocationMaster.LOCATOR_NAVI_RIGHT => Place.Right,
            _ => Place.Center,
        };
        cameraFocusChangePlace?.Invoke(place, kFocusSeconds);
    }

    public void ClearFocusChara()
    {
        charaFoucsChange?.Invoke(null);
        (m_foucs, m_prevFoucs) = (null, null);
    }
}
