using Solvaren.Server.Events;
using Solvaren.Server.Lives;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>The battle event: a watched live of the player's battle deck against a rival producer's.</summary>
internal static class EventBattleCommands
{
    // What the game reports of a battle: 1 a win, 0 a loss. A battle given up is told by its result rank 0.
    private const int Won = 1;
    private const int Lost = 0;

    // The game's own anti-tamper key for a battle ends in a blank.
    private const string CheckKey = "bubble ";

    // How the game reports a battle that was played: watched to its song's end, or skipped and shown at once.
    private const int Watched = 1;
    private const int Skipped = 2;

    // How the rival list marks a rival strong: never, or when her technique on the song is at least the player's.
    private const int NotStrong = 0;
    private const int StrongByTechnique = 2;

    // No battle has ended since the top was opened, or the last one was given up.
    private static readonly BattleResultView s_noResult = new(0, 0, 0f, 0);

    /// <summary>
    /// The gauge, the boosts, the last battle's outcome and the player's points, with what her unit earned by training
    /// while she was away. A player below the event's level sees them too, and her unit does not train.
    /// </summary>
    public static Answer GetTop(Call call)
    {
        var battle = Open(call);
        var (row, progress) = (battle.Row, battle.Progress);
        int trained = call.Career.Level >= battle.Rules.MinLevel ? battle.Train(call.Now) : 0;
        var standings = EventCommands.DescribeStandings(row, progress, battle.Standings);
        BattleEventUser user = new(
            row.EventId, progress.Points, progress.Points, 0, [.. standings], EventCommands.Tell(progress));
        return new(Result: new BattleTopAnswer([user], new(Describe(battle, s_noResult), trained)));
    }

    /// <summary>The gauge and the points, for the home's badge; the places wait for the top.</summary>
    public static Answer GetHomeTop(Call call)
    {
        var battle = Open(call);
        return new(Result: new BattlePointsAnswer(Points(battle, gained: 0), Describe(battle, s_noResult)));
    }

    public static Answer GetSongs(Call call)
    {
        var battle = Open(call, isEntering: true);
        return new(Result: new BattleSongsAnswer(DescribeSongs(call.Career, battle)));
    }

    public static Answer GetRivals(Call call)
    {
        var battle = Open(call, isEntering: true);
        return new(Result: new RivalsAnswer(DescribeRivals(call, battle)));
    }

    /// <summary>Takes the battle stamina and opens the battle, which stays open until it is finished or terminated.</summary>
    public static Answer Ready(Call call)
    {
        var (arguments, battle) = (call.Arguments, Open(call, isEntering: true));
        if (battle.Battle.Open != null)
        {
            throw ApiException.Refused("A battle is already under way.");
        }

        var song = battle.FindSong(arguments.Int("music_id"), arguments.Int("difficulty"));
        var rival = battle.FindRival(arguments.Int("rival_user_id"));
        if (arguments.Int("rival_deck_no") != BattleEvent.DeckNoOf(rival)
            || arguments.Int("rival_technique_point") != BattleEvent.TechniqueOf(rival))
        {
            throw ApiException.Refused("That rival has changed her unit. Choose again.");
        }

        int consume = arguments.Int("rhythm_consume", BattleEvent.NormalConsume, BattleEvent.SpConsume);
        if (consume is not (BattleEvent.NormalConsume or BattleEvent.SpConsume))
        {
            throw ApiException.BadRequest("A battle takes 1 or 3 battle stamina.");
        }

        battle.ChangeStamina(-consume);
        battle.Battle.Serial++;
        int seed = call.Random.Next(1, int.MaxValue);
        int[] moods = Moods.StatesOf(call.Career, call.Player.BattleDeck, call.Now);
        var open = new OpenBattle(
            battle.Row.EventId,
            battle.Battle.Serial,
            song.MusicId,
            song.Difficulty,
            rival.Player.UserId,
            BattleEvent.DeckNoOf(rival),
            BattleEvent.TechniqueOf(rival),
            consume,
            battle.TechniqueOn(song),
            battle.Battle.LostLast,
            call.Player.BattleDeck,
            seed,
            moods,
            ReadyAt: call.Now);

        // Decided now, from the units and moods of this moment, whatever changes before the finish.
        var boost = open.IsRevenge ? battle.Rules.RevengeBoost : null;
        battle.Battle.Open = call.ReplaysLives
            ? open with { Decision = BattleDecision.Decide(call.Career, rival, open, boost, moods) }
            : open;
        return new(Result: new ReadyBattleAnswer(
            new ReadyBattleData(battle.DescribeStamina(), [], seed, moods), DescribeCards(rival), DescribeDeck(rival)));
    }

