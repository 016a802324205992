/*
 * Plays one long career through a WireBench and then asserts that the game and the server agreed
 * on what they sent and read. PlayACareer issues the commands in order, each with the game reader
 * that takes its answer, and the bench gathers an Agreement per command for the test to question
 * at the end. The steps share state through the game's static Work, the bench and its tables:
 * later commands take ids, decks and scores from what earlier answers left there. Moving a step
 * can therefore break those after it.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using Solvaren.Server.Lives;

namespace Solvaren.Journeys;

/// <summary>
/// Every command that the server answers, made by the game's own command function and read by the game's own
/// readers: one side must read all that the other writes, and the server must set every field that the game's readers
/// take from an answer, unless <see cref="UnsentFields"/> gives the reason why it never does.
/// </summary>
public sealed class AgreementTests : IDisposable
{
    /// <summary>
    /// These ids are of different kinds and their numbers overlap: Ritsu and Jewels are both 4,
    /// OpeningStory and Coach both 1. A constant is right only in the argument that its kind
    /// belongs to.
    /// </summary>
    private const int Song = 9;
    private const int OpeningStory = 1;
    private const int FirstChapter = 2;
    private const int GirlsStory = 8001;
    private const int Ritsu = 4;
    private const int Coach = 1;
    private const int StaminaItem = 503;
    private const int Jewels = 4;
    private const int FesSparkler = 505;
    private const int Gift = 301;
    // Forty upper-case hexadecimal digits, as the game derives a token from its games-service user.
    private const string TransitToken = "0123456789ABCDEF0123456789ABCDEF01234567";

    /// <summary>
    /// Carries the commands, the passing of time, the server's tables and the agreements for the
    /// whole career. This class owns it, including one handed in by a caller, and disposes of it.
    /// </summary>
    private readonly WireBench m_bench;

    /// <summary>
    /// xUnit accepts one public constructor on a test class, so the one that takes a bench has to
    /// stay non-public.
    /// </summary>
    public AgreementTests()
        : this(new WireBench())
    {
    }

    /// <summary>Plays the career on a bench set up by the caller; disposing of the tests disposes of it.</summary>
    internal AgreementTests(WireBench bench) => m_bench = bench;

    public void Dispose() => m_bench.Dispose();

    [Fact]
    public void The_game_reads_all_that_the_server_answers_and_the_server_all_that_the_game_sends()
    {
        // Has to run first: the agreements, the unsent commands and the log that are examined
        // below are filled by the career's sends.
        PlayACareer();

        // A command that the server answers but the career leaves out is a fault in itself, since
        // nothing would have compared its two sides. Adding a command to the server thus calls for
        // a step in PlayACareer.
        string[] unasked = [.. m_bench.Unsent()];
        var unsent = UnsentFields.Reasons.Keys.ToHashSet();
        // Key tables are judged over all commands together, not one by one, because a reader may
        // be handed a key in one command's answers and not in another's.
        var tableKeys = TableKeys();
        // The first three groups find disagreements; the last three keep UnsentFields in step. A
        // table key never held must be listed there, and a listed key that some answer holds is
        // stale. A listed field is also stale when no agreement leaves it unset and it is no table
        // key. A key missing from tableKeys gives the default, whose isSent is false, so it passes
        // the fifth group and is left to the sixth.
        string[] faults =
        [
            .. unasked.Select(command => $"The server answers {command}, which no step sends"),
            .. m_bench.Agreements.SelectMany(agreement => agreement.Faults(WireBench.UnreadBy(agreement.Command), unsent)),
            .. tableKeys.Where(key => !key.Value.isSent && !unsent.Contains(key.Key)).OrderBy(key => key.Key)
                .Select(key => $"the game takes {key.Key} from the answers of {key.Value.commands}, "
                    + "which never hold it"),
            .. unsent.Where(key => tableKeys.GetValueOrDefault(key).isSent).Order()
                .Select(key => $"{key} is listed as never sent ({UnsentFields.Reasons[key]}), but an answer holds it"),
            .. unsent.Except(m_bench.Agreements.SelectMany(agreement => agreement.Unset())).Except(tableKeys.Keys)
                .Order()
                .Select(field => $"{field} is listed as never sent ({UnsentFields.Reasons[field]}), but every answer "
                    + "that the game reads it from sets it"),
        ];
        // The faults are joined into one message, so a single run shows them all instead of
        // stopping at the first.
        Assert.True(faults.Length == 0, string.Join('\n', faults));
        // Checked apart from the faults: a career whose keys all agree still fails if anything was
        // logged on the way.
        Assert.True(m_bench.Logged.Count == 0, string.Join('\n', m_bench.Logged));
    }

    /// <summary>
    /// Each key of the game's key tables, with whether any answer handed to its reader held it and, for the
    /// message, the first of the commands whose answers were.
    /// </summary>
    private Dictionary<string, (bool isSent, string commands)> TableKeys() => m_bench.Agreements
        .SelectMany(agreement => agreement.TableKeys.Select(key => (key, agreement.Command)))
        .GroupBy(each => each.key.Key)
        .ToDictionary(
            group => group.Key,
            group => (group.Any(each => each.key.Value), Some(group.Select(each => each.Command))));

    /// <summary>
    /// Shortens the commands for a message. Three names are written out in full; five distinct
    /// ones, sorted, become the first three and "and 2 more".
    /// </summary>
    private static string Some(IEnumerable<string> commands)
    {
        string[] names = [.. commands.Distinct().Order()];
        return names.Length <= 3
            ? string.Join(", ", names)
            : $"{string.Join(", ", names[..3])} and {names.Length - 3} more";
    }

    /// <summary>
    /// The reader for commands whose answer goes into Work alone. Where a screen reads more from
    /// the answer, the step calls that reader as well, or the keys that only it takes would be
    /// reported as never read.
    /// </summary>
    private static void Import(CommandResult answer) => Work.Import(answer);

    // Where the game's callback takes nothing from the answer.
    private static void Ignore(CommandResult answer)
    {
    }

    /// <summary>What the game sends, in the order in which a player's game would send it.</summary>
    internal void PlayACareer()
    {
        Send(ApiCommand.account.GetServerURL(null, null), Import);
        Send(ApiCommand.account.Regist(null, "", null), Import);
        // The token is read from Work when this statement runs, after the answer to the
        // registration has been imported, so signing in cannot move above it.
        Send(ApiCommand.account.SignIn(null, Work.accountToken, "", null), Import);
        Send(ApiCommand.account.RegistDeviceToken(null, "device", null), Ignore);
        Send(ApiCommand.log.StartTimeLog(null, "[VR]Gyro", null), Ignore);
        Send(ApiCommand.log.EndTimeLog(null, "[VR]Gyro", null), Ignore);

        Send(ApiCommand.db.CheckCsDefineList(null, null), Import);
        Work.masterData.Initialize();
        Send(ApiCommand.db.CheckRevisionList(null, null), Import);
        // The tables to ask for are worked out from Work after the revision list's answer is in,
        // and one command is sent for each, so the number of sends follows the content.
        foreach (string table in Work.masterData.GetRequestList())
        {
            Send(ApiCommand.db.GetMasterData(null, table, null), Import);
        }

        Send(ApiCommand.mypage.GetStartUpData(null, null), Import);
        Send(ApiCommand.mypage.GetMyPage(null, null), Import);
        Send(ApiCommand.tutorial.UpdateFlag(null, 1, null), Import);
        Send(ApiCommand.user.SetPushStatus(null, 1, null), Ignore);
        Send(ApiCommand.user.SetNaviActor(null, Work.actorDataList[1]!.actorId, null), Import);
        Send(ApiCommand.location.SetUserLocation(null, 2, null), Import);
        Send(ApiCommand.scenario.FinishScenario(null, OpeningStory, [0], null, 0, 0, 0, null), Import);
        PlayTheTutorial();
        Send(ApiCommand.scenario.FinishScenario(null, FirstChapter, [], null, 0, 0, 0, null), Import);
        // The choice made here gives Ritsu the nickname Coach. The assertion looks at the game's
        // own data after the import, which shows that the answer changed the state and was not
        // merely read.
        Send(ApiCommand.scenario.FinishScenario(null, GirlsStory, [0], null, 0, Ritsu, Coach, null), answer =>
        {
            Import(answer);
            Assert.Equal(Coach, Work.actorDataList.GetActorData(Ritsu)!.nicknameId);
        });
        // The same story with nickname 99 in place of Coach has to be turned down.
        Refuse(ApiCommand.scenario.FinishScenario(null, GirlsStory, [], null, 0, Ritsu, 99, null));
        Send(ApiCommand.user.UseStaminaRecoverItem(null, StaminaItem, null), Import);
        // Jewels stand where StaminaItem stood in the accepted call. With isRefused the refusal is
        // the expected outcome, and ErrorCheck.Describe is the reader of the error answer.
        m_bench.Send(
            ApiCommand.user.UseStaminaRecoverItem(null, Jewels, null), answer => ErrorCheck.Describe(answer), isRefused: true);
        // Gives two of the gift to idol 1 and expects one reward entry from the gift reader, which
        // reads the same answer after Work has imported it.
        Send(ApiCommand.actor.UseGiftItem(null, 1, Gift, 2, null), answer =>
        {
            Import(answer);
            Assert.Equal(1, GiftRules.ReadGift(answer).rewards.Count);
        });
        Refuse(ApiCommand.actor.UseGiftItem(null, 1, Gift, 99, null));
        Send(ApiCommand.deck.SetSelectBattleDeck(null, 2, null), Import);
        Send(ApiCommand.deck.SetSelectDeck(null, 1, null), Import);
        // Taken after the two selections, so that it is the main unit as they left it. Its own
        // name, leader and members, places 1 to 5, are then sent back as the new deck.
        var unit = Work.userDeck.mainDeck;
        Send(ApiCommand.deck.SetUserDeck(
            null, unit.entryNo, unit.GetDeckName(), unit.leaderPos, true, false,
            Game.Manage.UIDeck.MemberText(unit.GetData(1)), Game.Manage.UIDeck.MemberText(unit.GetData(2)),
            Game.Manage.UIDeck.MemberText(unit.GetData(3)), Game.Manage.UIDeck.MemberText(unit.GetData(4)),
            Game.Manage.UIDeck.MemberText(unit.GetData(5)), null), Import);
        // The outfit is one that the game already holds for the idol in the first place, so the
        // dressing commands below send ids known to both sides.
        Coordinate outfit = Work.actorDataList.GetActorData(unit.GetData(1)!.actorId)!.homeCoordinate;
        Send(ApiCommand.deck.SetUserCoordinate(null, outfit.actorId, outfit.costumeId, outfit.accessoryId, null), Import);
        Send(ApiCommand.tutorial.SetTutorialUserCoordinate(
            null, outfit.actorId, outfit.costumeId, outfit.accessoryId, null), Import);
        Send(ApiCommand.tutorial.SetStepEnd(null, null), Import);
        static void ReadShots(CommandResult answer) => RecommendShotList.Read(answer);
        var camera = new RecommendShotData.CameraSetting();
        // Saves the only shot of the career. The reads after it depend on it, and the profile
        // further down asserts that exactly one is shown.
        Send(ApiCommand.user.SetUserRecommendShot(
            null, outfit.actorId, 2, outfit.costumeId, outfit.accessoryId, 40001900, 30001000, 10100000, 2,
            camera.ToJson(), null), ReadShots);
        Send(ApiCommand.user.GetUserRecommendShot(null, outfit.actorId, 0, null), ReadShots);
        Send(ApiCommand.user.SetRecommendShotSetting(null, outfit.actorId, 2, null), Import);
        // 99 takes the idol's place in the arguments, where the accepted call above passed
        // outfit.actorId.
        Refuse(ApiCommand.user.SetRecommendShotSetting(null, 99, 2, null));
        Send(ApiCommand.user.GetUserProfile(null, Work.userData.userID, null), answer =>
        {
            var shown = new RecommendShotList();
            UIPlayerProfile.ReadShots(answer, shown);
            Assert.Single(shown);
        });

        Send(ApiCommand.rhythm.GetMusicList(null, null), Import);
        // Filled by the reader below, which runs before Send returns; the guest is picked from the
        // list straight afterwards.
        var guests = new FollowList();
        Send(ApiCommand.rhythm.GetGuestList(null, null), answer =>
        {
            Work.Import(answer);
            UISelectGuest.ImportGuests(guests, answer);
        });
        // The list must not be empty. This one producer is followed here, plays as guest in the
        // first live, and is unfollowed, followed again and blocked in MakeFriends, so the follow
        // has to come before that method.
        int guestId = guests[0]!.userID;
        Send(ApiCommand.follow.Follow(null, guestId, null), Import);
        Send(ApiCommand.mission.GetUserMusicMissionList(null, Song, null), answer =>
        {
            Work.Import(answer);
            UIMusicMission.ImportMissions(new MissionData(), answer);
        });

        // The order carries state: the stories chosen in MeetTheStoriesThatHappen were offered by
        // a live, and the mission rewards are claimed after both kinds of live have been finished.
        // The account is taken over last, since that ends by signing in anew.
        PlayALive(guestId);
        MakeFriends(guestId);
        RenameTheProducer();
        MeetTheStoriesThatHappen();
        PlayARozororuvLive();
        TakeMissionRewards();
        TakePresents();
        TakeLessons();
        ExchangeItems();
        DrawTheGacha();
        // Three readers go over one answer, each for its own share: the general import, the
        // player's standing and the list of ranked users.
        Send(ApiCommand.ranking.GetMusicRanking(null, Song, 0, 0, 0, 20, null), answer =>
        {
            Work.Import(answer);
            UIRankingPages.ReadStanding(answer);
            new RankingUserList().Import(answer);
        });

        VisitTheEvent();
        FightABattle();
        JoinTheRaid();
        TakeTheAccountOver();
    }

    /// <summary>
    /// Reads the event's data, one of its rankings and that ranking's rewards. The ranking ids come
    /// from the event's master record, so the master tables must have been loaded before.
    /// </summary>
    private void VisitTheEvent()
    {
        const int parade = 1, rankingId = 101;
        var record = Game.Master.EventQZMaster.Get(parade)!;
        Send(ApiCommand.eventQZ.GetEventQZData(null, parade, null), answer =>
        {
            Work.Import(answer);
            // The bonus rate is read for the battle event only, not for this one or the raid.
            // Reading a key that the answer lacks would count as a fault.
            new Game.Events.EventQZUserData(parade, record.rankingIdList, readsBonusRate: false).ImportAll(answer);
        });
        Send(ApiCommand.ranking.GetEventRanking(null, rankingId, 0, 0, Game.Events.UIEventQZRanking.LIMIT, null), answer =>
        {
            Work.Import(answer);
            Game.Events.UIEventQZRanking.ReadTotal(answer);
            new RankingUserList().Import(answer);
        });
        Send(ApiCommand.ranking.GetRankingRewardList(null, 4, rankingId, null), answer =>
        {
            Work.Import(answer);
            Game.Events.PopupEventQZRankingRewardList.ReadBands(answer);
        });
    }

    /// <summary>
    /// Readies three battles against the same rival and closes each in a different way: finished,
    /// retired and terminated. Each has to be closed before the next is readied. The event's own
    /// data is read first, while the producer may still be below its level.
    /// </summary>
    private void FightABattle()
    {
        const int duel = 2, song = 1, difficulty = 2, battleCandy = 504, battleLevel = 5;
        var battle = Work.eventBattleData;
        // Battle answers carry both general state and the state of the battle, so both importers
        // go over them. Later steps read the rival and the technique points from battle.
        void ImportBattle(CommandResult answer)
        {
            Work.Import(answer);
            battle.Import(answer);
        }

        // The top shows a producer below the event's level its lock; an event that is no battle has no songs.
        const int parade = 1;
        var rankings = Game.Master.EventQZMaster.Get(duel)!.rankingIdList;
        Send(ApiCommand.eventBattle.GetEventBattleUserData(null, duel, null), answer =>
        {
            ImportBattle(answer);
            new Game.Events.EventQZUserData(duel, rankings, readsBonusRate: true).ImportAll(answer);
            Game.Events.UIEventQZTopBattle.ReadTrainingPoint(answer);
        });
        Send(ApiCommand.eventBattle.GetEventBattleDataForHome(null, duel, null), battle.Import);
        m_bench.Send(
            ApiCommand.eventBattle.GetEventBattleMusicList(null, parade, null),
            answer => ErrorCheck.Describe(answer),
            isRefused: true);
        // Plays ordinary lives until the producer reaches level 5, rereading the level from Work
        // after each. The cap of ten keeps the loop finite if lives stop raising it; the battle
        // commands below would then be sent at too low a level.
        for (int lives = 0; Work.userData.level < battleLevel && lives < 10; lives++)
        {
            PlayAnotherLive();
        }

        Send(ApiCommand.eventBattle.GetEventBattleMusicList(null, duel, null), ImportBattle);
        Send(ApiCommand.eventBattle.GetEventBattleEnemyList(null, duel, null), ImportBattle);
        // Taken from the enemy list just imported, which must hold at least one rival. Its user,
        // deck and technique points are sent unchanged in each ready.
        var rival = battle.battleEnemyDataList[0];
        Send(
            ApiCommand.eventBattle.ReadyEventBattle(
                null, duel, rival.userID, rival.deckNo, rival.techniquePoint, song, difficulty, 1, null),
            ImportBattle);
        // Asked between the ready and the finish, the only stretch in which this first battle is
        // unfinished and there is something to restore.
        Send(ApiCommand.eventBattle.GetUnfinishedEventBattleData(null, duel, null), answer =>
        {
            ImportBattle(answer);
            battle.ImportUnfinished(answer);
        });
        int[] ranked = [.. Work.userDeck.battleDeckData.Select(member => member.actorId)];
        // Has to follow the ready, because the decision draws on the player's technique points and
        // the deck held in Work.
        var (score, rivalScore, combo) = DecideTheBattle(song, difficulty, rival.techniquePoint);
        var tables = m_bench.Tables;
        var chart = tables.Charts[(song, difficulty)];
        int pointBorder = tables.Music[song].SettingList.First(row => row.Type == difficulty).PointBorder;
        // Lets the whole chart and one second more go by, so that the finish is not reported
        // sooner than the song could have been played.
        m_bench.Wait(TimeSpan.FromSeconds(chart.FinishTime + 1));
        // Ranks, the win flag and the guarded score are all derived from the one decided score, so
        // they cannot contradict it. A tie counts as a win: 500 against 500 sends 1.
        Send(
            ApiCommand.eventBattle.FinishEventBattle(
                null, duel, song, difficulty, score, rivalScore,
                Server.Lives.ResultRules.ScoreRank(score, pointBorder, tables.LiveRules.ScoreJudges),
                combo, Server.Lives.ResultRules.ComboRank(combo, chart), 1, battle.playerTechniquePoint,
                score >= rivalScore ? 1 : 0, ranked, 0, RhythmUtility.ChangeCheatGuardScore(score), null),
            ImportBattle);

        Send(
            ApiCommand.eventBattle.ReadyEventBattle(
                null, duel, rival.userID, rival.deckNo, rival.techniquePoint, song, difficulty, 3, null),
            ImportBattle);
        // A retired battle reports zeros throughout, and its guarded score is accordingly made
        // from 0.
        Send(
            ApiCommand.eventBattle.RetireEventBattle(
                null, duel, song, difficulty, 0, 0, 0, 0, 0, 1, ranked, RhythmUtility.ChangeCheatGuardScore(0), null),
            ImportBattle);
        Send(
            ApiCommand.eventBattle.ReadyEventBattle(
                null, duel, rival.userID, rival.deckNo, rival.techniquePoint, song, difficulty, 1, null),
            ImportBattle);
        Send(ApiCommand.eventBattle.TerminateEventBattle(null, duel, null), ImportBattle);
        Send(ApiCommand.eventBattle.UseEventBattleStaminaRecoverItem(null, duel, battleCandy, null), ImportBattle);
        // The ordinary stamina item is refused here, although UseStaminaRecoverItem accepted it
        // earlier; the battle's own stamina takes battleCandy.
        Refuse(ApiCommand.eventBattle.UseEventBattleStaminaRecoverItem(null, duel, StaminaItem, null));
    }

    /// <summary>
    /// Decides the battle that was readied as the game's battle live does, on the chart and the tables that the server
    /// holds, which the content build made from the game's own.
    /// </summary>
    /// <returns>The player's score, the rival's and the player's longest combo.</returns>
    private (int Score, int RivalScore, int Combo) DecideTheBattle(int song, int difficulty, int rivalTechnique)
    {
        var tables = m_bench.Tables;
        var rules = tables.LiveRules;
        // The idols' moods by emotion and trust are a table of the game's own content, which the server holds too.
        ActorEmotionalStateMaster.Set(ActorEmotionalStateMaster.Create(rules.EmotionStates!.Select(row =>
            new ActorEmotionalStateMaster.Data { emotion = row.Emotion, trust = row.Trust })));
        // Both sides of the battle are played out from the same chart, tuning and moods. They
        // differ in their technique points, the player's from Work and the rival's from the
        // caller.
        var (player, rival, _) = Game.Events.EventQZBattleIngame.Decide(
            Server.Events.BattleDecision.ChartOf(tables.Charts[(song, difficulty)]),
            Server.Lives.LiveReplay.TuningOf(rules),
            Server.Events.BattleDecision.MoodsOf(rules),
            Work.eventBattleData.playerTechniquePoint,
            rivalTechnique,
            Game.Events.EventQZBattleIngame.GetConditions(Work.userDeck));
        return (player.totalScore, rival.totalScore, player.playerParameter.m_maxCombo);
    }

    /// <summary>
    /// Opens a fes, attacks it, opens it to others and receives it when its time is up; joins another producer's.
    /// </summary>
    private void JoinTheRaid()
    {
        const int lights = 3;
        // This is the object held by Work, not a copy. Most steps below pass only Import and then
        // read raid, so they rely on Work.Import bringing the fes data into it.
        var raid = Work.raidData;
        raid.eventId = lights;
        var record = Game.Master.EventQZMaster.Get(lights)!;
        Send(ApiCommand.eventQZ.GetEventQZDataRaid(null, lights, null), answer =>
        {
            Work.Import(answer);
            new Game.Events.EventQZUserData(lights, record.rankingIdList, readsBonusRate: false).ImportAll(answer);
            raid.Import(answer);
        });
        int me = Work.userData.userID;
        Send(ApiCommand.follow.GetFollowList(null, me, 0, 100, forceUpdate: false, null), Import);
        Send(ApiCommand.follow.GetFollowerList(null, me, 0, 100, forceUpdate: false, null), Import);
        Send(ApiCommand.eventQZ.GetEventRaidList(null, lights, null), Import);
        Send(ApiCommand.eventQZ.GetEventRaidMyPageData(null, lights, null), Import);
        Send(ApiCommand.eventQZ.UseEventRaidStaminaRecoverItem(null, FesSparkler, null), Import);
        Send(ApiCommand.eventQZ.CreateEventRaidData(null, lights, null), Import);
        // Read directly after the fes is created, while it is the one that GetFesData returns. The
        // id is kept because the steps on this fes, up to receiving its result, name it.
        ulong own = raid.GetFesData().raid_id;
        Send(ApiCommand.eventQZ.GetEventRaidDetail(null, lights, own, null), Import);
        Send(ApiCommand.eventQZ.GetGuestList(null, lights, null), answer =>
        {
            // Emptied first, so that the guest picked below comes from this answer and not from an
            // earlier list.
            raid.guestList.Clear();
            UISelectGuest.ImportGuests(raid.guestList, answer);
            Work.Import(answer);
        });
        int guestId = raid.guestList[0]!.userID;
        Send(ApiCommand.eventQZ.AttackEventRaid(null, lights, own, 0, 1, guestId, null), Import);
        Send(ApiCommand.eventQZ.OpenEventRaid(null, lights, own, null), Ignore);
        // The second attack comes after the fes has been opened to others, so attacking is tried
        // both before and after that.
        Send(ApiCommand.eventQZ.AttackEventRaid(null, lights, own, 3, 1, guestId, null), Import);
        // Two hours, by which the fes must have ended: its result is asked for next and has to be
        // there.
        m_bench.Wait(TimeSpan.FromHours(2));
        // Cleared before the receipt, so that the single result asserted below can only come from
        // this answer.
        raid.ClearResultEnd();
        Send(ApiCommand.eventQZ.ReceiveEventRaidResult(null, lights, [own], null), Import);
        Assert.Single(raid.GetResultEnd());
        Send(ApiCommand.eventQZ.GetEventRaidList(null, lights, null), Import);
        // The list was refreshed one step above. It must hold a fes of another producer, or First
        // throws.
        ulong other = raid.GetFesList().First(fes => !fes.isOwner).raid_id;
        Send(ApiCommand.eventQZ.AttackEventRaid(null, lights, other, 0, 1, guestId, null), Import);
    }

    /// <summary>
    /// Takes a live through each of its endings: terminated with a guest, finished by
    /// PlayAnotherLive, retired, and terminated without a guest. Each ready is closed before the
    /// next one is sent.
    /// </summary>
    private void PlayALive(int guestId)
    {
        var deck = Work.userDeck.mainDeckData;
        Send(ApiCommand.rhythm.ReadyRhythm(null, Song, 1, guestId, 0, 1, deck, null), answer =>
        {
            Work.Import(answer);
            RhythmSelectMusicSeq.ImportLive(answer);
        });
        // Sent while the live readied above is still open, so that the answer holds a live to
        // restore; the terminate that follows closes it.
        Send(ApiCommand.rhythm.GetUnfinishedRhythmGameData(null, null), answer => RhythmResume.Restore(answer));
        Send(ApiCommand.rhythm.TerminateRhythm(null, null), RhythmUtility.SetResultData);
        PlayAnotherLive();

        Send(ApiCommand.rhythm.ReadyRhythm(null, Song, 1, 0, 0, 1, deck, null), RhythmSelectMusicSeq.ImportLive);
        // Giving up reports zeros, with the guarded score made from 0 to match.
        Send(
            ApiCommand.rhythm.RetireRhythm(null, Song, 1, 0, 0, 0, 0, RhythmUtility.ChangeCheatGuardScore(0), null),
            RhythmUtility.SetResultData);

        Send(ApiCommand.rhythm.ReadyRhythm(null, Song, 1, 0, 0, 1, deck, null), RhythmSelectMusicSeq.ImportLive);
        Send(ApiCommand.rhythm.TerminateRhythm(null, null), RhythmUtility.SetResultData);
    }

    /// <summary>The live offered stories to choose from, and a visit at home brings another.</summary>
    private void MeetTheStoriesThatHappen()
    {
        // Needs at least one story on offer, so a live has to have been played first; with none
        // the index throws.
        int offered = Work.scenario.FindSelected()[0].scenarioId;
        Send(ApiCommand.scenario.ChooseScenario(null, offered, null), Import);
        Send(ApiCommand.scenario.HappenScenario(null, null), Import);
    }

    private void PlayARozororuvLive()
    {
        // Asked while no such live is open, and again after the ready, so that the answer is read
        // both without and with a live to resume.
        Send(ApiCommand.rozororuv.GetUnfinishedRozororuvData(null, null), Import);
        // Lives at three times the cost fill the live meter that the first stage needs.
        while (Work.userData.superLivePoint < 10_000)
        {
            // The meter is read anew from Work on each pass, after the finish has been taken in.
            // The loop ends through the lives raising it to 10,000; a higher cost only means fewer
            // passes.
            PlayAnotherLive(consume: 3);
        }

        // The idol in the first place of the main unit. The ready and the finishes must name the
        // same centre, and the count asserted below is kept on this idol.
        int centre = Work.userDeck.mainDeckData[0].actorId;
        Send(ApiCommand.rozororuv.ReadyRozororuvLive(null, Song, 1, centre, null), answer =>
        {
            Import(answer);
            RhythmResume.RestoreRozororuv(answer);
        });
        Send(ApiCommand.rozororuv.GetUnfinishedRozororuvData(null, null), answer => RhythmResume.RestoreRozororuv(answer));
        // Played once, and its result used three times: with the tension raised by one, as it is,
        // and as it is again. What differs between the sends is thus only what each refusal is
        // about.
        var (tension, gains, log) = PlayTheRozororuvLive();
        m_bench.Wait(TimeSpan.FromSeconds(m_bench.Tables.RozororuvRules.FinishTime + 1));
        // A tension, or group exp, other than the live's judgements give is refused; the live is paid once.
        Refuse(ApiCommand.rozororuv.FinishRozororuvLive(null, Song, 1, centre, tension + 1, gains, null, log));
        Send(
            ApiCommand.rozororuv.FinishRozororuvLive(null, Song, 1, centre, tension, gains, null, log),
            answer =>
            {
                Import(answer);
                // A count of 1 shows that the accepted finish was credited and the refused one
                // before it was not.
                Assert.Equal(1, Work.actorDataList.GetActorData(centre)!.rozororuvCenterCount);
            });
        Refuse(ApiCommand.rozororuv.FinishRozororuvLive(null, Song, 1, centre, tension, gains, null, log));
        Send(ApiCommand.ranking.GetRozororuvRanking(null, 0, 0, 0, 10, null), answer =>
        {
            Work.Import(answer);
            UIRankingPages.ReadStanding(answer);
            new RankingUserList().Import(answer);
        });
    }

    /// <summary>
    /// The Rozororuv live that was readied, as the game plays it at 60 frames a second with the moods and the seed of
    /// the ready, on the chart and the tuning that the server holds, which the content build made from the game's own.
    /// </summary>
    /// <returns>The tension, the gains and the judgement log that the game reports.</returns>
    private (int Tension, string Gains, string Log) PlayTheRozororuvLive()
    {
        var tables = m_bench.Tables;
        // The bonuses have to be in place before the live is made and played, because the idols'
        // strength depends on them.
        UseTheLevelBonuses();
        var stage = tables.RozororuvStages.First(row => row.RozororuvMusicId == Song && row.StageId == 1);
        var log = new JudgementLog();
        var play = RozororuvLiveOutcome.Make(
            Server.Lives.RozororuvOutcome.ChartOf(tables.RozororuvRules),
            Server.Lives.RozororuvOutcome.TuningOf(tables),
            Server.Lives.RozororuvOutcome.StageOf(stage),
            log);
        float time = 0f;
        // The first frame is at time 0 with no time passed. Then previous takes the old time and
        // time moves 1/60 on from it, so the second frame is at about 0.0167 with that much
        // passed. The last frame lies below finishTime.
        for (float previous = 0f; time < play.chart.finishTime; previous = time, time = previous + 1f / 60f)
        {
            play.Play(time, time - previous, out _);
        }

        // The loop leaves time at or just past the end. The rest is simulated and the live settled
        // before the tension, the gains and the log are read, so that these are final.
        play.SimulateRest(time);
        RozororuvLiveOutcome.Settle(play);
        return (play.tensionPercent, RozororuvLiveOutcome.AddExps(play.groupExp, Work.rozororuvLive.idols!), log.Encode());
    }

    /// <summary>
    /// A live of the main unit without a guest, played as the game plays it (a Perfect for every part of the chart, at
    /// its time) and reported once its song could have been played, with its judgement log, which the server plays again.
    /// </summary>
    private void PlayAnotherLive(int consume = 1)
    {
        // The same members serve the ready and, as bare ids in the same order, the ranked list of
        // the finish.
        var deck = Work.userDeck.mainDeckData;
        int[] ranked = [.. deck.Select(member => member.actorId)];
        Send(ApiCommand.rhythm.ReadyRhythm(null, Song, 1, 0, 0, consume, deck, null), RhythmSelectMusicSeq.ImportLive);

        var tables = m_bench.Tables;
        // The play reads the chosen song, difficulty and guest from this shared state, so they are
        // set for each live; a guest left from an earlier one would change the score.
        var live = Work.rhythmGame;
        (live.selectMusicId, live.selectDifficulty, live.guest) = (Song, 1, null);
        UseTheLevelBonuses();
        // Played on the server's tables with a Perfect for every judgement. The score, ranks,
        // combo and log sent below all come from this one play, as they must if the server's
        // replay is to reach the same result.
        var played = PlayedLive.Play(tables, _ => RhythmGameSetting.Judge.Perfect);
        // One second more than the chart lasts, between the ready and the finish.
        m_bench.Wait(TimeSpan.FromSeconds(tables.Charts[(Song, 1)].FinishTime + 1));
        Send(
            ApiCommand.rhythm.FinishRhythm(
                null, Song, 1, played.Score, played.Rank, played.Player.MaxCombo, played.ComboRank, 0, 80, ranked, 1,
                RhythmUtility.ChangeCheatGuardScore(played.Score), null, played.Player.judgementLog.Encode()),
            RhythmUtility.SetResultData);
    }

    /// <summary>As far as the dressing, which the career does as it goes on.</summary>
    private void PlayTheTutorial()
    {
        // Ritsu, 4, is among the two chosen, and the career reads her data later on. With the
        // three fixed idols they make the five that the tutorial's finish sends: 1, 6, 12, 4, 5.
        int[] chosen = [4, 5];
        Send(ApiCommand.tutorial.CreateNewUser(null, "Aoi", "", "", "", null), Import);
        Send(ApiCommand.tutorial.ChooseFirstActorArr(null, chosen, null), Import);
        var (score, combo, log) = PlayTheTutorialsLive();
        // The rank is taken against the tutorial's own point border and not against a border from
        // the song's settings, as the battle does.
        int rank = ResultRules.ScoreRank(score, RankBorders.kTutorialPointBorder, m_bench.Tables.LiveRules.ScoreJudges);
        Send(
            ApiCommand.tutorial.FinishTutorialRhythm(
                null, Song, 1, score, rank, combo, 0, [1, 6, 12, .. chosen], null, log),
            RhythmUtility.SetResultData);
        // Sent with an empty list of ids, as is the presents' command after it. The mission and
        // present lists made for the readers are thrown away, since only the reading matters here.
        Send(ApiCommand.tutorial.ReceiveTutorialReward(null, [], null), answer =>
        {
            Work.Import(answer);
            UIMission.ReadMissions(new MissionAchieveDataList(), answer);
        });
        Send(ApiCommand.tutorial.ReceiveTutorialPresentArr(null, [], null), answer =>
        {
            Work.Import(answer);
            PresentBoxPopup.TakeReceived(new PresentList(), new PresentList(), answer);
        });
    }

    /// <summary>
    /// The tutorial's live as the game plays it, all Perfect on its own short chart: readied by no command, it draws
    /// from seed 0 and has no bonus for being played by hand.
    /// </summary>
    private (int Score, int Combo, string Log) PlayTheTutorialsLive()
    {
        // The short chart is found under the same song as number 99, yet the shared live state and
        // the finish command both give difficulty 1.
        const int tutorialChart = 99;
        var tables = m_bench.Tables;
        var live = Work.rhythmGame;
        (live.selectMusicId, live.selectDifficulty, live.guest, live.skillSeed) = (Song, 1, null, 0);
        UseTheLevelBonuses();
        var chart = tables.Charts[(Song, tutorialChart)];
        var player = MainDeckPlayer.Make(Server.Lives.LiveReplay.TuningOf(tables.LiveRules), chart.Notes);
        // The player's timing adjustment is turned into the same offset as in a real live, so the
        // judgement times in the log include it.
        HonestPlay.Play(
            player,
            Server.Events.BattleDecision.ChartOf(chart),
            _ => RhythmGameSetting.Judge.Perfect,
            BaseRhythm.GetAdjustTime(Work.option.rhythmTimingAdjustment));

        // Worked out after the play, from the same player whose combo and log are returned, so
        // that the three belong together.
        int score = LiveSetup.GetTotalScore(player.GetTotalBoostPlusScore(), chart.ScoreCoefficient, 1f, true);
        return (score, player.MaxCombo, player.judgementLog.Encode());
    }

    /// <summary>The idols' level bonus is a table of the game's own content, which the server holds too.</summary>
    private void UseTheLevelBonuses() =>
        ActorLevelBonusMaster.Set(ActorLevelBonusMaster.Create(m_bench.Tables.LiveRules.LevelBonuses!.Select(row =>
            new ActorLevelBonusMaster.Data { level = row.Level, coefficient = row.Coefficient })));

    private void TakeMissionRewards()
    {
        // One reward is claimed through the mission command and the other through the tutorial's,
        // so that both commands are sent and read. The ids differ because a reward is claimed once
        // only here.
        const int firstLive = 100101, firstCentre = 20011;
        var missions = new MissionAchieveDataList();
        void ReadReceived(CommandResult answer)
        {
            UIMission.ReadMissions(missions, answer);
            Work.Import(answer);
        }

        Send(ApiCommand.mission.GetUserMissionList(null, null), answer =>
        {
            Work.Import(answer);
            UIMission.ReadMissions(missions, answer);
        });
        Send(ApiCommand.mission.ReceiveReward(null, [firstLive], null), ReadReceived);
        Send(ApiCommand.tutorial.ReceiveTutorialReward(null, [firstCentre], null), ReadReceived);
    }

    /// <summary>
    /// Fetches a page through each of the two list commands, takes one present alone and the rest
    /// together, then fetches the page again as it stands afterwards.
    /// </summary>
    private void TakePresents()
    {
        var loaded = new PresentList();
        void ReadPage(CommandResult answer)
        {
            Work.Import(answer);
            PresentBoxPopup.TakePage(loaded, answer, isFirstPage: true);
        }

        void ReadTaken(CommandResult answer)
        {
            Work.Import(answer);
            PresentBoxPopup.TakeReceived(loaded, new PresentList(), answer);
        }

        Send(ApiCommand.present.GetPresentList(null, 0, PresentBoxPopup.kReceiveNum, 0, 0, null), ReadPage);
        Send(ApiCommand.tutorial.GetTutorialPresentList(null, 0, PresentBoxPopup.kReceiveNum, null), ReadPage);
        // The serial numbers are copied out before anything is taken, because ReadTaken hands the
        // loaded list on between the two receipts. At least one present must be waiting. With
        // three, the first goes alone and the other two together; with one, the second command
        // gets an empty list.
        long[] waiting = [.. loaded.GetUnreadList().Select(present => present.serialNo)];
        Send(ApiCommand.present.ReceivePresent(null, waiting[0], null), ReadTaken);
        Send(ApiCommand.tutorial.ReceiveTutorialPresentArr(null, waiting[1..], null), ReadTaken);
        Send(ApiCommand.present.GetPresentList(null, 0, PresentBoxPopup.kReceiveNum, 0, 0, null), ReadPage);
    }

    private void TakeLessons()
    {
        const int score = 101;
        void ReadGraded(CommandResult answer)
        {
            Work.Import(answer);
            Game.Manage.LessonAnswers.ReadGrade(answer);
        }

        // The lessons all go to the leader's main card, so the unit must have a leader with one.
        CardData card = Work.userDeck.mainDeck.leaderData!.mainCardData!;
        Send(ApiCommand.card.LessonCardByGrowthPt(null, card.cardId, 1, null), ReadGraded);
        Send(ApiCommand.card.LessonCardBySkillGrowthItem(null, card.cardId, [score, score], null), ReadGraded);
        // The item is looked up by the card's rarity and kind, not fixed, so the step still fits
        // if another card leads.
        int key = Game.Master.ItemMaster.GetLimitOverItem(card.rarity, card.isEventSP)!.itemId;
        Send(ApiCommand.card.LessonCardByLimitOverItem(null, card.cardId, key, null), Import);
        // The same lesson a second time has to be refused, so it must stay behind the accepted
        // one.
        m_bench.Send(
            ApiCommand.card.LessonCardByLimitOverItem(null, card.cardId, key, null),
            answer => ErrorCheck.Describe(answer), isRefused: true);
        int prism = Game.Master.ItemMaster.GetReinforceItem(card.rarity, card.isEventSP)!.itemId;
        Send(ApiCommand.card.LessonCardByConvergenceItem(null, card.cardId, prism, null), Import);
    }

    private void ExchangeItems()
    {
        const int jewelGroup = 1, soda = 101, hairpin = 1001, lessonGroup = 1001;
        Send(ApiCommand.shop.GetShopGroupList(null, null), answer =>
        {
            Work.Import(answer);
            UIItemExchangeTop.ReadGroups(new ExchangeShopGroupList(), answer);
        });
        Send(ApiCommand.shop.GetLineup(null, jewelGroup, null), answer =>
        {
            Work.Import(answer);
            UIItemExchangeTop.ReadLineup(new(), new(), new ExchangeShopLineupList(), answer);
        });
        Send(ApiCommand.shop.BuyShopItem(null, soda, jewelGroup, 1, null), Import);
        // The hairpin and its group share the number 1001, which makes swapped arguments easy to
        // miss.
        Send(ApiCommand.shop.BuyShopItem(null, hairpin, lessonGroup, 1, null), Import);
        // Repeats the purchase just accepted, with the same arguments; what is expected to stop it
        // is that first purchase.
        m_bench.Send(
            ApiCommand.shop.BuyShopItem(null, hairpin, lessonGroup, 1, null),
            answer => ErrorCheck.Describe(answer),
            isRefused: true);
    }

    private void DrawTheGacha()
    {
        var layouts = new GachaLayoutList();
        Send(ApiCommand.gacha.GetGachaList(null, null), answer =>
        {
            Work.Import(answer);
            // The empty callback satisfies the reader's last parameter; nothing here has to happen
            // when it is called.
            UIGacha.ReadList(layouts, answer, () => { });
        });
        // A list that the game could not read leaves nothing to draw, and the faults say why.
        if (layouts.FirstOrDefault(layout => layout.id == 1)?.buttonList.FirstOrDefault() is not { } single)
        {
            // Leaving here also skips the draw and the log, so those two commands join the faults
            // as ones that no step sends.
            return;
        }

        // The gacha and the number of draws come from the button that the answer offered, so the
        // request is one that the game's screen could make.
        Send(ApiCommand.gacha.Exec(null, single.gacha_id, single.num, null), answer =>
        {
            Work.Import(answer);
            GachaDrawResult.Read(answer);
        });
        Send(ApiCommand.gacha.GetGachaLog(null, 0, 10, null), answer =>
        {
            Work.Import(answer);
            PopupGachaLog.Read(answer);
        });
    }

    /// <summary>
    /// The token is registered, deleted and registered again, because the takeover needs one that
    /// is registered and the deletion has to be tried as well.
    /// </summary>
    private void TakeTheAccountOver()
    {
        Send(ApiCommand.transit.RegisterToken(null, TransitToken, null), Import);
        Send(ApiCommand.transit.DeleteToken(null, TransitToken, null), Import);
        Send(ApiCommand.transit.RegisterToken(null, TransitToken, null), Import);
        // As from another device, which plays no account yet.
        Send(ApiCommand.transit.TransitToken(null, TransitToken, "", false, null), answer =>
        {
            Work.Import(answer);
            PopupDataMigrationMethodSelect.ReadTakeOver(answer);
        });
        // Reads the account token from Work again after the takeover's answer was imported, so the
        // sign-in uses whatever token the game holds by then.
        Send(ApiCommand.account.SignIn(null, Work.accountToken, "", null), Import);
    }

    /// <summary>
    /// Looks the guest up, in the lists and by player id, unfollows them, follows them again by player id, unfollows
    /// and blocks them, then lets them be.
    /// </summary>
    private void MakeFriends(int guestId)
    {
        int me = Work.userData.userID;
        Send(ApiCommand.follow.GetFollowList(null, me, 0, 10, false, null), Import);
        Send(ApiCommand.follow.GetFollowerList(null, me, 0, 10, false, null), Import);
        Send(ApiCommand.follow.GetRecentlyList(null, me, null), Import);
        // Starts with the user id alone. The profile read next fills in the player id, which the
        // lookup and the second follow depend on.
        var guest = new FriendData(guestId);
        Send(ApiCommand.user.GetUserProfile(null, guestId, null), answer => UIFriendProfile.ReadProfile(guest, answer));
        Send(ApiCommand.user.GetUserProfileByPlayerId(null, guest.playerID, null), answer =>
            Assert.Equal(guestId, UIFriendProfile.ReadUserId(answer)));
        // Works because PlayACareer followed this guest earlier.
        Send(ApiCommand.follow.RemoveFollow(null, guestId, null), Import);
        Send(ApiCommand.follow.FollowWithPlayerId(null, guest.playerID, null), answer =>
        {
            Import(answer);
            Assert.NotNull(Work.follows.Get(guestId));
        });
        Send(ApiCommand.follow.RemoveFollow(null, guestId, null), Import);
        // The guest was unfollowed one step above, so there is no follow left to remove and the
        // repeat is refused.
        m_bench.Send(
            ApiCommand.follow.RemoveFollow(null, guestId, null), answer => ErrorCheck.Describe(answer), isRefused: true);
        Send(ApiCommand.follow.BlockFollower(null, guestId, null), Import);
        Send(ApiCommand.follow.GetBlockList(null, me, 0, 10, false, null), Import);
        Send(ApiCommand.follow.RemoveBlock(null, guestId, null), Import);
        // Taken from the followers in Work, which must still hold someone after the blocking.
        int follower = Work.followers[0]!.userID;
        Send(ApiCommand.follow.RemoveFollower(null, follower, null), Import);
    }

    private void RenameTheProducer()
    {
        Send(ApiCommand.user.SetUserName(null, "Rin", "", null), Import);
        Send(ApiCommand.user.SetProductionName(null, "Starlit", "", null), Import);
        Send(ApiCommand.user.SetUserComment(null, "Hello there!", 1, null), Import);
        Send(ApiCommand.user.SetUserComment(null, "Let's sing!", 2, null), Import);
        const int firstTitle = 70000001; // every producer starts with it
        Send(ApiCommand.user.SetTitle(null, firstTitle, null), Import);
        Refuse(ApiCommand.user.SetTitle(null, 1, null));
        // 0 is accepted in the title's place, whereas 1 was refused just before.
        Send(ApiCommand.user.SetTitle(null, 0, null), Import);
    }

    /// <summary>
    /// The reader has run by the time this returns; steps throughout the career read Work, or a
    /// list that the reader filled, on the very next line.
    /// </summary>
    private void Send(ApiCommand request, Action<CommandResult> read) => m_bench.Send(request, read);

    /// <summary>
    /// Sends a command that the server must turn down. The error answer is read with
    /// ErrorCheck.Describe, and nothing is imported into Work.
    /// </summary>
    private void Refuse(ApiCommand request) => m_bench.Send(request, answer => ErrorCheck.Describe(answer), isRefused: true);
}
