/*
 * Gathers the pages of a ranking into one list of rows, with the player's own place and the number
 * of entries beside them. Import sends each element under ranking_list to ImportRow, which finds
 * the row by user id or adds one. A row holds its user as a counted reference from UserBank, so
 * the rows must be cleared when the list is done with.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The pages of a ranking fetched so far, and the player's own place. Its owner clears it when done.</summary>
public class RankingUserList : BaseDataList<RankingUserList.Data>, IBaseDataListItem, IAnswerKeyTaker
{
    [AnswerKey("my_rank")] public int myRank { get; private set; }
    [AnswerKey("my_point")] public long myPoint { get; private set; }
    [AnswerKey("total_num")] public int entryCount { get; private set; }

    /// <summary>
    /// Leaves myRank, myPoint and entryCount as they were.
    /// </summary>
    public override void Clear()
    {
        // The rows give back their UserBank references while the list still holds them; emptying
        // the list alone would leave the counts raised.
        m_list.ForEach(row => row.Clear());
        base.Clear();
    }

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    /// <summary>Each row of the page, added to those fetched before or updating one of them.</summary>
    private static readonly AnswerKeyTable<RankingUserList> s_taken = new()
    {
        { "ranking_list", (list, value) => value.Export(list.ImportRow) },
    };

    public AnswerKeyTable takenKeys => s_taken;

    private void ImportRow(CommandResult item)
    {
        if (!item.TryGetInt(BaseUser.kIndexKey, out int userID))
        {
            return;
        }

        // Pages can overlap: a user already listed keeps the same row and position.
        if (Find(candidate => candidate.userID == userID) is not { } row)
        {
            row = new Data();
            m_list.Add(row);
        }

        row.Import(item);
    }

    public class Data : IBaseDataListItem, IRecordKey
    {
        private FriendData? m_userData;

        [AnswerKey] public int rank { get; private set; }
        [AnswerKey] public long point { get; private set; }

        public FriendData? userData => m_userData;
        public int userID => m_userData?.userID ?? 0;
        public int Key => userID;

        public void Clear()
        {
            point = rank = 0;
            UserBank.SafeRelease(ref m_userData);
        }

        public void Import(CommandResult result)
        {
            if (!result.IsNull(BaseUser.kIndexKey))
            {
                // The new reference is taken before the old is released. For the same user the
                // count goes 1, 2, 1; the other way round it would reach 0 and drop the shared
                // record.
                var previous = m_userData;
                m_userData = UserBank.Get(result);
                UserBank.SafeRelease(ref previous);
            }

            AnswerKeys.Import(this, result);
        }
    }
}
