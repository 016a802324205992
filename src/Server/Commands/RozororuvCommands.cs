using Solvaren.Game.Rhythm;
using Solvaren.Server.Lives;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>
/// The Rozororuv live: the game plays it by itself from the moods and the seed that the ready hands out, and reports
/// its tension, fans and group exp with the log of its judgements, from which the server works the live out again and
/// pays it once.
/// </summary>
internal static class RozororuvCommands
{
    // As the game's own defaults: the live meter that each stage needs, and the grade of producer and centre.
    private const int MeterPerStage = 10_000;
    private static readonly int[] s_stageGrades = [1, 16, 46];

    // A tension far above any that a production reaches; the fans and exp are held to the stage in any case.
    private const int MaxTension = 1000;
    private const int GroupExpKey = 0;
    private const int PlacesAbovePlayer = 2;
    private const int MaxPageSize = 100;
    private const string LogKey = "judgement_log";

    /// <summary>
    /// Opens the live, which stays open until it is finished, so that a game that was killed can resume it. The meter
    /// must reach the stage's threshold, and each live spends one stage's worth of it, as a live spends stamina: the
    /// meter's segments are the lives that the player has in hand.
    /// </summary>
    public static Answer Ready(Call call)
    {
        var (arguments, career, player) = (call.Arguments, call.Career, call.Player);
        int musicId = arguments.Int("music_id");
        int stageId = arguments.Int("stage_id", 1, s_stageGrades.Length);
        int centreId = arguments.Int("center_actor_id");
        // The game sends its own reckoning of its idols' moods, which is read for its form only: the live plays with
        // the moods that this server knows of, which the answer hands out with the seed of every chance of the live.
        arguments.Embedded("all_emotion").Get<EmotionInfo[]>("m_emotionInfos");

        if (FindStage(call.Tables, musicId, stageId) == null)
        {
            throw ApiException.Refused("That Rozororuv live is not open.");
        }

        if (!player.Idols.TryGetValue(centreId, out var centre))
        {
            throw ApiException.Refused("That idol is not in your production.");
        }

        int grade = s_stageGrades[stageId - 1];
        bool isGraded = GradeStanding.Group(career).Row.GradeLv >= grade
            && GradeStanding.OfIdol(career, centre).Row.GradeLv >= grade;
        if (!isGraded || player.LivePoint < MeterPerStage * stageId)
        {
            throw ApiException.Refused("That stage is not open to this centre yet.");
        }

        EmotionInfo[] moods =
        [
            .. player.Idols.OrderBy(pair => pair.Key)
                .Select(pair => new EmotionInfo(pair.Key, Moods.StateOf(career, pair.Value, call.Now))),
        ];
        player.LivePoint -= MeterPerStage;
        player.Rozororuv = new OpenRozororuv(
            musicId,
            stageId,
            centreId,
            moods,
            call.Random.Next(1, int.MaxValue),
            RozororuvOutcome.MembersOf(player, centreId),
            RozororuvOutcome.PowerOf(career),
            call.Now);
        return new(
            Result: new UnfinishedRozororuvAnswer(Describe(player.Rozororuv)),
            GameState: new ReadyState(call.Now, career.DescribeUser()));
    }

    /// <summary>
    /// A live played until its log's end cannot be reported sooner after its ready than that much of its song takes,
    /// less the tolerance of a live's clock. The rest of a live ended early is worked out, not played.
    /// </summary>
    private static void CheckClock(Call call, OpenRozororuv live, string log)
    {
        float? played = null;
        try
        {
            played = JudgementLog.Read(log).LastOrDefault(entry => entry.kind == JudgementLog.EntryKind.End).time;
        }
        catch (FormatException)
        {
            // The replay refuses a text that is no log, with its reason.
        }

        if (played is { } seconds)
        {
            LiveReport.CheckClock(call.Now, live.ReadyAt, seconds);
        }
    }

