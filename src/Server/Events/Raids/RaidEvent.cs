using Solvaren.Server.Commands;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Events;

/// <summary>
/// One player's side of a raid event: her stamina, her own fes, the fes of the other producers that she can join,
/// and what an attack adds and a result pays.
/// </summary>
internal sealed class RaidEvent
{
    public const int FreeConsume = 0;
    public const int NormalConsume = 1;
    public const int SpConsume = 3;

    /// <summary>The most raid stamina that items can raise the gauge to.</summary>
    public const int StaminaLimit = 99;

    /// <summary>The item that an attack's growth points go to: lesson points.</summary>
    public const int GrowthItemId = 2;

    // Above 2^53, so that an id that passed through a double would no longer match. Each holds its event's id, so
    // that no two raid events share an id.
    private const ulong OthersBase = 0xC000_0000_0000_0000UL;
    private const ulong OwnBase = 0xD000_0000_0000_0000UL;

    private readonly Call m_call;

    /// <summary>Refuses an event that is not a raid event.</summary>
    public RaidEvent(Call call, int eventId)
    {
        m_call = call;
        var events = new PlayerEvents(call);
        if (events.Master(eventId).Kind != EventMasterRow.RaidKind
            || !call.Tables.Raids.TryGetValue(eventId, out var rules))
        {
            throw ApiException.Refused("That is not a raid event.");
        }

        Rules = rules;
        Raid = call.Player.Raid.In(eventId, isEarliest: eventId == call.Tables.Raids.Keys.Min());
        Row = events.Find(eventId);
        Progress = events.Progress(Row);
        RecoverStamina();
    }

    public RaidRulesRow Rules { get; }
    public EventRow Row { get; }
    public EventProgress Progress { get; }
    public RaidEventProgress Raid { get; }

    /// <summary>The raid stamina, which all raid events share.</summary>
    public RaidProgress Stamina => m_call.Player.Raid;

    /// <summary>The producers who open fes and attack them on their own.</summary>
    public IReadOnlyList<Career> Producers => m_call.Others.SeededPlayers;

    /// <summary>The player's own fes whose results she has not received, newest first.</summary>
    public IEnumerable<RaidFes> Mine => Raid.Entries
        .Where(entry => entry.OwnerId == m_call.Player.UserId)
        .Reverse()
        .Select(Play);

    /// <summary>
    /// The other producers' fes that the player has joined, then those running that she may join, newest first.
    /// </summary>
    public IEnumerable<RaidFes> Free
    {
        get
        {
            var joined = Raid.Entries.Where(entry => entry.OwnerId != m_call.Player.UserId).Reverse().ToList();
            var offered = Spawns().Where(spawn =>
                !joined.Exists(entry => entry.RaidId == spawn.RaidId) && !Raid.Received.Contains(spawn.RaidId));
            return joined.Select(Play).Concat(offered.Select(Play).Where(fes => !fes.IsEnded(m_call.Now)));
        }
    }

    /// <summary>The fes that the player may see, or a refusal.</summary>
    public RaidEntry Find(ulong raidId)
    {
        if (Raid.Entries.Find(entry => entry.RaidId == raidId) is { } entry)
        {
            return entry;
        }

        return Spawns().FirstOrDefault(spawn => spawn.RaidId == raidId && !Raid.Received.Contains(raidId))
            ?? throw ApiException.Refused("That fes has ended, or was never held.");
    }

    public RaidFes Play(RaidEntry entry)
    {
        var owner = entry.OwnerId == m_call.Player.UserId
            ? m_call.Career
            : m_call.FindOther(entry.OwnerId) ?? throw ApiException.Refused("The producer of that fes has left.");
        return RaidFes.Play(Rules, entry, owner, m_call.Career, Producers, m_call.Now);
    }

    /// <summary>Opens a fes of the next kind, which only the player attacks until she opens it to others.</summary>
    public RaidEntry Create()
    {
        if (Raid.Entries.Exists(entry => entry.OwnerId == m_call.Player.UserId))
        {
            throw ApiException.Refused("Receive the result of your own fes before you open another.");
        }

        var kind = Rules.Fes[Raid.PromoteCount % Rules.Fes.Length];
        Raid.PromoteCount++;
        Raid.LastPromoteTime = m_call.Now;
        var entry = new RaidEntry
        {
            RaidId = OwnBase | ((ulong)(uint)m_call.Player.UserId << 24) | ((ulong)(byte)Rules.EventId << 16)
                | (ushort)Raid.PromoteCount,
            FesId = kind.FesId,
            OwnerId = m_call.Player.UserId,
            OpenedAt = m_call.Now,
        };
        Raid.Entries.Add(entry);
        return entry;
    }

