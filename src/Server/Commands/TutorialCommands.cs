using Solvaren.Game.Rhythm;
using Solvaren.Server.Lives;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;
using static Solvaren.Game.Master.RhythmGameSetting;
using static Solvaren.Server.Players.TutorialStages;

namespace Solvaren.Server.Commands;

/// <summary>
/// The tutorial's own commands. Each moves the stage on only from the stage that it belongs to. One that comes again
/// once its stage has passed, as after a lost answer, is answered with the state as it is, and pays nothing twice.
/// </summary>
internal static class TutorialCommands
{
    private const int FirstActorCount = 2;
    private const int TutorialMusicId = 9;
    private const int TutorialDifficulty = 1;

    // The short chart of its song that the tutorial's live plays, under its own number.
    private const int TutorialChart = 99;

    /// <summary>The first two idols, who join the tutorial's three in the unit of its live.</summary>
    public static Answer ChooseFirstActors(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        if (player.TutorialStage < NameEntry)
        {
            throw ApiException.Refused("Please give your name first.");
        }

        if (player.TutorialStage > NameEntry)
        {
            return new(GameState: new ChosenUnitState(call.Career.DescribeDecks(), player.TutorialStep));
        }

        int[] chosen = call.Arguments.Ints("actor_id_arr");
        int[] fixedActors = tables.Starter.TutorialActors ?? [];
        bool isValid = chosen.Length == FirstActorCount && chosen.Distinct().Count() == FirstActorCount
            && chosen.All(id => player.Idols.ContainsKey(id) && !fixedActors.Contains(id));
        if (!isValid)
        {
            throw ApiException.Refused("Choose two idols of your agency besides the three who are with you already.");
        }

        // The unit as the choice showed it: the three who were there, then the two chosen, the first of them leading.
        var unit = new PlayerFactory(tables, call.Now).CreateDeck(player, player.LiveDeck.Name, [.. fixedActors, .. chosen]);
        player.Decks[player.LiveDeckIndex] = unit with { LeaderPos = fixedActors.Length + 1 };
        player.TutorialStage = ActorSelect;
        return new(GameState: new ChosenUnitState(call.Career.DescribeDecks(), player.TutorialStep));
    }

    /// <summary>
    /// The tutorial's live is the first live cleared: it pays as one of its song, and its score and combo are the
    /// song's first bests. Its score carries no check text, so it must be the one that its judgement log gives, where
    /// lives are worked out and the tutorial's chart is known; otherwise score and combo are kept within what the unit
    /// could make of the song's own chart. Its rank is the one that its score gives by the tutorial's own border, and it
    /// pays by the rank of the score kept.
    /// </summary>
    public static Answer FinishLive(Call call)
    {
        var player = call.Player;
        if (player.TutorialStage < ActorSelect)
        {
            throw ApiException.Refused("Please choose your first idols first.");
        }

        // Checked before anything is counted, so that a bad rank changes nothing.
        var arguments = call.Arguments;
        int rank = arguments.Int("result_rank", 0, ResultRules.TopScoreRank);
        int score = arguments.Int("total_score", 0, 999_999_999);
        var outcome = new LiveOutcome(call.Career);
        if (player.TutorialStage == ActorSelect)
        {
            var live = new OpenLive(
                TutorialMusicId, TutorialDifficulty, 0, IsAuto: false, Multiplier: 1, player.LiveDeck, []);
            var charts = call.Tables.Charts;
            int combo = arguments.Int("combo");
            int kept = score;
            if (call.ReplaysLives && charts.TryGetValue((TutorialMusicId, TutorialChart), out var chart))
            {
                kept = Worked(call, live, chart, score);
            }
            else if (charts.TryGetValue((TutorialMusicId, TutorialDifficulty), out var songChart))
            {
                kept = (int)Math.Min(score, ScoreCeiling.Of(call.Career, live, songChart, guest: null));
                combo = Math.Min(combo, songChart.Notes);
            }

            float[] judges = call.Tables.LiveRules.ScoreJudges;
            if (rank != ResultRules.ScoreRank(score, RankBorders.kTutorialPointBorder, judges))
            {
                throw ApiException.Refused("The score rank is not the one that the score gives.");
            }

            int mvp = LiveReport.FindMvp(arguments.Embedded("mvp_ranking"), live.Deck);
            int keptRank = ResultRules.ScoreRank(kept, RankBorders.kTutorialPointBorder, judges);
            outcome.SettleTutorial(live, new LiveReport(kept, keptRank, combo, 0, 0, mvp));
            call.Career.HappenAfterTutorialLive();
            player.TutorialStage = FirstRhythm;
        }

        return new(
            Result: new ClosedLive(call.Career.DescribeProgress(), outcome.Describe()),
            GameState: new HelpState(player.TutorialStep));
    }

