/*
 * Checks how players are kept in the server's SQLite file: when it is written, who can read during
 * a write, what others are shown, and how files of earlier formats are upgraded. The tests act
 * through the server's commands, and look into or alter the file through OpenDatabase and Run. New
 * players are numbered from 1001 in the order they are made, so an id in a query or an expected
 * list stands for a certain NewPlayer call. A test that takes the file back to an earlier format
 * disposes the server first, then puts a newly started one in Server, which upgrades the file as
 * it opens it.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Solvaren.Server.Tests;

public class StorageTests : ServerFixture
{
    [Fact]
    public void Looking_writes_nothing_and_a_command_that_changes_nothing_writes_nothing()
    {
        var player = NewPlayer();
        player.Play(score: 950);
        using var database = OpenDatabase();
        // SQLite changes data_version when another connection has committed to the file. Its
        // values compare only within one connection, so the same one is kept open for the whole
        // test.
        long Version() => (long)Run(database, "PRAGMA data_version")!;
        long before = Version();

        player.State();
        player.Call("mypage.GetStartUpData");
        player.Call("rhythm.GetMusicList");
        player.Call("rhythm.GetGuestList");
        player.Call("rhythm.GetUnfinishedRhythmGameData");
        player.Call("mission.GetUserMusicMissionList", new { music_id = 1 });
        player.Call("ranking.GetMusicRanking", new { music_id = 1, status = 0, list_type = 0, offset = 0, limit = 10 });
        player.Call("db.CheckRevisionList");
        // This command can write, but here it sets what the player already has, so the version
        // must stay. The same command with 1 then has to change it, which shows that the measure
        // does notice a write.
        player.Call("user.SetPushStatus", new { send_flag = 0 });
        Assert.Equal(before, Version());

        player.Call("user.SetPushStatus", new { send_flag = 1 });
        Assert.NotEqual(before, Version());
    }

    [Fact]
    public void Players_who_write_at_once_each_find_every_write_of_their_own()
    {
        var players = Enumerable.Range(0, 12).Select(_ => NewPlayer()).ToList();

        // Their commits are shared, and each is handed on to one who came while the last was being made.
        Parallel.For(0, players.Count, new ParallelOptions { MaxDegreeOfParallelism = players.Count }, index =>
        {
            for (int i = 0; i < 20; i++)
            {
                // The value alternates between 4 and 5, so each write after a player's first is a
                // real change and not one that could be passed over.
                players[index].Call("user.SetNaviActor", new { actor_id = 4 + ((index + i) % 2) });
            }
        });

        // The last write has i = 19: player 0 ends with 4 + 19 % 2 = 5 and player 1 with 4 + 20 %
        // 2 = 4. As neighbours end differently, a write lost or given to the wrong player would
        // show.
        Assert.Equal(
            players.Select((_, index) => 4 + ((index + 19) % 2)),
            players.Select(player => player.State().Int("user.navi_actor_id")));
    }

    [Fact]
    public async Task Players_are_read_while_the_file_is_held_for_writing()
    {
        var player = NewPlayer();
        using var database = OpenDatabase();
        using var holding = database.BeginTransaction();
        // Matches no row, so the connection holds the file for writing while its contents stay the
        // same. The transaction is never committed and lasts until the test ends.
        Run(database, "DELETE FROM answers WHERE 0");

        var look = Task.Run(player.State);
        // If the read had to wait for the writer, the delay would finish first and the test would
        // fail after ten seconds instead of hanging.
        Assert.Same(look, await Task.WhenAny(look, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.Equal(40, (await look).Int("user.stamina"));
    }

    [Fact]
    public void Guests_and_rankings_read_only_the_players_that_they_show()
    {
        var player = NewPlayer();
        // These are players 1002 to 1012. The condition holds only for i = 8, so there is a single
        // wait, before 1010 is made.
        var others = Enumerable.Range(0, 11).Select(i =>
        {
            if (i % 9 == 8)
            {
                Wait(TimeSpan.FromMinutes(1));
            }

            return NewPlayer();
        }).ToList();
        others[0].Play(score: 900);
        player.Call("follow.Follow", new { follow_user_id = 1006 });
        // Any attempt to read this player's state as JSON would fail, so the answers below can
        // only come if the server leaves 1012 alone.
        Run(OpenDatabase(), "UPDATE players SET state = 'unreadable' WHERE user_id = 1012");

        // The followed player comes first and the others by id. The list ends at ten, which leaves
        // out 1011 and the unreadable 1012.
        Assert.Equal(
            [1006, 1, 1002, 1003, 1004, 1005, 1007, 1008, 1009, 1010],
            player.Call("rhythm.GetGuestList").Ints("guest_list", "user_id"));
        var ranking = player.Call(
            "ranking.GetMusicRanking", new { music_id = 1, status = 0, list_type = 0, offset = 0, limit = 10 });
        Assert.Equal([1, 1002], ranking.Ints("ranking_list", "user_id"));
        Assert.Equal([1, 2], ranking.Ints("ranking_list", "rank"));
    }

    [Fact]
    public void Players_shown_to_others_are_shown_as_they_were_last_saved()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        other.Play(score: 900);
        var ranking = new { music_id = 1, status = 0, list_type = 0, offset = 0, limit = 10 };
        // Asks for both lists afresh at each call, so every check sees what has been saved by
        // then.
        JsonNode[] Shown() =>
        [
            Row(player.Call("rhythm.GetGuestList"), "guest_list"),
            Row(player.Call("ranking.GetMusicRanking", ranking), "ranking_list"),
        ];
        Assert.All(Shown(), row => Assert.Equal(101, row.Int("leader_card.card_id")));

        other.Call("user.SetComment", new { comment = "Second look", comment_type = 1 });
        Assert.All(Shown(), row => Assert.Equal("Second look", (string)row.At("comment")!));

        var deck = new Dictionary<string, object> { ["deck_no"] = 1, ["deck_name"] = "New", ["leader_pos"] = 1 };
        for (int pos = 1; pos <= 5; pos++)
        {
            // Only the first place changes: it gets idol 6 with card 106, while place 3, for
            // instance, keeps idol 3 with card 103. As leader_pos is 1, the leader's card goes
            // from 101 to 106.
            var (idol, card, dress) = pos == 1 ? (6, 106, 206) : (pos, 100 + pos, 100 + pos);
            deck[$"pos_{pos}"] =
                $$"""{"actor_id":{{idol}},"card_id_list":[{{card}}],"dress_id":{{dress}},"accessory_id_list":[0]}""";
        }

        other.Call("deck.SetUserDeck", deck);
        Assert.All(Shown(), row => Assert.Equal(106, row.Int("leader_card.card_id")));

        // Single also fails the test if player 1002 is missing from the list or appears twice.
        JsonNode Row(JsonNode answer, string list) =>
            answer.At(list).AsArray().Single(row => row!.Int("user_id") == 1002)!;
    }

    [Fact]
    public void A_file_of_the_first_format_is_upgraded_with_what_other_players_look_up()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        other.Play(score: 900);
        other.Call("follow.Follow", new { follow_user_id = 1001 });
        Server.Dispose();
        using (var database = OpenDatabase())
        {
            // Removes the tables that other players' lookups use and gives the answers their first
            // shape, then sets the format number to 1. The score and the follow are then left only
            // in what is saved for the players, so the ranking and the guest list below show that
            // the upgrade filled the tables again.
            Run(database, UnnumberedRests + """
                DROP TABLE best_scores; DROP TABLE follows; DROP INDEX credentials_of_user; DROP TABLE answers;
                CREATE TABLE answers (
                    serial INTEGER PRIMARY KEY, request_hash BLOB NOT NULL UNIQUE, body BLOB NOT NULL);
                PRAGMA user_version = 1;
                """);
        }

        Server = Start();
        player.SignIn();
        other.SignIn();
        var ranking = player.Call(
            "ranking.GetMusicRanking", new { music_id = 1, status = 0, list_type = 0, offset = 0, limit = 10 });
        Assert.Equal([1, 1002], ranking.Ints("ranking_list", "user_id"));
        Assert.Equal(1001, other.Call("rhythm.GetGuestList").Int("guest_list.0.user_id"));
    }

    /// <summary>What format 5 added to the kept answers, taken away again for the earlier formats.</summary>
    private const string UnboundAnswers = """
        DROP INDEX answers_of_device;
        ALTER TABLE answers DROP COLUMN device_hash;
        ALTER TABLE answers DROP COLUMN packed;
        ALTER TABLE answers DROP COLUMN body_hash;
        """;

    /// <summary>What format 6 added to the players' rests, taken away again for the earlier formats.</summary>
    private const string UnnumberedRests = """
        DROP TRIGGER players_numbered_as_made;
        DROP TRIGGER players_numbered_as_changed;
        ALTER TABLE players DROP COLUMN version;
        """;

    /// <summary>
    /// Each script undoes what its format didn't yet have. For 2 the parts are merged back into the
    /// state, with json(value) keeping them JSON and not quoted text; for 3 the parts' table is
    /// rebuilt with only its three columns. Formats 4 and 5 need no script of their own: 4 loses
    /// the columns of both constants above, 5 only those of UnnumberedRests.
    /// </summary>
    [Theory]
    [InlineData(2, """
        UPDATE players SET state = (
            SELECT json_patch(players.state, json_group_object(name, json(value)))
            FROM player_parts WHERE player_parts.user_id = players.user_id);
        DROP TABLE player_parts;
        """)]
    [InlineData(3, """
        CREATE TABLE unnumbered (
            user_id INTEGER NOT NULL REFERENCES players, name TEXT NOT NULL, value TEXT NOT NULL,
            PRIMARY KEY (user_id, name)) WITHOUT ROWID;
        INSERT INTO unnumbered SELECT user_id, name, value FROM player_parts;
        DROP TABLE player_parts;
        ALTER TABLE unnumbered RENAME TO player_parts;
        """)]
    [InlineData(4, "")]
    [InlineData(5, "")]
    public void A_file_of_an_earlier_format_keeps_every_part_of_its_players(int format, string asThatFormatKeptThem)
    {
        var player = NewPlayer();
        player.Play(score: 900);
        string before = player.State().ToJsonString();
        Server.Dispose();
        using (var database = OpenDatabase())
        {
            // Makes sure that there is something to keep: the player has four separate parts, and
            // the cards are not in the state itself. Without this the comparison after the upgrade
            // could pass without testing the parts.
            Assert.Equal(4L, Run(database, "SELECT count(*) FROM player_parts WHERE user_id = 1001"));
            Assert.Equal(0L, Run(database, "SELECT count(*) FROM players WHERE json_extract(state, '$.Cards') IS NOT NULL"));
            string answers = format < 5 ? UnboundAnswers : "";
            // The order matters: the triggers and the version column go before format 2's script
            // updates the players.
            Run(database, $"DELETE FROM answers; {UnnumberedRests} {answers} {asThatFormatKeptThem} "
                + $"PRAGMA user_version = {format};");
        }

        Server = Start();
        Assert.Equal(before, player.State().ToJsonString());

        // Changed after the upgrade, a part is read as it now stands.
        player.Play(score: 950);
        string played = player.State().ToJsonString();
        // Started once more, so that the changed parts come from the file.
        Server.Dispose();
        Server = Start();
        Assert.Equal(played, player.State().ToJsonString());
    }

    [Fact]
    public void The_saved_players_are_for_the_owner_alone()
    {
        NewPlayer().Play();
        // The log and its index exist beside the database only at times, so files that aren't
        // there are passed over.
        var files = new[] { "server.db", "server.db-wal", "server.db-shm" }
            .Select(name => Path.Combine(DataFolder, name))
            .Where(File.Exists);

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The mode must be equal, not merely include these bits, so any right for the group or
        // others fails. Windows has no such modes and passes.
        Assert.All(files, file =>
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == ownerOnly, file));
    }

    /// <summary>
    /// Runs one statement or a whole script. Gives the first column of the first row, or null if
    /// there is no row; integers come back as long, hence the 4L and 0L in the comparisons.
    /// </summary>
    private static object? Run(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
