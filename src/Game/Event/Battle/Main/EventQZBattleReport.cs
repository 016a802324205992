using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// What the server is told of a battle's end, and what its answer leads to: a battle fought to the end of its song is
/// reported with both scores and opens its result; one given up is reported as such and leads back to the battle's top.
/// </summary>
/// <param name="ingame">The battle's scene, which owns the requests and whose lock holds them.</param>
internal sealed class EventQZBattleReport(EventQZBattleIngame ingame, LockObject pending)
{
    // What the server is told of the outcome of a battle fought to the end.
    private const int kBattleWon = 1;
    private const int kBattleLost = 0;
    private const int kFirstLosingRank = 4;

    private static EventQZBattleData battle => Work.eventBattleData;

    private static RhythmGameData live => Work.rhythmGame;

    /// <summary>The event of the battle: the battle event that is open now, if there is one.</summary>
    private static int eventId
    {
        get
        {
            if (EventQZMaster.GetOpenEvent(CSDEF.EVENT.EVENT_KIND_BATTLE, Work.currentTime) is { } open)
            {
                UIEventQZSeq.s_eventId = open.eventId;
            }

            return UIEventQZSeq.s_eventId;
        }
    }

    /// <summary>Reports a battle fought to the end of its song.</summary>
    public void Finish()
    {
        var result = battle.result;
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.battleDeck);
        pending.Lock(ApiCommand.eventBattle.FinishEventBattle(
            ingame,
            eventId,
            battle.selectMusicId,
            battle.selectDifficulty,
            result.pTotalScore,
            result.eTotalScore,
            live.resultRank,
            result.pComboNum,
            live.resultComboRank,
            live.autoType,
            battle.playerTechniquePoint,
            result.pTotalScore >= result.eTotalScore ? kBattleWon : kBattleLost,
            live.ranking,
            live.isFever ? 1 : 0,
            RhythmUtility.ChangeCheatGuardScore(result.pTotalScore),
            OnFinishEventBattle));
    }

    /// <summary>Reports a battle given up, with what the player's side had when it stopped.</summary>
    public void Retire()
    {
        var result = battle.result;
        pending.Lock(ApiCommand.eventBattle.RetireEventBattle(
            ingame,
            eventId,
            battle.selectMusicId,
            battle.selectDifficulty,
            live.totalScore,
            result.eTotalScore,
            live.MaxCombo,
            live.resultComboRank,
            live.tequnique,
            // The set-up cleared the result's rank, and a rank below the fourth counts as won for a battle given up.
            result.resultRank < kFirstLosingRank ? kBattleWon : kBattleLost,
            live.ranking,
            RhythmUtility.ChangeCheatGuardScore(live.totalScore),
            OnRetire));
    }

    /// <summary>
    /// The fans that the unit's first member gained between two snapshots; none unless both hold a deck list, and an
    /// empty list counts as no fans.
    /// </summary>
    internal static int FanGain(MusicResultData before, MusicResultData after) =>
        before.deckList is { } beforeDeck && after.deckList is { } afterDeck ? FansOf(afterDeck) - FansOf(beforeDeck) : 0;

    private static int FansOf(MusicResultData.DeckInfo[] deck) => deck.Length > 0 ? deck[0].fanaticCount : 0;

    /// <summary>The missions whose rewards the player has received and is told of, in the order of her list.</summary>
    internal static List<int> ReceivedMissions() =>
    [
        .. Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE)
            .Where(mission => MissionMaster.Get(mission.mission_id) is { info_type: > 0 })
            .Select(mission => mission.mission_id),
    ];

    /// <summary>
    /// Shows the result of a battle that the server has taken. One that it refused earns nothing, so it leads back to
    /// the battle's top once its error has been read.
    /// </summary>
    private void OnFinishEventBattle(CommandResult? answer, CommandError? error)
    {
        var missions = ReceivedMissions();
        EventQZBattleIngame.isSkip = false;
        Work.Import(answer);
        if (ErrorCheck.Check(answer, error, () => RhythmUtility.ChangeScene(SceneNames.EventBattleTop)) != null)
        {
            battle.Clear();
            return;
        }

        battle.Import(answer!);
        battle.result.missionAfter.AddRange(ReceivedMissions().Except(missions));
        live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.battleDeck);
        ToResult();
    }

    /// <summary>Counts the fans that the battle brought, and opens its result.</summary>
    private static void ToResult()
    {
        battle.result.getFunNum = FanGain(live.beforeResultData, live.afterResultData);
        RhythmUtility.ChangeScene(SceneNames.EventBattleResult);
    }

    private void OnRetire(CommandResult? answer, CommandError? error)
    {
        Work.Import(answer);
        if (ErrorCheck.Check(answer, error) != null)
        {
            return;
        }

        battle.Import(answer!);
        battle.Clear();
        RhythmUtility.ChangeScene(SceneNames.EventBattleTop);
    }
}
