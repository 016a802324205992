using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;
using TypeObstacle = Solvaren.Game.Home.HomeActorLocation.TypeObstacle;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol gives the player one of her talks of a category, drawn from the normal-talk table, on the home's talk
/// player, and moves on when the talk ends. With no talk to give she rests, and moves on at once.
/// </summary>
public class StateActorActionTalk : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private CategoryType m_type;

    /// <summary>She talks without words on the screen, and the talk counts neither as her last nor as talking.</summary>
    [Stored] private bool m_isSilence;

    /// <summary>Her previous talk may be drawn again.</summary>
    [Stored] private bool m_isSameTalk;

    protected StateActorActionTalk()
    {
    }

    public StateActorActionTalk(
        string nextState, CategoryType type = CategoryType.Normal, bool isSameTalk = false, bool isSilence = false) =>
        (m_nextState, m_type, m_isSameTalk, m_isSilence) = (nextState, type, isSameTalk, isSilence);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        Work.homeData.prevSceneName = SceneNames.HomeMain;
        HomeChara? idol = chara;
        if (charaData is { isNavi: true } navi && homeActorLink.OrNull()?.naviTalk is { } own && idol != null)
        {
            TalkNavi(navi, own);
            return;
        }

        if (charaData is not { } data || manager is not { scenarioTalk: { } player } home || idol == null)
        {
            Transition(m_nextState);
            return;
        }

        Reveal();
        data.isKeepAction = false;
        idol.FinishMoveAction();

        // She stays where she talks, and the others walk round her meanwhile as round one who rests.
        HomeActorLocation.SetActorField(data, true, data.isSitting ? TypeObstacle.Small : TypeObstacle.Big);
        home.sortTapUI?.Invoke();
        home.UpdateScenarioOutput(data, m_isSilence);
        home.charaTapWideChange?.Invoke(idol, true);

        // The navigator who speaks up unasked from the menus has the room shown alone under her words.
        if (Work.homeData.homeMode == HomeMode.Normal && m_type != CategoryType.TalkWait && data.isNavi
            && homeActorLink.OrNull()?.isTapNothing == true)
        {
            Work.homeData.homeMode = HomeMode.Extra;
        }

        if (m_type == CategoryType.Startup)
        {
            Work.homeData.UpdateStartUpTalk();
        }

        int duplicateId = m_isSameTalk ? -1 : data.prevTalkId;
        int category = GetCategoryChange((int)m_type);

        // She remarks on an outfit once.
        if (m_type == CategoryType.AfterDressing)
        {
            home.ClearDressReaction(data);
        }

        if ((TakeOpening() ?? home.GetTalkData(idol.actorData, category, duplicateId)) is not { } talk)
        {
            idol.SetIdle();
            home.SetTalking(data, false);
            Transition(m_nextState);
            return;
        }

        if (!m_isSilence)
        {
            Work.homeData.speechActorId = data.actorId;
            data.prevTalkId = talk.masterId;
            data.isTalk = true;
            data.onTalk?.Invoke();
            home.SetTalking(data, true);
        }

        // A talk while she waits is her own, beside the player's talk with another idol.
        ScenarioControllerMini speaker = category == (int)CategoryType.TalkWait ? idol.scenarioCtrl : player;
        speaker.LoadStartScenario(talk.miniScenarioId, talk.labelMain, talk.labelSide, null, () => Transition(m_nextState));
    }

    /// <summary>
    /// The navigator says her own words of the category: she opens with the talk the home chose for her, once, and
    /// moves on at the end, or at once when she has nothing of the kind to say.
    /// </summary>
    private void TalkNavi(HomeActorManager.Data navi, Func<int, int, Action, bool> own)
    {
        int category = GetCategoryChange((int)m_type);
        if (m_type == CategoryType.AfterDressing)
        {
            manager?.ClearDressReaction(navi);
        }

        string opening = HomeActorLink.kParamNameTalkMasterId;
        if (m_type != CategoryType.Startup || !Parameters.TryGetInt(opening, out int talkMasterId) || talkMasterId < 1)
        {
            talkMasterId = 0;
        }
        else
        {
            Parameters.SetInt(opening, 0);
        }

        navi.isTalk = !m_isSilence;
        if (!own(category, talkMasterId, () => Transition(m_nextState)))
        {
            Transition(m_nextState);
        }
    }

    /// <summary>
    /// The start-up talk that her graph names ("TalkMasterId" of 1 or more), once: the name is cleared as it is taken,
    /// and the talk plays whatever its conditions. None for another kind of talk or without one named.
    /// </summary>
    private HomeActorActionNormalMaster.Data? TakeOpening()
    {
        string opening = HomeActorLink.kParamNameTalkMasterId;
        if (m_type != CategoryType.Startup || !Parameters.TryGetInt(opening, out int talkMasterId) || talkMasterId < 1)
        {
            return null;
        }

        Parameters.SetInt(opening, 0);
        return HomeActorActionNormalMaster.instance.Get(talkMasterId);
    }

    /// <summary>The category that the talk is drawn from: her pending remark on an outfit, or the node's own.</summary>
    public int GetCategoryChange(int type)
    {
        if (type == (int)CategoryType.AfterDressing)
        {
            return charaData is { } data && manager is { } home ? home.GetDressReaction(data) : -1;
        }

        return GetCategoryChangeExtra(type);
    }

    /// <summary>The category for the node's type; a variant may draw from another.</summary>
    public virtual int GetCategoryChangeExtra(int type) => type;

    public override void OnStateEnd() => EndTalk();

    public override void OnDisable() => EndTalk();

    private void EndTalk()
    {
        if (charaData is { isTalk: true } data)
        {
            data.isTalk = false;
            if (!data.isNavi)
            {
                manager?.SetTalking(data, false);
            }
        }
    }
}
