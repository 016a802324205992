using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvaren.Server.Events;

/// <summary>
/// A player's raid stamina, which every raid event spends and every raid item restores, and her part in each raid
/// event.
/// </summary>
internal sealed class RaidProgress
{
    /// <summary>Below 0 until the first visit: the gauge starts full.</summary>
    public int Stamina { get; set; } = -1;

    /// <summary>When <see cref="Stamina"/> was stored; a point comes back each recovery cycle after it.</summary>
    public DateTimeOffset StaminaTime { get; set; }

    /// <summary>The player's fes of each raid event, by its id.</summary>
    public Dictionary<int, RaidEventProgress> Events { get; init; } = [];

    /// <summary>
    /// What a save of the earlier shape kept beside the stamina: her part in the one raid event there was then, the
    /// raid event of the lowest id. It moves under that event's id the first time the event is opened.
    /// </summary>
    [JsonExtensionData] public Dictionary<string, JsonElement>? Earlier { get; set; }

    /// <summary>The player's part in a raid event, begun now if she had none.</summary>
    /// <param name="isEarliest">Whether it is the raid event that a save of the earlier shape was written for.</param>
    public RaidEventProgress In(int eventId, bool isEarliest)
    {
        if (Events.TryGetValue(eventId, out var raid))
        {
            return raid;
        }

        raid = isEarliest && Earlier is { Count: > 0 } earlier
            ? JsonSerializer.Deserialize<RaidEventProgress>(JsonSerializer.Serialize(earlier))!
            : new RaidEventProgress();
        Earlier = isEarliest ? null : Earlier;
        Events[eventId] = raid;
        return raid;
    }
}

/// <summary>The fes that a player has opened in one raid event, and every fes of it she has a part in.</summary>
internal sealed class RaidEventProgress
{
    /// <summary>The fes that the player has opened, ever; each has a number of its own.</summary>
    public int PromoteCount { get; set; }
    public DateTimeOffset LastPromoteTime { get; set; } = Never;

    /// <summary>What the last opening is dated before any.</summary>
    public static readonly DateTimeOffset Never = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>The won fes whose results the player has received.</summary>
    public int ClearCount { get; set; }

    /// <summary>The player's own fes and those she has attacked, until their results are received.</summary>
    public List<RaidEntry> Entries { get; init; } = [];

    /// <summary>The fes whose results were paid, so that none is paid twice.</summary>
    public HashSet<ulong> Received { get; init; } = [];
}

/// <summary>A fes as the player takes part in it.</summary>
internal sealed class RaidEntry
{
    public required ulong RaidId { get; init; }
    public required int FesId { get; init; }
    public required int OwnerId { get; init; }
    public required DateTimeOffset OpenedAt { get; init; }
    /// <summary>From when the other producers join it: at once for theirs, when she opens it for her own.</summary>
    public DateTimeOffset? SharedAt { get; set; }

    /// <summary>The player's attacks, oldest first.</summary>
    public List<RaidHit> Attacks { get; init; } = [];
}

internal sealed record RaidHit(DateTimeOffset Time, int Tension);