    /// <summary>Pays the live once and closes it. An interrupted live that is declined is finished with nothing.</summary>
    public static Answer Finish(Call call)
    {
        var (arguments, career, player) = (call.Arguments, call.Career, call.Player);
        var live = player.Rozororuv ?? throw ApiException.Refused("No Rozororuv live is under way.");
        bool isSame = arguments.Int("music_id") == live.MusicId
            && arguments.Int("stage_id") == live.StageId
            && arguments.Int("center_actor_id") == live.CenterActorId;
        int tension = arguments.Int("tension", 0, MaxTension);
        var gains = arguments.Embedded("add_exps");
        var stage = FindStage(call.Tables, live.MusicId, live.StageId)!;
        if (!isSame)
        {
            throw ApiException.Refused("That is not the Rozororuv live that was begun.");
        }

        int groupExp = gains.Int(GroupExpKey.ToString());
        Dictionary<int, int> fans = [];
        foreach (string key in gains.Names.Where(key => key != GroupExpKey.ToString()))
        {
            if (!int.TryParse(key, out int actorId) || !player.Idols.ContainsKey(actorId))
            {
                throw ApiException.Refused("Only the production's own idols can gain fans.");
            }

            fans[actorId] = gains.Int(key);
        }

        // A live that the player declined to resume reports nothing, and is paid nothing.
        bool isDeclined = tension == 0 && groupExp == 0 && fans.Values.All(gained => gained == 0)
            && !arguments.Has(LogKey);
        if (call.ReplaysLives && !isDeclined)
        {
            string log = arguments.Has(LogKey)
                ? arguments.Text(LogKey, 1, LiveReport.MaxLogLength)
                : throw ApiException.Refused("A Rozororuv live that was played must come with the log of its judgements.");
            CheckClock(call, live, log);
            CheckWorked(RozororuvOutcome.Work(career, live, stage, log), tension, groupExp, fans);
        }
        else if (groupExp > Math.Min(tension + 1, 100) * stage.GroupExp / 100 || fans.Values.Sum() > stage.Capacity)
        {
            // The game reports the tension in whole percent, cut off, and its exp from the tension before the cut.
            throw ApiException.Refused("The live cannot have earned that much.");
        }

        player.GradeExp += groupExp;
        player.RozororuvPoint += fans.Values.Sum();
        int least = fans.Count == 0 ? 0 : fans.Values.Min();
        foreach (var (actorId, gained) in fans)
        {
            var idol = player.Idols[actorId];
            idol.Fans += gained;

            // Those who stood on the stage took more than the least share: a live that caught fire cheers them, a
            // flat one lets them down.
            if (gained > least || actorId == live.CenterActorId && gained > 0)
            {
                Moods.Change(career, idol, tension >= Moods.FlatTension ? Moods.PerLive : -Moods.PerFlatLive);
            }
        }

        player.Idols[live.CenterActorId].CenterCount++;
        player.Idols[live.CenterActorId].RozororuvCenterCount++;
        player.Rozororuv = null;
        return new(GameState: new ClosedRozororuv(career.DescribeProgress(), Standing(call)));
    }

    public static Answer GetUnfinished(Call call)
    {
        if (call.Player.Rozororuv is not { } live)
        {
            return new(GameState: new RozororuvUnfinishedState(RozororuvUnfinished: false));
        }

        return new(Result: new UnfinishedRozororuvAnswer(Describe(live)));
    }

    /// <summary>The live as the game takes it from the ready and the resume, with its moods and its seed.</summary>
    private static OpenRozororuvState Describe(OpenRozororuv live) => new(
        live.MusicId, live.StageId, live.CenterActorId, new EmotionRecord(live.Emotions), live.Seed);

    /// <summary>The reported tension, group exp and fans must be the ones that the live's judgements give.</summary>
    private static void CheckWorked(RozororuvOutcome.Worked worked, int tension, int groupExp, Dictionary<int, int> fans)
    {
        if (tension != worked.Tension)
        {
            throw ApiException.Refused($"The live's judgements give a tension of {worked.Tension} %, not {tension} %.");
        }

        if (groupExp != worked.GroupExp)
        {
            throw ApiException.Refused($"The live's judgements give {worked.GroupExp} group exp, not {groupExp}.");
        }

        foreach (var (actorId, gained) in worked.Fans)
        {
            if (fans.GetValueOrDefault(actorId) != gained)
            {
                throw ApiException.Refused(
                    $"The live's judgements give idol {actorId} {gained} fans, not {fans.GetValueOrDefault(actorId)}.");
            }
        }

        if (fans.Keys.FirstOrDefault(actorId => !worked.Fans.ContainsKey(actorId)) is > 0 and int other)
        {
            throw ApiException.Refused($"The live gives idol {other} no share of its fans.");
        }
    }

    /// <summary>
    /// Ranks by the fans of every Rozororuv live. "status" 1 keeps only the player and those followed; "list_type" 1
    /// starts just above the player instead of at the top.
    /// </summary>
    public static Answer GetRanking(Call call)
    {
        var arguments = call.Arguments;
        var page = call.Others.RankRozororuv(
            followedOnly: arguments.Flag("status"),
            fromViewer: arguments.Flag("list_type"),
            PlacesAbovePlayer,
            arguments.Int("offset"),
            arguments.Int("limit", 1, MaxPageSize));
        return new(Result: new RankingAnswer(
            page.Total,
            page.MyRank,
            page.MyPoint,
            page.Entries.Select(entry =>
                new RankedPlayer(entry.Career.DescribeTo(call.Player), entry.Rank, entry.Point))));
    }

    /// <summary>The player's place among all, for the game state.</summary>
    public static RozororuvStanding Standing(Call call)
    {
        var page = call.Others.RankRozororuv(followedOnly: false, fromViewer: false, 0, 0, 1);
        return new RozororuvStanding(page.MyPoint, page.MyRank, BorderText: "");
    }

    private static RozororuvStageRow? FindStage(GameTables tables, int musicId, int stageId) =>
        tables.RozororuvStages.FirstOrDefault(row => row.RozororuvMusicId == musicId && row.StageId == stageId);
}
