using Place = Solvaren.Game.Master.HomeLocationCameraTargetMaster.Place;

namespace Solvaren.Game.Home;

// The focused idol (HomeFocusKeeper), and the order of the idols' tap areas.
public sealed partial class HomeActorManager
{
    private HomeFocusKeeper? m_focus;

    private HomeFocusKeeper focus => m_focus ??= new HomeFocusKeeper(this);

    /// <summary>The focused idol changed; null for none. The view's idol menu follows it.</summary>
    public Action<HomeChara?>? charaFoucsChange
    {
        get => focus.charaFoucsChange;
        set => focus.charaFoucsChange = value;
    }

    /// <summary>Turns the home's camera to a point of the room over so many seconds.</summary>
    public Action<Vector3, float>? cameraFocusChange
    {
        get => focus.cameraFocusChange;
        set => focus.cameraFocusChange = value;
    }

    /// <summary>Turns the home's camera to one of the room's three places before it over so many seconds.</summary>
    public Action<Place, float>? cameraFocusChangePlace
    {
        get => focus.cameraFocusChangePlace;
        set => focus.cameraFocusChangePlace = value;
    }

    /// <summary>The mode controller whose changes the idols' graphs hear.</summary>
    public HomeWatchModeControler? modeController { get; set; }

    /// <summary>The focused idol's id, or 0 for none.</summary>
    public int foucsActorId => focus.foucsActorId;

    public HomeChara? foucsChara => focus.foucsChara;

    /// <summary>Lets every idol of the home, the navigator too, show her emotion symbols, or takes them away.</summary>
    public void SetEmotionalSymbolAll(bool isVisible)
    {
        foreach (Data data in list)
        {
            data.chara.OrNull()?.isEmotionalSymbol = isVisible;
        }

        naviData?.chara.OrNull()?.isEmotionalSymbol = isVisible;
    }

    /// <summary>Gives an idol the focus, or takes it from her; the focus goes back to the idol who had it before.</summary>
    public void ChangeFocusChara(HomeChara chara, bool isFocus) => focus.ChangeFocusChara(chara, isFocus);

    /// <summary>Turns the camera to one of the room's idols, or to the place before it that her spot stands for.</summary>
    public void ChangeFocusCamera(HomeChara chara) => focus.ChangeFocusCamera(chara);

    public void ClearFocusChara() => focus.ClearFocusChara();

    /// <summary>
    /// The idols' ids, the navigator's among them, farthest from the camera first, by squared distance in hundredths of a
    /// square metre, the higher id first at equal distance; null while an idol has no model. Ids are below 100.
    /// </summary>
    public int[]? GetListActorIdSortedInDistance() => m_roster.GetListActorIdSortedInDistance(naviData);
}