    /// <summary>
    /// Checks the reported battle against the chart and both units, and pays its points once. A battle given up
    /// (rank 0) pays nothing. A battle watched to its end comes no sooner after its ready than its song can be played;
    /// one that was skipped is decided as its ready was and shown at once.
    /// </summary>
    public static Answer Finish(Call call)
    {
        var battle = Open(call);
        var open = battle.Battle.Open ?? throw ApiException.Refused("No battle is under way.");
        var arguments = call.Arguments;
        var live = new OpenLive(
            open.MusicId, open.Difficulty, GuestUserId: 0, IsAuto: false, open.Consume, open.Deck, AppealSkillIds: []);
        if (open.EventId != battle.Row.EventId)
        {
            throw ApiException.Refused("That battle belongs to another event.");
        }

        // Both sides play with the revenge bonus that was active when the battle was readied.
        var boost = open.IsRevenge ? battle.Rules.RevengeBoost : null;
        var report = LiveReport.Read(arguments, live, call.Career, guest: null, CheckKey, boost);
        if (report.ScoreRank == 0)
        {
            return Close(call, battle, s_noResult);
        }

        bool isSkipped = arguments.Int("auto_type", Watched, Skipped) == Skipped;
        if (call.ReplaysLives && !isSkipped)
        {
            var chart = call.Tables.Charts[(open.MusicId, open.Difficulty)];
            LiveReport.CheckClock(call.Now, open.ReadyAt, chart.FinishTime);
        }

        var rival = call.FindOther(open.RivalUserId) ?? throw ApiException.Refused("That rival has left.");
        int rivalScore = call.ReplaysLives
            ? Decide(call, open, rival, boost, report)
            : Bounded(call, open, rival, boost);
        int outcome = report.Score >= rivalScore ? Won : Lost;
        if (arguments.Int("battle_result", Lost, Won) != outcome)
        {
            throw ApiException.Refused("The winner is not the one that the scores give.");
        }

        int rank = battle.ResultRank(report.Score, rivalScore);
        var song = battle.FindSong(open.MusicId, open.Difficulty);
        int basePoint = song.EventPoint + battle.PointsOf(rival);
        int rate = battle.Rules.PointRates[rank - 1];
        int scoreBonus = report.Score / battle.Rules.ScorePerPoint;
        int gained = (basePoint * rate / 100 + scoreBonus) * open.Consume;
        battle.Progress.Points = (int)Math.Min((long)battle.Progress.Points + gained, int.MaxValue);
        battle.Count(isWin: outcome == Won);
        LiveOutcome.PayFans(call.Career, live, report);
        battle.Battle.Open = null;
        return new(
            Result: new FinishedBattle(
                call.Career.DescribeProgress(),
                Points(battle, gained),
                Describe(battle, new(rank, basePoint, rate / 100f, scoreBonus))),
            GameState: new BattleUnfinishedState(EventBattleUnfinished: false));
    }

    /// <summary>Gives up an interrupted battle: the stamina stays spent and nothing is paid.</summary>
    public static Answer Terminate(Call call)
    {
        var battle = Open(call);
        battle.Battle.Open = null;
        return new(
            Result: new BattleStaminaAnswer(new BattleStaminaView(battle.DescribeStamina())),
            GameState: new BattleUnfinishedState(EventBattleUnfinished: false));
    }

