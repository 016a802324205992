using Solvaren.Engine.Graphs;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Which taps on an idol reach her graph: none while she is busy or within half a second of the last, and the rest
/// as the home's mode allows. A tap from the menus turns the home to watching; one while the navigator talks unasked
/// advances her talk.
/// </summary>
internal sealed class HomeActorTapFilter(HomeActorLink link)
{
    /// <summary>Seconds within which a second tap on her is ignored.</summary>
    private const float kTapInterval = 0.5f;

    private float m_timeTap = float.NegativeInfinity;

    /// <summary>A tap on her, as the click on her model or the menu's tap button sends it.</summary>
    public void OnTap(HomeActorLink.Trigger trigger)
    {
        if (link.isBusy || !HomeMainRoot.isEnableChangeMode || Time.Now - m_timeTap < kTapInterval)
        {
            return;
        }

        m_timeTap = Time.Now;
        bool isFirstContact = false;
        switch (Work.homeData.homeMode)
        {
            case HomeMode.Normal:
                Work.homeData.homeMode = HomeMode.Watch;
                isFirstContact = true;
                break;
            case HomeMode.CharaMenu when trigger != HomeActorLink.Trigger.TapEx:
                return;
            case HomeMode.Extra:
                OnTapExtra();
                return;
        }

        if (Work.homeData.isHomeCharaActionLock)
        {
            return;
        }

        link.isTapNothing = false;
        HomeActorManager.Data data = link.data;
        if (data.chara.isHideChara || data.chara.IsLoading() || data.isNoCall
            || link.IsParam(BaseStateActor.kParamIsLock))
        {
            return;
        }

        if (isFirstContact && data.isNavi
            && link.runner.Parameters.Exists(HomeActorLink.kParamNameIsFirstContact, GraphParameterKind.Bool))
        {
            link.runner.Parameters.SetBool(HomeActorLink.kParamNameIsFirstContact, true);
        }

        HomeActorManager manager = link.manager;
        bool isBack = !data.isFront;
        if (isBack
            && (m_timeTap - manager.lasttimeTapBackActor < kTapInterval || manager.IsAnyComming() || IsDuetLocked()))
        {
            return;
        }

        if (manager.OnTap(link, trigger))
        {
            if (isBack)
            {
                manager.lasttimeTapBackActor = m_timeTap;
            }

            SoundManager.Play(HomeActorLink.kSoundTap);
            link.tapActionHandler?.Invoke(data.chara.Transform.Position);
        }
    }

    /// <summary>She plays a role in the chosen duet, whose graph blocks taps on its idols for now.</summary>
    private bool IsDuetLocked() =>
        link.manager.actorDuet is { duetInfo: not null, extendLink: { } duetLink } duet && duetLink.OrNull() != null
        && duet.GetTarget(link.data) != HomeActorDuet.Target.None && duetLink.IsLock();

    /// <summary>A tap while the navigator talks unasked advances her talk, or ends the talk's mode.</summary>
    private void OnTapExtra()
    {
        if (link.manager.scenarioTalk.OrNull() is { } talk && talk.outputActorMain == link.data.chara && talk.Next())
        {
            return;
        }

        link.ClearParam(HomeActorLink.kParamNameIsStart);
        Work.homeData.homeMode = Work.homeData.homeOldMode == HomeMode.Watch ? HomeMode.Watch : HomeMode.Normal;
    }
}
