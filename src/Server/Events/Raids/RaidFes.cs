using Solvaren.Server.Players;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Events;

/// <summary>One producer's part in a fes: her tension, attacks and the last of them.</summary>
internal sealed class RaidMember(Career career)
{
    public Career Career { get; } = career;
    public int Tension { get; set; }
    public int Count { get; set; }
    public bool IsFinish { get; set; }
    public DateTimeOffset LastUpdate { get; set; }
}

/// <summary>
/// A fes as it stands at a moment: the attacks of the other producers follow from its id and the clock, and the
/// player's own from her entry. The gauge stops at the attack that fills it.
/// </summary>
internal sealed class RaidFes
{
    private RaidFes(RaidRulesRow rules, RaidFesRow kind, ulong raidId, Career owner, DateTimeOffset openedAt)
    {
        (Rules, Kind, RaidId, Owner, OpenedAt) = (rules, kind, raidId, owner, openedAt);
    }

    public RaidRulesRow Rules { get; }
    public RaidFesRow Kind { get; }
    public ulong RaidId { get; }
    public Career Owner { get; }
    public DateTimeOffset OpenedAt { get; }
    public DateTimeOffset LimitTime => OpenedAt.AddMinutes(Rules.FesMinutes);
    public bool IsShared { get; private set; }
    public int Tension { get; private set; }

    /// <summary>When the gauge was filled; null while it is not.</summary>
    public DateTimeOffset? WonAt { get; private set; }
    public List<RaidMember> Members { get; } = [];

    public bool IsWon => WonAt != null;

    public bool IsEnded(DateTimeOffset now) => IsWon || now >= LimitTime;

    public RaidMember? Find(int userId) => Members.Find(member => member.Career.Player.UserId == userId);

    /// <summary>Plays the fes up to <paramref name="now"/>.</summary>
    /// <param name="others">The seeded producers, who attack it once it is shared.</param>
    public static RaidFes Play(
        RaidRulesRow rules, RaidEntry entry, Career owner, Career player, IReadOnlyList<Career> others,
        DateTimeOffset now)
    {
        var kind = Array.Find(rules.Fes, row => row.FesId == entry.FesId) ?? rules.Fes[0];
        var fes = new RaidFes(rules, kind, entry.RaidId, owner, entry.OpenedAt) { IsShared = entry.SharedAt != null };
        var events = new List<(DateTimeOffset Time, Career Who, int Tension)>();
        events.AddRange(entry.Attacks.Select(hit => (hit.Time, player, hit.Tension)));
        if (entry.SharedAt is { } shared)
        {
            events.AddRange(fes.OthersAttacks(shared, others, now));
        }

        if (owner == player)
        {
            fes.Members.Add(new RaidMember(player) { LastUpdate = entry.OpenedAt });
        }

        foreach (var (time, who, tension) in events.OrderBy(hit => hit.Time))
        {
            if (fes.IsWon || time > now)
            {
                break;
            }

            var member = fes.Find(who.Player.UserId) ?? fes.Join(who);
            member.Tension += tension;
            member.Count++;
            member.LastUpdate = time;
            fes.Tension += tension;
            if (fes.Tension >= kind.MaxTension)
            {
                (fes.WonAt, member.IsFinish) = (time, true);
            }
        }

        return fes;
    }

    /// <summary>What a fes that another producer opened at that moment would be, before the player joins it.</summary>
    public static RaidEntry Spawned(RaidRulesRow rules, ulong raidId, DateTimeOffset openedAt, IReadOnlyList<Career> others) =>
        new()
        {
            RaidId = raidId,
            FesId = rules.Fes[(int)(Mix(raidId ^ 0x5EED) % (ulong)rules.Fes.Length)].FesId,
            OwnerId = others[(int)(Mix(raidId) % (ulong)others.Count)].Player.UserId,
            OpenedAt = openedAt,
            SharedAt = openedAt,
        };

    /// <summary>A well-stirred 64-bit number from another, so that the fes of the producers follow from their ids.</summary>
    public static ulong Mix(ulong value)
    {
        value += 0x9E3779B97F4A7C15UL;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }

    private RaidMember Join(Career who)
    {
        var member = new RaidMember(who);
        Members.Add(member);
        return member;
    }

    // Two to four of the producers take part in each fes; each step one of them attacks, a little after its start.
    private IEnumerable<(DateTimeOffset, Career, int)> OthersAttacks(
        DateTimeOffset shared, IReadOnlyList<Career> others, DateTimeOffset now)
    {
        var pool = others.Where(other => other.Player.UserId != Owner.Player.UserId).ToList();
        var crew = new List<Career>();
        if (others.Contains(Owner))
        {
            crew.Add(Owner);
        }

        int size = 2 + (int)(Mix(RaidId + 1) % 3);
        for (int i = 0; crew.Count < size && i < pool.Count; i++)
        {
            crew.Add(pool[(int)((Mix(RaidId + 2) + (ulong)i) % (ulong)pool.Count)]);
        }

        if (crew.Count == 0)
        {
            yield break;
        }

        var end = now < LimitTime ? now : LimitTime;
        var step = TimeSpan.FromMinutes(Rules.AttackMinutes);
        ulong k = 1;
        for (var time = shared + step; time < end; time += step, k++)
        {
            ulong roll = Mix(RaidId ^ (k * 0x100000001B3UL));
            var who = crew[(int)(roll % (ulong)crew.Count)];
            int span = Rules.AttackPercentMax - Rules.AttackPercentMin + 1;
            int percent = Rules.AttackPercentMin + (int)((roll >> 20) % (ulong)span);
            var at = time.AddSeconds((double)((roll >> 40) % 60));
            yield return (at, who, Math.Max(Kind.MaxTension * percent / 100, 1));
        }
    }
}
