using Solvaren.Server.Players;

namespace Solvaren.Server.Events;

/// <summary>A player's battle stamina, whether the last battle was lost, and the battle under way.</summary>
internal sealed class BattleProgress
{
    /// <summary>Below 0 until the first battle: the gauge starts full.</summary>
    public int Stamina { get; set; } = -1;

    /// <summary>When <see cref="Stamina"/> was stored; a point comes back each recovery cycle after it.</summary>
    public DateTimeOffset StaminaTime { get; set; }

    /// <summary>A lost battle boosts the next ones until one is won.</summary>
    public bool LostLast { get; set; }

    /// <summary>The battles won in a row since the last loss or bonus battle.</summary>
    public int WinStreak { get; set; }

    /// <summary>Counts the battles that were readied, so that each has a number of its own.</summary>
    public long Serial { get; set; }

    public OpenBattle? Open { get; set; }

    /// <summary>Until when the battle unit's training while the player was away has been paid; none before her first visit.</summary>
    public DateTimeOffset? TrainedUntil { get; set; }
}

/// <summary>A battle that was paid for, with what was agreed when it was readied.</summary>
/// <param name="Consume">The battle stamina taken: 3 for an SP battle, which pays three times.</param>
/// <param name="Seed">What both sides' judgements and skills are drawn from; the game is handed it too.</param>
/// <param name="Moods">The battle deck's idols' moods when the battle was readied, lane by lane.</param>
/// <param name="Technique">The player's technique on the song, at least the event's floor.</param>
/// <param name="Deck">The battle deck as it stood when the battle began.</param>
/// <param name="Decision">
/// What the battle's draws gave when it was readied, which its finish must report; none where results are not worked
/// out, or for a battle readied before decisions were kept.
/// </param>
/// <param name="ReadyAt">When the battle was readied; a battle readied before it was kept has none.</param>
internal sealed record OpenBattle(
    int EventId,
    long Serial,
    int MusicId,
    int Difficulty,
    int RivalUserId,
    int RivalDeckNo,
    int RivalTechnique,
    int Consume,
    int Technique,
    bool IsRevenge,
    Deck Deck,
    int Seed = 0,
    int[]? Moods = null,
    BattleDecision.Decided? Decision = null,
    DateTimeOffset ReadyAt = default);
