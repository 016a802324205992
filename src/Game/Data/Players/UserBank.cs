using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>
/// One shared record for each other player, so that an answer imported anywhere updates every screen. Every
/// <c>Get</c> takes a reference that its caller must release.
/// </summary>
public static class UserBank
{
    public const string kOtherDataRegister = "UserBank: other data register";

    private static readonly Dictionary<int, Cache> s_cache = [];

    public static int Count => s_cache.Count;

    /// <summary>The cached record, if any, without taking a reference.</summary>
    public static FriendData? Peek(int userID) => s_cache.GetValueOrDefault(userID)?.data;

    public static FriendData Get(int userID) => Get(Peek(userID) ?? new FriendData(userID));

    public static FriendData Get(CommandResult item)
    {
        var user = Get(item.GetInt(BaseUser.kIndexKey, 0));
        user.Import(item);
        return user;
    }

    /// <summary>
    /// Registers a record. When its user is already cached, the cached record is the one returned, and a second object
    /// for the same user is reported.
    /// </summary>
    public static FriendData Get(FriendData record)
    {
        if (!s_cache.TryGetValue(record.userID, out var cache))
        {
            cache = s_cache[record.userID] = new Cache(record);
        }
        else if (!ReferenceEquals(cache.data, record))
        {
            Log.Warning(kOtherDataRegister);
        }

        cache.RefCount++;
        return cache.data;
    }

    public static void Release(FriendData record)
    {
        if (s_cache.TryGetValue(record.userID, out var cache) && --cache.RefCount < 1)
        {
            s_cache.Remove(record.userID);
        }
    }

    public static void SafeRelease(ref FriendData? record)
    {
        if (record != null)
        {
            Release(record);
            record = null;
        }
    }

    public static void Inspect(Action<FriendData, int> action)
    {
        foreach (var cache in s_cache.Values)
        {
            action(cache.data, cache.RefCount);
        }
    }

    private sealed class Cache(FriendData data)
    {
        public FriendData data { get; } = data;
        public int RefCount { get; set; }
    }
}