    /// <summary>The player's part in a fes, which she takes by her first attack.</summary>
    public void Join(RaidEntry entry)
    {
        if (!Raid.Entries.Contains(entry))
        {
            Raid.Entries.Add(entry);
        }
    }

    /// <summary>Takes the results of the ended fes among those, and forgets them. Each is paid once.</summary>
    public List<(RaidFes Fes, RaidPayout Payout)> Receive(IEnumerable<ulong> raidIds)
    {
        var taken = new List<(RaidFes, RaidPayout)>();
        foreach (ulong raidId in raidIds.Distinct())
        {
            var entry = Raid.Entries.Find(entry => entry.RaidId == raidId);
            if (entry == null || Play(entry) is not { } fes || !fes.IsEnded(m_call.Now))
            {
                continue;
            }

            var payout = Pay(fes);
            Progress.Points = (int)Math.Min((long)Progress.Points + payout.Total, int.MaxValue);
            Raid.ClearCount += fes.IsWon ? 1 : 0;
            Raid.Entries.Remove(entry);
            Raid.Received.Add(raidId);
            taken.Add((fes, payout));
        }

        return taken;
    }

    /// <summary>The ended fes whose results wait to be received.</summary>
    public int CountFinished() => Raid.Entries.Count(entry => Play(entry).IsEnded(m_call.Now));

    /// <summary>Adds or, when negative, spends raid stamina.</summary>
    public void ChangeStamina(int points)
    {
        if (Stamina.Stamina + points < 0)
        {
            throw ApiException.Refused("You do not have enough raid stamina.");
        }

        Stamina.Stamina = Math.Min(Stamina.Stamina + points, StaminaLimit);
    }

    public bool IsFriend(Career other) =>
        m_call.Player.Follows.Contains(other.Player.UserId) || other.Player.Follows.Contains(m_call.Player.UserId);

    private RaidPayout Pay(RaidFes fes)
    {
        var mine = fes.Find(m_call.Player.UserId);
        int basePoint = (mine?.Tension ?? 0) / Rules.TensionPerPoint;
        int members = mine == null ? 0 : fes.Members.Count * Rules.MemberBonus;
        bool isOwner = fes.Owner == m_call.Career;
        return !fes.IsWon
            ? new RaidPayout(basePoint, members, 0, 0, 0)
            : new RaidPayout(
                basePoint,
                members,
                isOwner ? Rules.PromoterBonus : 0,
                !isOwner && (Rules.AllFriendBonus || IsFriend(fes.Owner)) ? Rules.FriendBonus : 0,
                mine?.IsFinish == true ? Rules.FinishBonus : 0);
    }

    // One fes every spawn step, of those still running or just ended.
    private IEnumerable<RaidEntry> Spawns()
    {
        var week = EventWeek.Of(m_call.Now);
        var step = TimeSpan.FromMinutes(Rules.SpawnMinutes);
        long slot = (long)((m_call.Now - week.Start) / step);
        for (long k = slot; k >= 0 && week.Start + k * step > m_call.Now.AddMinutes(-Rules.FesMinutes); k--)
        {
            var openedAt = week.Start + k * step;
            ulong raidId = OthersBase | ((ulong)(uint)Rules.EventId << 40) | (ulong)openedAt.ToUnixTimeSeconds();
            yield return RaidFes.Spawned(Rules, raidId, openedAt, Producers);
        }
    }

    // The gauge starts full at the first visit.
    private void RecoverStamina()
    {
        var pool = Stamina;
        if (pool.Stamina < 0)
        {
            (pool.Stamina, pool.StaminaTime) = (Rules.MaxRaidStamina, m_call.Now);
            return;
        }

        (pool.Stamina, pool.StaminaTime) = StaminaGauge.Regain(
            pool.Stamina, pool.StaminaTime, Rules.MaxRaidStamina, Rules.RaidStaminaRecoverCycle, m_call.Now);
    }
}

/// <param name="Tension">One point for each so much of the player's own tension.</param>
/// <param name="Members">For each producer on the fes; part of the tension's row.</param>
internal sealed record RaidPayout(int Tension, int Members, int Promoter, int Friend, int Finish)
{
    public int Total => Tension + Members + Promoter + Friend + Finish;
}