    /// <summary>The reported score and combo, which must be those that the live's judgements give.</summary>
    private static int Worked(Call call, OpenLive live, ChartRow chart, int score)
    {
        var arguments = call.Arguments;
        string log = arguments.Has("judgement_log")
            ? arguments.Text("judgement_log", 1, LiveReport.MaxLogLength)
            : throw ApiException.Refused("The tutorial's live must come with the log of its judgements.");
        int timing = arguments.Has("timing_adjustment")
            ? arguments.Int("timing_adjustment", -s_timingAdjustDecomposing, s_timingAdjustDecomposing)
            : 0;
        var played = LiveReplay.PlayTutorial(call.Career, live, chart, log, timing);
        if (played.Score != score || played.MaxCombo != arguments.Int("combo"))
        {
            throw ApiException.Refused(
                $"The judgements give a score of {played.Score} and a combo of {played.MaxCombo}.");
        }

        return score;
    }

    public static Answer ReceiveReward(Call call)
    {
        var answer = MissionCommands.Receive(call);
        MoveOn(call.Player, from: FirstRhythm, through: FirstCommunity, to: FirstMission);
        return answer with { GameState = new TutorialProgress(call.Career.DescribeProgress(), call.Player.TutorialStep) };
    }

    public static Answer ReceivePresents(Call call)
    {
        var answer = PresentCommands.Receive(call);
        MoveOn(call.Player, from: FirstMission, through: FirstMission, to: FirstPresent);
        var badges = HomeBadges.Describe(call);
        return answer with
        {
            GameState = new TutorialProgress(call.Career.DescribeProgress(), call.Player.TutorialStep, badges),
        };
    }

    public static Answer SetHomeOutfit(Call call)
    {
        DeckCommands.SetHomeOutfit(call);
        MoveOn(call.Player, from: FirstPresent, through: FirstPresent, to: GetDressed);
        return new(GameState: new DressedState(call.Career.DescribeHomeOutfits(), call.Player.TutorialStep));
    }

    public static Answer End(Call call)
    {
        var player = call.Player;
        if (player.TutorialStage is not (GetDressed or TutorialStages.End))
        {
            throw ApiException.Refused("The tutorial has steps still to take.");
        }

        player.TutorialStage = TutorialStages.End;
        return new(GameState: new HelpState(player.TutorialStep));
    }

    /// <summary>The producer's name, given in the opening story: the first idols are chosen next.</summary>
    public static Answer CreateNewUser(Call call)
    {
        ProfileCommands.SetName(call);
        if (call.Arguments.Text("production_name").Trim().Length > 0)
        {
            ProfileCommands.SetProductionName(call);
        }
        else
        {
            _ = call.Arguments.Text("production_nickname");
        }

        if (call.Player.TutorialStage == Start)
        {
            ReadOpening(call.Career);
            call.Player.TutorialStage = NameEntry;
        }

        var career = call.Career;
        return new(GameState: new NamedState(career.DescribeProgress(), career.DescribeStories(), call.Player.TutorialStep));
    }

    /// <summary>
    /// The game tells of no story that is read before the tutorial's live, so the opening, in which the name is
    /// given, is counted read here, with all that its script grants.
    /// </summary>
    private static void ReadOpening(Career career)
    {
        var openings = career.Tables.Stories.Values.Where(row => row is { Auto: true, After: 0 })
            .Where(row => career.StatusOf(row.ScenarioId) == Stories.Status.Unread);
        foreach (var row in openings.ToList())
        {
            int rewards = career.Tables.Scenarios[row.ScenarioId].Rewards.Length;
            career.Finish(row.ScenarioId, [.. Enumerable.Range(0, rewards)], rewardIds: [], releaseInfo: 0);
        }
    }

    private static void MoveOn(Player player, int from, int through, int to)
    {
        if (player.TutorialStage >= from && player.TutorialStage <= through)
        {
            player.TutorialStage = to;
        }
    }
}
