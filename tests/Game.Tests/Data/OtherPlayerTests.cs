/*
 * Checks how records of other players are filled from server answers and shared between lists.
 * FriendData derives its relation flags and deck total from imported values. FollowList and
 * UserBank keep one cached object for a user id and count the references to it, so adding must be
 * matched by releasing. UserBank and Log are static, which is why the last test cleans up after
 * itself.
 */
using Solvaren.Game.Data;

namespace Solvaren.Game.Tests.Data;

public sealed class OtherPlayerTests : DataFixture
{
    /// <summary>The relation as the player sees it: "RFfrBbC" lists which of the seven properties hold.</summary>
    [Theory]
    [InlineData(0, "R-----C")]
    [InlineData(1, "-F-----")]
    [InlineData(2, "--f---C")]
    [InlineData(3, "-Ffr---")]
    [InlineData(4, "----B--")]
    [InlineData(5, "-----b-")]
    [InlineData(6, "------C")]
    public void Each_follow_status_tells_its_relation(int status, string holds)
    {
        var player = new FriendData(9);
        player.Import(Read($"{{'user_id':9,'status':{status}}}"));

        bool[] shown =
        [
            player.isRemove, player.isFollow, player.isFollower, player.isFriend, player.isBlock, player.isBlocker,
            player.canFollow,
        ];
        // Turns each flag into its letter or a dash, in the order of the array above. Status 3
        // sets follow, follower and friend together, giving "-Ffr---".
        Assert.Equal(holds, string.Concat(shown.Select((on, index) => on ? "RFfrBbC"[index] : '-')));
    }

    [Fact]
    public void A_player_known_by_id_alone_has_no_relation_and_no_help_and_totals_leave_life_out()
    {
        var bare = new FriendData(9);
        Assert.Equal((0, true, false), (bare.status, bare.canReFollow, bare.canHelp));

        // The total is 1 + 2 + 3 = 6; the 100 hp stay out of it.
        bare.Import(Read("{'user_id':9,'deck_total':{'hp':100,'vocal':1,'dance':2,'power':3}}"));
        Assert.Equal(6, bare.deckTotal.totalPoint);

        // The total is a value of its own, which only an import works out again.
        bare.deckTotal.totalPoint = 50;
        bare.deckTotal.vocalPoint = 10;
        Assert.Equal(50, bare.deckTotal.totalPoint);
        // Vocal becomes 4, while dance 2 and power 3 stay because the answer lacks them: 4 + 2 + 3
        // = 9. The hand-set 50 and 10 are both overwritten.
        bare.deckTotal.Import(Read("{'vocal':4}"));
        Assert.Equal(9, bare.deckTotal.totalPoint);

        // Another user's id starts the record over before the new values come in.
        bare.isFollowDisable = true;
        // The help time lies an hour before the fixture's noon, so help is possible again.
        bare.Import(Read("{'user_id':10,'next_help_time':'2030-01-05 11:00:00'}"));
        Assert.Equal((10, false, true), (bare.userID, bare.isFollowDisable, bare.canHelp));
    }

    [Fact]
    public void A_list_holds_one_reference_for_each_member_however_often_it_is_imported_or_added()
    {
        // Sums the bank's reference counts for one user, giving 0 when no record is cached.
        int References(int userID)
        {
            int count = 0;
            UserBank.Inspect((record, references) => count += record.userID == userID ? references : 0);
            return count;
        }

        var follows = new FollowList();
        // The entry without a user_id is dropped, which keeps the count at 1.
        follows.Import([Read("{'user_id':9,'name':'Old'}"), Read("{'name':'Nobody'}")]);
        follows.Import([Read("{'user_id':9,'name':'New'}")]);
        follows.Add(new FriendData(9));
        Assert.Equal((1, 1, "New"), (follows.Count, References(9), follows.Get(9)!.name));

        // Releasing a player the bank does not hold must leave user 9 alone. Removing 9 then gives
        // up the last reference, and the record leaves the cache.
        UserBank.Release(new FriendData(77));
        follows.Remove(9);
        Assert.Null(UserBank.Peek(9));
    }

    [Fact]
    public void A_second_object_for_a_cached_player_gets_the_cached_one_back_and_is_reported()
    {
        List<(LogLevel, string)> written = [];
        void Write(LogLevel level, string message) => written.Add((level, message));
        Log.Written += Write;
        try
        {
            FriendData cached = UserBank.Get(90517);
            Assert.Same(cached, UserBank.Get(cached));
            Assert.Empty(written);

            // A different object with the same id is discarded in favour of the cached one, with a
            // warning; passing the cached object itself, as above, logs nothing.
            Assert.Same(cached, UserBank.Get(new FriendData(90517)));
            Assert.Equal([(LogLevel.Warning, "UserBank: other data register")], written);
        }
        finally
        {
            Log.Written -= Write;
            // Releases until the id is gone, since several Get calls may each have left a
            // reference, also when an assertion failed midway.
            while (UserBank.Peek(90517) is { } left)
            {
                UserBank.Release(left);
            }
        }
    }
}
