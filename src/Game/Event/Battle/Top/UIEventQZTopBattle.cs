using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The top of a battle event: the second layout with the player's wins, the revenge bonus, the skill boosts, a lock
/// below the level that opens battles, and one idol of the battle unit who talks to the player.
/// </summary>
public sealed class UIEventQZTopBattle : UIEventQZTop2
{
    /// <summary>Battles open at this producer level.</summary>
    public const int kUnlockLevel = 5;

    private const int kTalkActionType = 15;

    /// <summary>How far below her head the camera is held, in metres.</summary>
    private const float kCameraDrop = 0.1f;

    /// <summary>Its authored text is the format of the win count.</summary>
    [Stored] internal TextLabel m_winCnt = null!;
    [Stored] internal Entity m_revengeBonusBadge = null!;
    [Stored] internal Entity m_skillBoostBtn = null!;
    [Stored] internal Entity[] m_lvLockHide = [];
    [Stored] internal Entity[] m_lvLockShow = [];
    [Stored] internal Transform m_actorLocator = null!;
    [Stored] internal Camera? m_actorCamera;

    /// <summary>Shows what the camera films, once she has begun to talk.</summary>
    [Stored] internal Entity m_actorImage = null!;

    /// <summary>Tells what the battle unit earned by training while the player was away.</summary>
    [Stored] internal CommonPopupLoader m_getTrainingPoint = null!;

    /// <summary>Tells of the missions that were completed meanwhile.</summary>
    [Stored] internal CommonPopupLoader m_missionPopup = null!;

    private readonly List<int> m_clearMission = [];
    private string m_winCntString = "";
    private int m_totalWinCnt;
    private Entity? m_actor;

    public int totalWinCount => m_totalWinCnt;

    /// <summary>The missions that the last answer completed, waiting for <see cref="PopupMissionReceive"/>.</summary>
    public IReadOnlyList<int> clearMission => m_clearMission;

    /// <summary>Whether battles stay locked for a producer of this level while the event is open.</summary>
    public static bool IsLevelLocked(int level, int openState) => level < kUnlockLevel && openState == 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_winCntString = m_winCnt.Text;
    }

    protected override void GetEventQZData()
    {
        Work.eventBattleData.selectBattleDeckIndex = Work.userDeck.battleSelectDeckId;
        m_lock.Lock(ApiCommand.eventBattle.GetEventBattleUserData(this, UIEventQZSeq.s_eventId, OnGetEventData));
    }

    protected override void OnGetEventData(CommandResult? result, CommandError? error)
    {
        List<int> received = EventQZBattleReport.ReceivedMissions();
        if (!ImportEventAnswer(result, error))
        {
            return;
        }

        Work.eventBattleData.Import(result!);
        m_totalWinCnt = Work.eventBattleData.winCount;
        m_clearMission.Clear();
        m_clearMission.AddRange(GetClearMission(received));
        SetUI();
        LoadActor();
        if (ReadTrainingPoint(result!) is > 0 and var trained)
        {
            PopupGetTrainingPoint(trained);
        }
    }

    /// <summary>The points that the battle unit earned by training while the player was away; 0 when none.</summary>
    public static int ReadTrainingPoint(CommandResult answer) =>
        answer.TryGetChild("event_battle_data", out var battle) ? battle.GetInt("auto_event_point", 0) : 0;

    /// <summary>
    /// The missions received since <paramref name="received"/> was noted that the player is told of, in the order of
    /// her list.
    /// </summary>
    public static List<int> GetClearMission(IReadOnlyCollection<int> received) =>
        [.. EventQZBattleReport.ReceivedMissions().Where(id => !received.Contains(id))];

    /// <summary>
    /// Shows the missions that the last answer completed, once. The popup of the points trained while away leads to
    /// it; missions that no such popup leads to wait for the next answer, which replaces them.
    /// </summary>
    public void PopupMissionReceive()
    {
        if (m_clearMission.Count == 0)
        {
            return;
        }

        m_missionPopup.SetActive(true);
        m_missionPopup.addObject.OrNull()?.GetInChildren<PopupMissionReceive>()?.SetParam([.. m_clearMission], received: true);
        m_clearMission.Clear();
    }

    /// <summary>Opens the popup of the points that the battle unit earned while the player was away.</summary>
    public void PopupGetTrainingPoint(int getPoint)
    {
        if (ResourceManager.Load<Entity>(PopupEventQZBattleGetTrainingPoint.kPath) is not { } body)
        {
            return;
        }

        m_getTrainingPoint.m_addPrefab = body;
        m_getTrainingPoint.SetActive(true);
        m_getTrainingPoint.addObject.OrNull()?.GetInChildren<PopupEventQZBattleGetTrainingPoint>()
            ?.SetGetPoint(getPoint, m_data.eventPointTotal);
    }

    protected override void SetUI()
    {
        base.SetUI();
        bool open = m_openState == 0;
        m_skillBoostBtn.SetShown(open && Work.actorDataList.Any(idol => idol.IsAppealSkill()));
        m_revengeBonusBadge.SetShown(open && Work.eventBattleData.isRevengeBonus);
        m_winCnt.Text = Format(m_winCntString, m_totalWinCnt);
        if (IsLevelLocked(Work.userData.level, m_openState))
        {
            Array.ForEach(m_lvLockHide, part => part.SetShown(false));
            Array.ForEach(m_lvLockShow, part => part.SetShown(true));
            if (m_inGameBtn != null)
            {
                m_inGameBtn.Interactable = false;
            }
        }
    }

    private void LoadActor()
    {
        DeckData[] members = Work.userDeck.battleDeckData;
        if (members.Length == 0 || m_actor != null)
        {
            return;
        }

        int actorId = members[Random.Shared.Next(members.Length)].actorId;
        if (!ActorContext.HasModel(actorId) || Work.actorDataList.GetActorData(actorId) is not { } own)
        {
            return;
        }

        ActorData copy = Work.dressingData.actorData;
        own.CopyTo(copy);
        if (Work.userDeck.battleDeck.GetDataFromActor(actorId)?.coordinate is { costumeId: > 0 } worn)
        {
            copy.homeCoordinate.dressId = worn.costumeId;
            copy.homeCoordinate.accessoryId = [.. worn.accessoryId];
        }

        m_actor = new Entity("Actor", m_actorLocator);
        BaseChara.Load<HomeCharaSimple>(m_actor, copy, OnLoadCharacter, false, ActorContext.Type.Home);
    }

    /// <summary>The camera is held at her eyes, whatever her height.</summary>
    private void OnLoadCharacter(HomeCharaSimple chara)
    {
        if (m_actorCamera != null && chara.Require<ActorConstructor>().GetBone(ActorBones.kHead) is { } head)
        {
            float height = head.Position.Y - chara.Transform.Position.Y - kCameraDrop;
            m_actorCamera.Transform.LocalPosition = m_actorCamera.Transform.LocalPosition with { Y = height };
        }

        chara.Talk(m_actorCamera, kTalkActionType, 0, () => m_actorImage.OrNull()?.SetShown(true));
    }
}
