using System.Security.Cryptography;
using System.Text;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Lives;

/// <summary>What the game says of a live that has ended.</summary>
/// <param name="ScoreRank">From 1; 0 when the live was lost or given up.</param>
/// <param name="MvpActorId">The best scorer; 0 when the live was not cleared.</param>
internal sealed record LiveReport(int Score, int ScoreRank, int Combo, int ComboRank, int Technique, int MvpActorId)
{
    /// <summary>
    /// Reads a report, which must be of the live that was paid for and carry its score's check text. Any client can
    /// make that text, so a cleared live must also agree with its chart: its ranks are those that its score and combo
    /// give, its combo fits the chart and its score is one that the unit can reach. A lost live pays nothing, and
    /// is taken as it comes.
    /// </summary>
    /// <param name="guest">The guest of the live, if any.</param>
    /// <param name="checkKey">The argument that carries the check text.</param>
    /// <param name="memberBoost">What a battle's revenge bonus adds to each parameter of every member.</param>
    /// <param name="takesHandFired">Whether a log may fire skills by hand, as a developer's skill board does.</param>
    /// <param name="replays">
    /// Whether a cleared live must carry its judgement log, from which the server works out the score and the combo
    /// that the report must give, and come no sooner after its ready than its chart can be played.
    /// </param>
    public static LiveReport Read(
        Arguments arguments,
        OpenLive live,
        Career career,
        Career? guest,
        string checkKey = "bubble",
        ParameterBoost? memberBoost = null,
        bool replays = false,
        bool takesHandFired = false)
    {
        if (arguments.Int("music_id") != live.MusicId || arguments.Int("difficulty") != live.Difficulty)
        {
            throw ApiException.Refused("This is not the live that was started.");
        }

        int score = arguments.Int("total_score", 0, 999_999_999);
        if (arguments.Text(checkKey) != GetCheckText(career.Player.PlayerId, score))
        {
            throw ApiException.Refused("The score could not be verified.");
        }

        int rank = arguments.Int("result_rank", 0, 11);
        var report = new LiveReport(
            score,
            rank,
            arguments.Int("combo"),
            arguments.Int("combo_rank", 0, 5),
            arguments.Int("technique_point", 0, 100),
            rank == 0 ? 0 : FindMvp(arguments.Embedded("mvp_ranking"), live.Deck));
        if (rank != 0)
        {
            report.Check(career, live, guest, memberBoost);
        }

        if (rank != 0 && replays)
        {
            CheckClock(career, live);
            report.Replay(career, live, guest, takesHandFired, arguments.Has(LogKey)
                ? arguments.Text(LogKey, 1, MaxLogLength)
                : throw ApiException.Refused("A cleared live must come with the log of its judgements."));
        }

        return report;
    }

    /// <summary>A judgement log of the longest song, deflated and in base 64, is far shorter.</summary>
    public const int MaxLogLength = 1 << 20;

    private const string LogKey = "judgement_log";

    /// <summary>
    /// The score and the combo must be the ones that the judgements give, and the unit must have lived, unless the live
    /// played itself: auto play has no game over by life, and stops at its chart's finish, leaving the parts after it
    /// for the replay to miss.
    /// </summary>
    private void Replay(Career career, OpenLive live, Career? guest, bool takesHandFired, string log)
    {
        var chart = career.Tables.Charts[(live.MusicId, live.Difficulty)];
        var played = LiveReplay.Play(career, live, guest, chart, log, takesHandFired);
        if (Score != played.Score)
        {
            throw ApiException.Refused($"The judgements give a score of {played.Score}, not {Score}.");
        }

        if (Combo != played.MaxCombo)
        {
            throw ApiException.Refused($"The judgements give a combo of {played.MaxCombo}, not {Combo}.");
        }

        if (played.Life < 1 && live.Multiplier != 0 && !live.IsAuto)
        {
            throw ApiException.Refused("The unit's life ran out: the live was lost.");
        }
    }

    /// <summary>
    /// Seconds by which a cleared live may come sooner after its ready than its chart lasts: the clock counts whole
    /// seconds, and the game's may run a little fast. Loading, a pause or the results only make it later.
    /// </summary>
    public const double ClockTolerance = 3;

    /// <summary>A cleared live cannot end sooner after its ready than its chart can be played.</summary>
    private static void CheckClock(Career career, OpenLive live) =>
        CheckClock(career.Now, live.ReadyAt, career.Tables.Charts[(live.MusicId, live.Difficulty)].FinishTime);

    /// <summary>
    /// Refuses a report that comes sooner after its ready than the song that it played lasts, less the tolerance of the
    /// clock. One readied before the time of its ready was kept has no clock.
    /// </summary>
    /// <param name="seconds">How long what was played of the song lasts.</param>
    public static void CheckClock(DateTimeOffset now, DateTimeOffset readyAt, double seconds)
    {
        if (readyAt != default && (now - readyAt).TotalSeconds < seconds - ClockTolerance)
        {
            throw ApiException.Refused("The live was reported sooner than its song can be played.");
        }
    }

    private void Check(Career career, OpenLive live, Career? guest, ParameterBoost? memberBoost)
    {
        var tables = career.Tables;
        var chart = tables.Charts.GetValueOrDefault((live.MusicId, live.Difficulty))
            ?? throw ApiException.Refused("This server has no chart for that live.");
        var setting = tables.Music[live.MusicId].SettingList.First(row => row.Type == live.Difficulty);
        if (Combo > chart.Notes)
        {
            throw ApiException.Refused($"The combo is longer than the chart's {chart.Notes} notes.");
        }

        if (ComboRank != ResultRules.ComboRank(Combo, chart))
        {
            throw ApiException.Refused("The combo rank is not the one that the combo gives.");
        }

        if (Score > ScoreCeiling.Of(career, live, chart, guest, memberBoost))
        {
            throw ApiException.Refused("The score is more than this unit can reach on this chart.");
        }

        if (ScoreRank != ResultRules.ScoreRank(Score, setting.PointBorder, tables.LiveRules.ScoreJudges))
        {
            throw ApiException.Refused("The score rank is not the one that the score gives.");
        }
    }

    // The game's RhythmUtility.ChangeCheatGuardScore makes the same text.
    private static string GetCheckText(string playerId, int score) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{playerId}:{score}")))[..9];

    public static int FindMvp(Arguments places, Deck deck) =>
        deck.Members.Select(member => member.ActorId).MinBy(actorId => places.Int(actorId.ToString(), 1, Deck.Size));
}
