
namespace Solvaren.Game.Data;

/// <summary>A list of players, each held through the <see cref="UserBank"/>. Its owner clears it when done.</summary>
public class FollowList() : KeyedDataList<FriendData>(BaseUser.kIndexKey, UserBank.Get)
{
    public FriendData? Get(int userID) => GetData(userID);

    public void Add(FriendData record)
    {
        if (!Contains(record.userID))
        {
            m_list.Add(UserBank.Get(record));
        }
    }

    public void Remove(FriendData record) => Remove(record.userID);

    public void Remove(int userID) => RemoveAll(member => member.userID == userID);

    public override int RemoveAll(Predicate<FriendData> match)
    {
        FindAll(match).ForEach(UserBank.Release);
        return base.RemoveAll(match);
    }

    public override void Clear() => RemoveAll(_ => true);
}
