/*
 * Joins the experience curve and the limits of each player level into one row, and answers lookups
 * by level or by total experience. The first access to address fills the shared s_address from the
 * two tables of Work.masterData, and every lookup goes through that property. The rows then stay
 * until Clear, whatever happens to the tables.
 */
using System.Diagnostics.CodeAnalysis;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>The player's levels: the curve joined with the limits. A level that lacks either is left out.</summary>
public static class UserLevelMaster
{
    private static readonly OrderedDictionary<int, Data> s_address = [];

    public static int Count => address.Count;

    private static OrderedDictionary<int, Data> address
    {
        get
        {
            // Emptiness is the only sign that the join has not been built, so a join that yields
            // no rows is tried again at each access.
            if (s_address.Count == 0)
            {
                Fill(Work.masterData);
            }

            return s_address;
        }
    }

    public static Data? Get(int level) => address.GetValueOrDefault(level);

    public static bool TryGet(int level, [NotNullWhen(true)] out Data? row) => address.TryGetValue(level, out row);

    public static Data? GetFromExp(int totalExp) => address.Values.Reached(totalExp);

    public static Data? Max() => address.Values.Top();

    /// <summary>
    /// Needed after either table has changed, because nothing here notices an update; the next
    /// lookup builds the join again.
    /// </summary>
    public static void Clear() => s_address.Clear();

    private static void Fill(MasterData master)
    {
        // Reading both tables whole first means that a damaged one is empty, not half read.
        Records<UserLevelStatusRecord> limits = master.levelStatus;
        limits.LoadAll();
        foreach ((int level, UserLevelExpRecord curve) in master.levelExp)
        {
            // A curve row without limits is passed over here. Limits without a curve row are never
            // reached, since the loop runs over the curve.
            if (limits[level] is { } status)
            {
                s_address.Add(level, new Data(level, curve, status));
            }
        }
    }

    /// <summary>
    /// Keeps references to both source records and reads through them, so only the level is stored
    /// here.
    /// </summary>
    public sealed class Data(int level, UserLevelExpRecord curve, UserLevelStatusRecord status) : IRecordKey, ILevelExp
    {
        public int Key => level;
        public int level { get; } = level;
        public int expBase => curve.expBase;
        public int expNext => curve.expNext;
        public int expNeed => curve.expNeed;
        public int stamina => status.stamina;
        public int friend => status.friend;
        public int battleStamina => status.battleStamina;
    }
}
