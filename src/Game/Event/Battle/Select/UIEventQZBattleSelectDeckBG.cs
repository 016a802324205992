using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The battle unit's idols on their marks behind the unit page. Each stands on the mark of her place in the unit,
/// whatever the order in which the models arrive, so that the names in front of them stay right.
/// </summary>
public sealed class UIEventQZBattleSelectDeckBG : Component
{
    public const int ActorCnt = 5;
    private const int kIdleActionType = 8;

    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal Transform[] m_locator = new Transform[ActorCnt];
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>Shows what the camera films.</summary>
    [Stored] internal Entity m_film = null!;

    private readonly List<Entity> m_actorList = new(ActorCnt);

    // Counts the resets, so that an idol of an earlier unit who arrives late is not placed.
    private int m_generation;

    public int actorCount => m_actorList.Count;

    protected override void OnEnable() => Reset();

    protected override void OnDestroy() => Clear();

    public void Reset()
    {
        Clear();
        InstantiateActor();
    }

    public void HideActor() => m_actorList.ForEach(actor => actor.SetActive(false));

    private void Clear()
    {
        m_generation++;
        m_actorList.ForEach(actor => actor.Destroy());
        m_actorList.Clear();
    }

    private void InstantiateActor()
    {
        DeckSet? deck = Work.userDeck.GetDeck(Work.eventBattleData.selectBattleDeckIndex);
        int generation = m_generation;
        int loading = 0;
        for (int place = 0; place < ActorCnt && place < m_locator.Length; place++)
        {
            if (m_locator[place] != null && deck?.GetData(place + 1) is { actorData: { } idol } member
                && ActorContext.HasModel(idol.actorId))
            {
                loading++;
                int mark = place;
                BaseChara.Load<HomeCharaSimple>(
                    idol, member.CreateContext(), chara => OnLoadCharacter(chara, mark, generation));
            }
        }

        m_actorCamera.SetShown(loading > 0);
        m_film.SetActive(loading > 0);
    }

    private void OnLoadCharacter(HomeCharaSimple chara, int place, int generation)
    {
        if (generation != m_generation)
        {
            chara.Entity.Destroy();
            return;
        }

        chara.Transform.SetParent(m_actorRoot, keepWorld: false);
        chara.Transform.Position = m_locator[place].Position;
        chara.Transform.Rotation = m_locator[place].Rotation;

        ActorActionNormalMaster actions = ActorActionNormalMaster.instance;
        var idle = actions.GetFromActionId(kIdleActionType, place + 1).FirstOrDefault()
            ?? actions.GetFromActionId(kIdleActionType, 0).FirstOrDefault();
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.Perform(idle, m_actorCamera);
        m_actorList.Add(chara.Entity);
    }
}
