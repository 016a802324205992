using Solvaren.Server.Commands;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Events;

/// <summary>One player's side of a battle event: the gauge, the songs and rivals on offer, and what a battle pays.</summary>
internal sealed class BattleEvent
{
    public const int NormalConsume = 1;
    public const int SpConsume = 3;

    /// <summary>The most battle stamina that items can raise the gauge to.</summary>
    public const int StaminaLimit = 99;

    private const int RivalCount = 5;
    private const int RivalDeckNo = 1;

    // A rival this many levels above the player is shown as of a higher rank, as many below of a lower one.
    private const int RankLevelGap = 5;

    private readonly Call m_call;

    /// <summary>Refuses an event that is not a battle event.</summary>
    /// <param name="isEntering">Refuses a player below the event's level too: the top shows her the lock.</param>
    public BattleEvent(Call call, int eventId, bool isEntering)
    {
        m_call = call;
        var events = new PlayerEvents(call);
        if (events.Master(eventId).Kind != EventMasterRow.BattleKind
            || !call.Tables.Battles.TryGetValue(eventId, out var rules))
        {
            throw ApiException.Refused("That is not a battle event.");
        }

        Rules = rules;
        Row = events.Find(eventId);
        Progress = events.Progress(Row);
        if (isEntering && call.Career.Level < rules.MinLevel)
        {
            throw ApiException.Refused($"Battles open at producer level {rules.MinLevel}.");
        }

        RecoverStamina();
    }

    public BattleRulesRow Rules { get; }
    public EventRow Row { get; }
    public EventProgress Progress { get; }
    public BattleProgress Battle => m_call.Player.Battle;

    /// <summary>The player's places this week, among the seeded producers.</summary>
    public EventStandings Standings => new PlayerEvents(m_call).Standings(Row, Progress);

    /// <summary>
    /// The seeded producers nearest to the player's level, nearest first; after a run of wins, the strongest of them
    /// alone, as a bonus rival.
    /// </summary>
    public IEnumerable<Career> Rivals
    {
        get
        {
            int level = m_call.Career.Level;
            var nearest = m_call.Others.SeededPlayers
                .OrderBy(other => Math.Abs(other.Level - level))
                .ThenBy(other => other.Player.UserId)
                .Take(RivalCount);
            return IsBonusOffered ? nearest.OrderByDescending(other => other.Level).Take(1) : nearest;
        }
    }

    /// <summary>Only a win or a loss changes it, so it stands from a battle's readying to its finish.</summary>
    public bool IsBonusOffered => Battle.WinStreak >= Rules.BonusAfterWins;

    /// <summary>Skilled producers bring more technique, from 1 to 100.</summary>
    public static int TechniqueOf(Career rival) => Math.Clamp(20 + rival.Level * 2, 1, 100);

    public static int DeckNoOf(Career rival) => RivalDeckNo;

    /// <summary>3 for a rival well above the player, 1 for one well below, else 2.</summary>
    public int RankOf(Career rival) => (rival.Level - m_call.Career.Level) switch
    {
        >= RankLevelGap => 3,
        <= -RankLevelGap => 1,
        _ => 2,
    };

    /// <summary>A higher rival is worth more points, and a bonus rival more again.</summary>
    public int PointsOf(Career rival) => 10 * RankOf(rival) * (IsBonusOffered ? Rules.BonusRate : 100) / 100;

    /// <summary>A win extends the run, or ends it with the bonus battle; a loss ends it.</summary>
    /// <summary>
    /// Pays the points that the battle unit earned by training while the player was away from the top: so many for
    /// each whole hour since she was last paid, up to the event's most. The first visit pays nothing.
    /// </summary>
    /// <returns>The points paid.</returns>
    public int Train(DateTimeOffset now)
    {
        if (Battle.TrainedUntil is not { } since || now < since)
        {
            Battle.TrainedUntil = now;
            return 0;
        }

        int hours = (int)Math.Min((now - since).TotalHours, int.MaxValue);
        Battle.TrainedUntil = since.AddHours(hours);
        int points = (int)Math.Min((long)hours * Rules.TrainingPointPerHour, Rules.TrainingPointMax);
        Progress.Points = (int)Math.Min((long)Progress.Points + points, int.MaxValue);
        return points;
    }

    public void Count(bool isWin)
    {
        Battle.WinStreak = isWin && !IsBonusOffered ? Battle.WinStreak + 1 : 0;
        Battle.LostLast = !isWin;
        Progress.Wins += isWin ? 1 : 0;
    }

    public BattleSongRow FindSong(int musicId, int difficulty) =>
        Array.Find(Rules.Songs, song => song.MusicId == musicId && song.Difficulty == difficulty)
        ?? throw ApiException.Refused("That song is not one of this battle's songs.");

    public Career FindRival(int userId) =>
        Rivals.FirstOrDefault(rival => rival.Player.UserId == userId)
        ?? throw ApiException.Refused("That rival is not on offer.");

    /// <summary>The player's technique on a song of the event, never below the event's floor.</summary>
    public int TechniqueOn(BattleSongRow song) => Math.Max(
        song.SystemTechniquePoint,
        m_call.Career.Technique(m_call.Player.FindRecord(song.MusicId, song.Difficulty)));

    /// <summary>Adds or, when negative, spends battle stamina.</summary>
    public void ChangeStamina(int points)
    {
        if (Battle.Stamina + points < 0)
        {
            throw ApiException.Refused("You do not have enough battle stamina.");
        }

        if (points > 0 && Battle.Stamina >= StaminaLimit)
        {
            throw ApiException.Refused("You cannot hold any more battle stamina.");
        }

        // A full gauge was dated now when it was brought up to date, so its recovery starts from here.
        Battle.Stamina = Math.Min(Battle.Stamina + points, StaminaLimit);
    }

    /// <summary>
    /// 1 to 3 for a win, by how far the player's score leads; 4 to 6 for a loss, by how far it trails. Equal scores win.
    /// </summary>
    public int ResultRank(int score, int rivalScore)
    {
        long gap = Math.Abs((long)score - rivalScore) * 100;
        long rival = Math.Max(rivalScore, 1);
        int wide = Rules.RankMargins[0], narrow = Rules.RankMargins[1];
        if (score >= rivalScore)
        {
            return gap >= wide * rival ? 1 : gap >= narrow * rival ? 2 : 3;
        }

        return gap <= narrow * rival ? 4 : gap <= wide * rival ? 5 : 6;
    }

    public BattleGauge DescribeStamina() => new(
        Battle.Stamina, Rules.MaxBattleStamina, Rules.BattleStaminaRecoverCycle, Battle.StaminaTime);

    public ParameterBoost RevengeBoost => Battle.LostLast ? Rules.RevengeBoost : new ParameterBoost(0, 0, 0);

    // The gauge starts full at the first visit.
    private void RecoverStamina()
    {
        if (Battle.Stamina < 0)
        {
            (Battle.Stamina, Battle.StaminaTime) = (Rules.MaxBattleStamina, m_call.Now);
            return;
        }

        (Battle.Stamina, Battle.StaminaTime) = StaminaGauge.Regain(
            Battle.Stamina, Battle.StaminaTime, Rules.MaxBattleStamina, Rules.BattleStaminaRecoverCycle, m_call.Now);
    }
}
