using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

public sealed partial class HomeActorManager
{
    private HomeChara? m_foucs;
    private HomeChara? m_prevFoucs;

    /// <summary>The focused idol changed; null for none. The view's idol menu follows it.</summary>
    public Action<HomeChara?>? charaFoucsChange { get; set; }

    /// <summary>The mode controller whose changes the idols' graphs hear.</summary>
    public HomeWatchModeControler? modeController { get; set; }

    /// <summary>The focused idol's id, or -1.</summary>
    public int foucsActorId => m_foucs.OrNull()?.actorData.actorId ?? -1;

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
            return;
        }

        HomeChara? previous = m_prevFoucs.OrNull();
        m_prevFoucs = null;
        m_foucs = previous;
        charaFoucsChange?.Invoke(previous);
    }

    public void ClearFocusChara()
    {
        charaFoucsChange?.Invoke(null);
        (m_foucs, m_prevFoucs) = (null, null);
    }
}
