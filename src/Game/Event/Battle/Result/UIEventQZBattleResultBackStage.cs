using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>Back stage after a battle: the battle unit's idols strike a pose of a win or of a loss.</summary>
public sealed class UIEventQZBattleResultBackStage : Component
{
    public const int ActorCnt = 5;
    private const int kPoseActionType = 16;

    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal Transform[] m_locator = new Transform[ActorCnt];
    [Stored] internal Camera m_actorCamera = null!;

    private readonly List<Entity> m_actorList = new(ActorCnt);
    private EventQZBattleResultPoseSettings.Data? m_poseSetting;

    public int actorCount => m_actorList.Count;

    protected override void OnEnable()
    {
        var poses = EventQZBattleResultPoseSettings.instance.OrNull()?.getSettingData(Work.eventBattleData.result.isWin) ?? [];
        if (poses.Count == 0)
        {
            return;
        }

        m_poseSetting = poses[Rand.Range(0, poses.Count)];
        for (int place = 0; place < m_locator.Length && place < m_poseSetting.actorPosition.Length; place++)
        {
            m_locator[place].LocalPosition = m_poseSetting.actorPosition[place];
            m_locator[place].LocalEuler = m_poseSetting.actorRotation.ElementAtOrDefault(place);
        }

        m_actorCamera.Transform.LocalPosition = m_poseSetting.cameraPosition;
        m_actorCamera.Transform.LocalEuler = m_poseSetting.cameraRotation;
        m_actorCamera.SetShown(true);
        DeckSet deck = Work.userDeck.battleDeck;
        for (int place = 0; place < m_locator.Length; place++)
        {
            if (deck.GetData(place + 1) is { actorData: { } idol } member && ActorContext.HasModel(idol.actorId))
            {
                BaseChara.Load<HomeCharaSimple>(idol, member.CreateContext(), OnLoadCharacter);
            }
        }
    }

    protected override void OnDestroy()
    {
        m_actorList.ForEach(actor => actor.Destroy());
        m_actorList.Clear();
    }

    /// <summary>Places an idol on the next free mark, in the order in which they arrive, and starts her pose.</summary>
    private void OnLoadCharacter(HomeCharaSimple chara)
    {
        int place = m_actorList.Count;
        chara.Transform.SetParent(m_actorRoot, keepWorld: false);
        if (place < m_locator.Length)
        {
            chara.Transform.Position = m_locator[place].Position;
            chara.Transform.Rotation = m_locator[place].Rotation;
        }

        int poseId = m_poseSetting?.actionIdList.ElementAtOrDefault(place) ?? 0;
        var pose = ActorActionNormalMaster.instance.GetFromActionId(kPoseActionType, poseId).FirstOrDefault();
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        if (pose != null)
        {
            chara.Perform(pose, m_actorCamera);
        }

        m_actorList.Add(chara.Entity);
    }
}
