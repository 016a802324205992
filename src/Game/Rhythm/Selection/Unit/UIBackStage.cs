using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The models of the chosen unit, idling on their marks behind the unit page.</summary>
public sealed class UIBackStage : Component
{
    private const int kIdleActionType = 8;

    /// <summary>The dress series of the tutorial's unit, which has no outfits of its own yet.</summary>
    [Stored] internal int m_defaultSeriesId = 2;

    /// <summary>The marks, the leader's first.</summary>
    [Stored] internal Transform[] m_locator = [];
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>Shows what the camera films.</summary>
    [Stored] internal Entity m_film = null!;

    /// <summary>Includes those still being built, so that a change of unit leaves none of them behind.</summary>
    private readonly List<Entity> m_actorList = [];

    public void Reset()
    {
        m_actorList.ForEach(actor => actor.Destroy());
        m_actorList.Clear();
        InstantiateActor();
    }

    public void HideActor() => m_actorList.ForEach(actor => actor.SetActive(false));

    private void InstantiateActor()
    {
        if (Work.tutorialStep == CSDEF.TUTORIAL.TUTORIAL_STEP_NAME_ENTRY)
        {
            InstantiateTutorialActor();
            return;
        }

        DeckSet? deck = Work.userDeck.GetDeck(UISelectDeck.s_rhythmDeckIndex);
        foreach ((int index, Transform mark) in m_locator.Index())
        {
            int position = index + 1;
            if (deck?.GetData(position) is { actorData: { } idol } member && ActorContext.HasModel(idol.actorId))
            {
                Entity actor = BaseChara.Load<HomeCharaSimple>(
                    idol, member.CreateContext(), chara => OnLoadCharacter(chara, position)).Entity;
                actor.Transform.SetParent(mark, keepWorld: false);
                m_actorList.Add(actor);
            }
        }

        m_actorCamera.SetShown(m_actorList.Count > 0);
        m_film.SetActive(m_actorList.Count > 0);
    }

    /// <summary>The idols that the tutorial gives, then those that the player chose, each in her everyday dress.</summary>
    private void InstantiateTutorialActor()
    {
        int[] idols = [.. Work.homeData.tutorialCharaSelectList, .. Work.homeData.tutorialCharaAddList];
        foreach ((int index, int actorId) in idols.Take(m_locator.Length).Index())
        {
            int position = index + 1;
            ActorData idol = OutfitModels.InSeries(actorId, m_defaultSeriesId);
            Entity actor = BaseChara.Load<HomeCharaSimple>(
                idol, idol.CreateContext(), chara => OnLoadCharacter(chara, position)).Entity;
            actor.Transform.SetParent(m_locator[index], keepWorld: false);
            m_actorList.Add(actor);
        }

        m_actorCamera.SetShown(m_actorList.Count > 0);
        m_film.SetActive(m_actorList.Count > 0);
    }

    private void OnLoadCharacter(HomeCharaSimple chara, int position)
    {
        ActorActionNormalMaster actions = ActorActionNormalMaster.instance;
        var idle = actions.GetFromActionId(kIdleActionType, position).FirstOrDefault()
            ?? actions.GetFromActionId(kIdleActionType, 0).FirstOrDefault();
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.Perform(idle, m_actorCamera);
    }
}