    /// <summary>The battle under way, with the lists that a restarted game needs to play it again.</summary>
    public static Answer GetUnfinished(Call call)
    {
        var battle = Open(call);
        if (battle.Battle.Open is not { } open || call.FindOther(open.RivalUserId) is not { } rival)
        {
            battle.Battle.Open = null;
            return new(GameState: new BattleUnfinishedState(EventBattleUnfinished: false));
        }

        return new(Result: new UnfinishedBattleAnswer(
            new UnfinishedBattle(
                open.Technique,
                open.MusicId,
                open.Difficulty,
                open.RivalUserId,
                open.Consume,
                open.Seed,
                open.IsRevenge ? battle.Rules.RevengeBoost : new ParameterBoost(0, 0, 0),
                open.Moods ?? Moods.StatesOf(call.Career, open.Deck, call.Now)),
            DescribeSongs(call.Career, battle),
            DescribeRivals(call, battle),
            DescribeCards(rival),
            DescribeDeck(rival)));
    }

    /// <summary>An item of battle stamina restores its value in points, up to the gauge's limit.</summary>
    public static Answer UseStaminaItem(Call call)
    {
        var (battle, career) = (Open(call), call.Career);
        int itemId = call.Arguments.Int("item_id");
        if (call.Tables.Items.GetValueOrDefault(itemId) is not { Kind: ItemRow.BattleStaminaKind } item)
        {
            throw ApiException.Refused("That item does not restore battle stamina.");
        }

        if (call.Player.Items.GetValueOrDefault(itemId) < 1)
        {
            throw ApiException.Refused("You have none of that item left.");
        }

        battle.ChangeStamina(item.Value);
        career.AddItem(itemId, -1);
        return new(
            Result: new BattleStaminaAnswer(new BattleStaminaView(battle.DescribeStamina())),
            GameState: new ItemUseState(call.Now, career.DescribeUser(), career.DescribeItems()));
    }

    /// <summary>
    /// Refuses a report that differs from what the battle's draws gave at its ready: the player's score and combo, and
    /// the rival's score, which is this server's alone. A battle readied before decisions were kept is decided now,
    /// with the moods of its ready.
    /// </summary>
    /// <returns>The rival's score.</returns>
    private static int Decide(Call call, OpenBattle open, Career rival, ParameterBoost? boost, LiveReport report)
    {
        int rivalScore = call.Arguments.Int("rival_total_score", 0, 999_999_999);
        var decided = open.Decision ?? BattleDecision.Decide(
            call.Career, rival, open, boost, open.Moods ?? Moods.StatesOf(call.Career, open.Deck, call.Now));
        if (report.Score != decided.PlayerScore)
        {
            throw ApiException.Refused(
                $"The battle's draws give your unit a score of {decided.PlayerScore}, not {report.Score}.");
        }

        if (report.Combo != decided.PlayerCombo)
        {
            throw ApiException.Refused(
                $"The battle's draws give your unit a combo of {decided.PlayerCombo}, not {report.Combo}.");
        }

        if (rivalScore != decided.RivalScore)
        {
            throw ApiException.Refused($"The battle's draws give the rival a score of {decided.RivalScore}.");
        }

        return decided.RivalScore;
    }

    /// <summary>Where results are not worked out: the rival's score as reported, up to what her unit reaches.</summary>
    private static int Bounded(Call call, OpenBattle open, Career rival, ParameterBoost? boost)
    {
        int rivalScore = call.Arguments.Int("rival_total_score", 0, 999_999_999);
        var rivalLive = new OpenLive(
            open.MusicId, open.Difficulty, GuestUserId: 0, IsAuto: false, open.Consume, rival.Player.LiveDeck, []);
        var chart = call.Tables.Charts[(open.MusicId, open.Difficulty)];
        if (rivalScore > ScoreCeiling.Of(rival, rivalLive, chart, guest: null, boost))
        {
            throw ApiException.Refused("The rival's score is more than her unit can reach on this chart.");
        }

        return rivalScore;
    }

