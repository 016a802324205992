using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// Five idols of a unit on five marks before a camera, each playing a row of the action table. Which mark an idol
/// takes and which row she plays is each stand's own rule. An idol of an earlier unit who arrives after a reload is
/// dropped.
/// </summary>
public abstract class EventQZBattleActorStand : Component
{
    public const int ActorCnt = 5;

    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal Transform[] m_locator = new Transform[ActorCnt];
    [Stored] internal Camera m_actorCamera = null!;

    private readonly List<Entity> m_actorList = new(ActorCnt);

    // Counts the clears, so that an idol who was asked for before one is not placed.
    private int m_generation;

    public int actorCount => m_actorList.Count;

    /// <summary>The kind of the rows of the action table that the idols play.</summary>
    internal abstract int actionType { get; }

    /// <summary>The mark of an idol, by her place in the unit and the number of idols that arrived before her.</summary>
    internal abstract int MarkOf(int place, int arrival);

    /// <summary>The rows that the idol on a mark may play, the first that exists being played.</summary>
    internal abstract int[] ActionIdsOf(int mark);

    protected override void OnDestroy() => Clear();

    protected void Clear()
    {
        m_generation++;
        m_actorList.ForEach(actor => actor.Destroy());
        m_actorList.Clear();
    }

    protected void HideActors() => m_actorList.ForEach(actor => actor.SetActive(false));

    /// <summary>Loads the unit's idols who have a model, each in her outfit.</summary>
    /// <returns>How many are on their way.</returns>
    protected int LoadActors(DeckSet? deck)
    {
        int generation = m_generation;
        int loading = 0;
        for (int place = 0; place < ActorCnt && place < m_locator.Length; place++)
        {
            if (m_locator[place] != null && deck?.GetData(place + 1) is { actorData: { } idol } member
                && ActorContext.HasModel(idol.actorId))
            {
                loading++;
                int slot = place;
                BaseChara.Load<HomeCharaSimple>(
                    idol, member.CreateContext(), chara => OnLoadCharacter(chara, slot, generation));
            }
        }

        return loading;
    }

    private void OnLoadCharacter(HomeCharaSimple chara, int place, int generation)
    {
        if (generation != m_generation)
        {
            chara.Entity.Destroy();
            return;
        }

        int mark = MarkOf(place, m_actorList.Count);
        chara.Transform.SetParent(m_actorRoot, keepWorld: false);
        if (mark < m_locator.Length && m_locator[mark] != null)
        {
            chara.Transform.Position = m_locator[mark].Position;
            chara.Transform.Rotation = m_locator[mark].Rotation;
        }

        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.Perform(ActionOf(mark), m_actorCamera);
        m_actorList.Add(chara.Entity);
    }

    private ActorActionNormalMaster.Data? ActionOf(int mark)
    {
        foreach (int id in ActionIdsOf(mark))
        {
            if (ActorActionNormalMaster.instance.GetFromActionId(actionType, id).FirstOrDefault() is { } action)
            {
                return action;
            }
        }

        return null;
    }
}
