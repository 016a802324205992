using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol gives the player one of her talks of a category, drawn from the normal-talk table, on the home's talk
/// player, and moves on when the talk ends. With no talk to give she rests, and moves on at once.
/// </summary>
public class StateActorActionTalk : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private CategoryType m_type;

    /// <summary>Her previous talk may be drawn again.</summary>
    [Stored] private bool m_isSameTalk;

    protected StateActorActionTalk()
    {
    }

    public StateActorActionTalk(string nextState, CategoryType type = CategoryType.Normal, bool isSameTalk = false) =>
        (m_nextState, m_type, m_isSameTalk) = (nextState, type, isSameTalk);

    public override void OnStateBegin()
    {
        Work.homeData.prevSceneName = SceneNames.HomeMain;
        HomeChara? idol = chara;
        if (charaData is not { } data || manager is not { scenarioTalk: { } player } home || idol == null)
        {
            Transition(m_nextState);
            return;
        }

        idol.FinishMoveAction();
        home.UpdateScenarioOutput(data);
        int duplicateId = m_isSameTalk ? -1 : data.prevTalkId;
        int category = m_type == CategoryType.AfterDressing
            ? home.GetDressReaction(data)
            : GetCategoryChangeExtra(data, (int)m_type);

        // She remarks on an outfit once.
        if (m_type == CategoryType.AfterDressing)
        {
            home.ClearDressReaction(data);
        }
        if (home.GetTalkData(idol.actorData, category, duplicateId) is not { } talk)
        {
            PlayStandard(StandardMotion.Idle);
            home.SetTalking(data, false);
            Transition(m_nextState);
            return;
        }

        Work.homeData.speechActorId = data.actorId;
        data.prevTalkId = talk.masterId;
        data.isTalk = true;
        data.onTalk?.Invoke();
        home.SetTalking(data, true);
        player.LoadStartScenario(talk.miniScenarioId, talk.labelMain, talk.labelSide, null, () => Transition(m_nextState));
    }

    /// <summary>The category that the talk is drawn from; a variant may draw from another.</summary>
    protected virtual int GetCategoryChangeExtra(HomeActorManager.Data data, int type) => type;

    public override void OnStateEnd() => EndTalk();

    public override void OnDisable() => EndTalk();

    private void EndTalk()
    {
        if (charaData is { isTalk: true } data)
        {
            data.isTalk = false;
            manager?.SetTalking(data, false);
        }
    }
}