    private static BattleEvent Open(Call call, bool isEntering = false) =>
        new(call, call.Arguments.Int("event_id"), isEntering);

    private static Answer Close(Call call, BattleEvent battle, BattleResultView result)
    {
        battle.Battle.Open = null;
        return new(
            Result: new BattlePointsAnswer(Points(battle, 0), Describe(battle, result)),
            GameState: new BattleUnfinishedState(EventBattleUnfinished: false));
    }

    private static BattlePoints[] Points(BattleEvent battle, int gained) =>
        [new(battle.Row.EventId, battle.Progress.Points, gained)];

    private static BattleDataView Describe(BattleEvent battle, BattleResultView result) =>
        new(battle.DescribeStamina(), battle.Battle.LostLast, result, battle.RevengeBoost, battle.Progress.Wins);

    private static IEnumerable<BattleSong> DescribeSongs(Career career, BattleEvent battle) =>
        battle.Rules.Songs.Select(row =>
        {
            var song = career.Tables.GetSong(row.MusicId);
            // Every song of a battle is open; the game raises a technique below the floor itself.
            var record = career.DescribeRecord(row.MusicId, row.Difficulty) with { OpenFlag = true };
            return new BattleSong(
                row.MusicId,
                LockStatus: 0,
                MusicOpenTxt: "",
                song.VocalRate,
                song.DanceRate,
                song.PowerRate,
                [new BattleSongSetting(record, row.SystemTechniquePoint, row.EventPoint)]);
        });

    /// <summary>
    /// The rivals on offer, each with her unit's power as the list shows it. One whose unit is stronger than the
    /// player's battle unit is marked strong when her technique on the chosen song is at least the player's too, which
    /// the game decides; one whose unit is no stronger is never marked strong.
    /// </summary>
    private static IEnumerable<RivalView> DescribeRivals(Call call, BattleEvent battle)
    {
        var mine = CardStats.Of(call.Career, call.Player.BattleDeck);
        int myPower = mine.Vocal + mine.Dance + mine.Power;
        return battle.Rivals.Select(rival =>
        {
            var deck = rival.Player.LiveDeck;
            var total = CardStats.Of(rival, deck);
            return new RivalView(rival.DescribeTo(call.Player))
            {
                EventBattleDeckVocal = total.Vocal,
                EventBattleDeckDance = total.Dance,
                EventBattleDeckPower = total.Power,
                StrongFlag = total.Vocal + total.Dance + total.Power > myPower ? StrongByTechnique : NotStrong,
                TechniquePoint = BattleEvent.TechniqueOf(rival),
                DressId = deck.Leader.DressId,
                AccessoryIdList = deck.Leader.AccessoryIds,
                EventPoint = battle.PointsOf(rival),
                IsPointBonus = battle.IsBonusOffered,
                DeckNo = BattleEvent.DeckNoOf(rival),
                RivalRank = battle.RankOf(rival),
            };
        });
    }

    private static IEnumerable<CardState> DescribeCards(Career rival) =>
        rival.Player.LiveDeck.Members
            .SelectMany(member => member.CardIds)
            .Where(cardId => cardId != 0 && rival.Player.Cards.ContainsKey(cardId))
            .Distinct()
            .Select(rival.DescribeCard);

    private static RivalDeck DescribeDeck(Career rival)
    {
        var deck = rival.Player.LiveDeck;
        return new RivalDeck(
            BattleEvent.DeckNoOf(rival),
            deck.Name,
            deck.LeaderPos,
            deck.Members.Select((member, slot) => new RivalDeckMember(
                slot + 1,
                member.ActorId,
                member.CardIds,
                member.DressId,
                member.AccessoryIds,
                rival.Player.Idols[member.ActorId].TrustExp,
                rival.Player.Idols[member.ActorId].Emotion)));
    }

}
