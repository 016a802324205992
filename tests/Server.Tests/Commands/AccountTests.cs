/*
 * Tests a player's account over its life: registration, sign-in, restarts, repeated requests,
 * moving to another device, and the server addresses and VR times kept along the way. The tests
 * act through devices that send named requests to a running server, then read its answers, or the
 * database where no answer shows the result. Wrong sessions, tokens and forms are told apart by
 * their codes: 401 for a session that does not hold, 403 for a token or proof that is not
 * accepted, 400 for malformed input. Restart keeps the data folder, so a test can change content
 * files or check what survived. Wait lets the server's time pass.
 */
using System.Text;

using Solvaren.Rules.Accounts;

namespace Solvaren.Server.Tests;

public class AccountTests : ServerFixture
{
    [Fact]
    public void A_first_start_leads_from_the_addresses_to_a_playable_account()
    {
        var addresses = NewDevice().Call("account.GetServerURL");
        Assert.Equal(Server.AssetRoot, (string?)addresses.At("server_url.asset"));
        // The ranks beyond SSS stay off, or the game would report ranks that the server refuses.
        Assert.False(addresses.Bool("system.score_rank_extended"));

        var player = NewPlayer();
        Assert.Equal(64, player.Token.Length);
        Assert.Matches("^[0-9]+$", player.PlayerId);
        // Every table that the list names must also be fetched by that name, so a table listed
        // without data fails here. Assert.All goes through the whole list and reports all the
        // failing tables together.
        Assert.All(player.Call("db.CheckRevisionList")["ms_revision_list"]!.AsArray(), table =>
        {
            string name = (string)table!["table_name"]!;
            Assert.StartsWith("ms_", name);
            Assert.True(table.Int("revision") > 0);
            var data = player.Call("db.GetMasterData", new { table_name = new[] { name } });
            Assert.NotNull(data["ms_table_list"]![name]);
        });

        var state = player.Call("mypage.GetStartUpData");
        Assert.Equal(1000000, state.Int("tutorial_step"));
        Assert.Equal(40, state.Int("user.stamina"));
        Assert.Equal([1, 2, 3, 4, 5, 6], state.Ints("actor_list", "actor_id"));
        // The first place of the first deck is compared as text, so the order of the fields counts
        // too. Zeros stand in the four empty card places and the five empty accessory places,
        // which keeps the lists at their full length.
        Assert.Equal(
            """{"pos":1,"actor_id":1,"card_id_list":[101,0,0,0,0],"dress_id":101,"accessory_id_list":[0,0,0,0,0]}""",
            state.At("user_deck_list.0.deck_list.0").ToJsonString());
    }

    [Fact]
    public void Only_a_changed_table_gets_a_new_revision()
    {
        // The revisions are read before the file is rewritten, as they are the measure for the
        // later comparison.
        var player = NewPlayer();
        int[] before = player.Call("db.CheckRevisionList").Ints("ms_revision_list", "revision");
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/ms_skill.json"), """[{"skill_id":1}]""");
        Restart();

        // Except leaves the revisions that were not there before, and Single demands exactly one.
        // A server that renumbered its tables at each start would leave several and fail.
        Assert.Single(player.Call("db.CheckRevisionList").Ints("ms_revision_list", "revision").Except(before));
    }

    [Fact]
    public void A_save_made_before_the_rooms_opened_by_achievement_gets_them_at_its_next_sign_in()
    {
        // The account is made under the old content, so the check below proves that the
        // achievement comes from the later change and not from registration.
        var player = NewPlayer();
        Assert.DoesNotContain(50000001, player.State().Ints("game_achievement_list", "game_achievement_id"));

        // The rooms' achievement, of kind 5, is now one that a new account starts with; a title given so is not.
        string tables = Path.Combine(ContentFolder, "server/tables");
        File.WriteAllText(Path.Combine(tables, "ms_game_achievement.json"), """
            [{"game_achievement_id":10100000,"kind":1},{"game_achievement_id":50000001,"kind":5},
             {"game_achievement_id":70000003,"kind":7}]
            """);
        string starter = File.ReadAllText(Path.Combine(tables, "sv_starter.json"));
        // The two gifts are put in at the head of the list by plain text replacement, which needs
        // the starter file to hold "gifts":[ without spaces. A gift's kind is numbered apart from
        // an achievement's: gift kind 4 brings the achievement of kind 5 here.
        File.WriteAllText(Path.Combine(tables, "sv_starter.json"), starter.Replace(
            "\"gifts\":[", "\"gifts\":[{\"kind\":4,\"id\":50000001,\"num\":1},{\"kind\":7,\"id\":70000003,\"num\":1},"));
        Restart();
        // A session outlives a restart, as other tests here go on without signing in. This sign-in
        // is therefore what brings the missing achievement, not a means to reach the server again.
        player.SignIn();

        int[] owned = player.State().Ints("game_achievement_list", "game_achievement_id");
        Assert.Contains(50000001, owned);
        Assert.DoesNotContain(70000003, owned);
    }

    [Fact]
    public void A_stale_session_is_turned_away_but_does_not_stop_a_new_sign_in()
    {
        var player = NewPlayer();
        string stale = player.SessionId!;
        // The second sign-in replaces the first session, which turns the value kept above into a
        // stale one.
        player.SignIn();

        // A missing session, an empty one, a replaced one, the account's own token and a piece of
        // SQL must all get the same 401. The token in particular serves to sign in and never as a
        // session.
        foreach (string? session in (string?[])[null, "", stale, player.Token, "' OR 1=1 --"])
        {
            player.SessionId = session;
            Assert.Equal(401, player.Send("mypage.GetMyPage").Code());
        }

        // The loop leaves the last wrong session on the device, so a sign-in has to put a working
        // one in its place before the state can be read.
        player.SignIn();
        player.State();
        Assert.Equal(403, player.Send("account.SignIn", new { token = new string('0', 64) }).Code());
    }

    [Fact]
    public void A_repeated_request_gets_its_first_answer_even_after_a_restart_and_only_for_its_own_account()
    {
        // The request id, not the body, ties a repeat to its first answer, so one id is used for
        // all the sends of the finish below.
        var (player, other, request) = (NewPlayer(), NewPlayer(), Guid.NewGuid());
        player.Call("rhythm.ReadyRhythm", Device.Ready());
        string first = player.Send("rhythm.FinishRhythm", player.Finish(), request).ToJsonString();
        Restart();

        Assert.Equal(first, player.Send("rhythm.FinishRhythm", player.Finish(), request).ToJsonString());
        // One life pays 50 experience; 100 would mean that the repeat was paid again.
        Assert.Equal(50, player.State().Int("user.exp"));
        // The other account sends the same id and body but has readied no life. It must be refused
        // rather than handed the first player's kept answer.
        Assert.True(other.Send("rhythm.FinishRhythm", player.Finish(), request).IsRefusal());
        Assert.Equal(0, other.State().Int("user.exp"));
    }

    [Fact]
    public void Everything_is_the_same_after_a_restart_and_no_secret_is_saved()
    {
        var player = NewPlayer();
        player.Play(score: 950);
        player.Call("tutorial.UpdateFlag", new { flag = 256 });
        player.Call("deck.SetUserDeck", new { deck_no = 2, is_selected = 1 });
        player.Call("user.SetNaviActor", new { actor_id = 4 });
        // The whole state is kept as text after all the changes, so any field lost or altered by
        // the restart shows up in the comparison below.
        string before = player.State().ToJsonString();

        Restart();
        player.SignIn();

        var after = player.State();
        Assert.Equal(before, after.ToJsonString());
        // The flag is added to the step that a new account starts with: 1000000 and 256 give
        // 1000256.
        Assert.Equal((1000256, 4), (after.Int("tutorial_step"), after.Int("user.navi_actor_id")));
        Assert.True(after.Bool("user_deck_list.1.is_selected"));

        string path = Path.Combine(DataFolder, "server.db");
        // The server still has the database open, so the file is opened with sharing for reading
        // and writing; a stricter share could fail.
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Latin1 turns each byte into one character, so the binary file is read without loss and a
        // token stored as plain text would be found in it.
        string saved = new StreamReader(file, Encoding.Latin1).ReadToEnd();
        Assert.DoesNotContain(player.Token, saved);
        Assert.DoesNotContain(player.SessionId!, saved);
    }

    [Fact]
    public void A_take_over_moves_the_account_once_to_the_device_that_asked_first_and_locks_the_old_device_out()
    {
        var (old, fresh, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        var registration = new { transit_token = new string('A', 40) };
        // The body names the asking device's own player unless another is given. It is built anew
        // at each call, because a device's PlayerId changes once it signs in to the account taken
        // over.
        object TakeOver(Device device, string? playerId = null) => new
        {
            registration.transit_token,
            player_id = playerId ?? device.PlayerId,
            account_sharing = false,
            device_id = device.DeviceId,
        };
        // Nobody has registered the token yet, so there is no account to take over.
        Assert.True(fresh.Send("transit.TransitToken", TakeOver(fresh)).IsRefusal());

        Assert.True((bool)old.Call("transit.RegisterToken", registration)["transit_status"]!["2"]!);
        // While the token is registered, another account can neither register nor delete it, and
        // its owner cannot take over the account from the device that already has it.
        Assert.True(stranger.Send("transit.RegisterToken", registration).IsRefusal());
        Assert.True(fresh.Send("transit.DeleteToken", registration).IsRefusal());
        Assert.True(old.Send("transit.TransitToken", TakeOver(old)).IsRefusal());

        // The first answer never reaches the new device, which asks again.
        fresh.Call("transit.TransitToken", TakeOver(fresh));
        // The token is now bound to the device that asked first. Naming that device's player, or
        // none, does not let another device in.
        Assert.True(stranger.Send("transit.TransitToken", TakeOver(stranger)).IsRefusal());
        foreach (string named in (string[])[fresh.PlayerId, ""])
        {
            Assert.True(stranger.Send("transit.TransitToken", TakeOver(stranger, named)).IsRefusal());
        }

        // The same device may ask again and gets a token, yet the count stays at 1: the repeat is
        // the same move, not a second one.
        var again = fresh.Call("transit.TransitToken", TakeOver(fresh));
        Assert.Equal(1, (int)again["transit_count"]!);
        // The device keeps its former token until the test hands it the new one; only then does
        // the sign-in lead to the moved account and change PlayerId.
        fresh.Token = (string)again["token"]!;
        fresh.SignIn();

        Assert.Equal(old.PlayerId, fresh.PlayerId);
        Assert.False((bool)fresh.Call("account.SignIn", new { token = fresh.Token })["transit_status"]!["2"]!);
        // The old device loses both ways in: its running session ends with 401 and its token no
        // longer signs in.
        Assert.Equal(401, old.Send("mypage.GetMyPage").Code());
        Assert.Equal(403, old.Send("account.SignIn", new { token = old.Token }).Code());
        Assert.True(stranger.Send("transit.TransitToken", TakeOver(stranger)).IsRefusal());
    }

    /// <summary>
    /// The cases break the form one by one: too short, in lower case, with a letter beyond F, and
    /// one character too long. Forty capital A's are accepted in the take-over test.
    /// </summary>
    [Theory]
    [InlineData("AAAAAAAAAAAAAAAA")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("GAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public void A_transit_token_has_the_form_that_the_game_makes(string token)
    {
        var player = NewPlayer();
        Assert.Equal(400, player.Send("transit.RegisterToken", new { transit_token = token }).Code());
        Assert.Equal(400, player.Send("transit.DeleteToken", new { transit_token = token }).Code());
        var takeOver = new { transit_token = token, player_id = "", account_sharing = false, device_id = player.DeviceId };
        Assert.Equal(400, NewDevice().Send("transit.TransitToken", takeOver).Code());
    }

    [Fact]
    public void A_new_account_is_made_only_for_a_proof_of_work_that_holds_and_no_other_account_used()
    {
        // The fixture's server is replaced by one that demands the full proof of work, so the
        // registrations below have to carry one.
        Server.Dispose();
        Server = Start(proofBits: RegistrationProof.Bits);
        // The proof belongs to the request id. A fixed id keeps the number found, and so the wrong
        // neighbour found - 1 tried below, the same from run to run.
        var (request, other) = (Guid.Parse("5d0a7c3e-0000-4000-8000-000000000001"), Guid.NewGuid());
        long found = RegistrationProof.Find(request.ToString());
        var device = NewDevice();
        object proof = new { proof = found, device_id = device.DeviceId };
        // No proof at all is malformed and gets 400. A wrong number, or the right number under
        // another request id, is well formed but does not hold and gets 403.
        Assert.Equal(400, NewDevice().Send("account.Regist").Code());
        var wrong = new { proof = found - 1, device_id = device.DeviceId };
        Assert.Equal(403, NewDevice().Send("account.Regist", wrong, request).Code());
        Assert.Equal(403, NewDevice().Send("account.Regist", proof, other).Code());

        string token = (string)device.Call("account.Regist", proof, request)["token"]!;
        // The same request sent again returns the same token, so a lost answer does not cost the
        // player a second account.
        Assert.Equal(token, (string)device.Call("account.Regist", proof, request)["token"]!);

        // A day on, the kept answer is gone, but the proof still made its one account.
        Wait(TimeSpan.FromDays(2));
        // A fresh registration goes through first, which shows that the refusal after it is due to
        // the used proof and not to a server that takes no more accounts.
        NewDevice().Register(RegistrationProof.Bits);
        Assert.Equal(403, NewDevice().Send("account.Regist", proof, request).Code());
    }

    [Fact]
    public void The_addresses_are_the_servers_own_whatever_the_request_claims()
    {
        var device = NewDevice();
        // The device claims a foreign host in its request; the addresses must still come from the
        // server's own settings.
        device.Host = "elsewhere.example:8080";
        var urls = device.Call("account.GetServerURL")["server_url"]!;

        Assert.Equal(
            [Server.WebRoot, Server.AssetRoot, Server.WebRoot],
            new[] { "api", "asset", "site" }.Select(key => (string)urls[key]!));

        Server.Dispose();
        // The public address is given with a slash at its end, and the address built from it must
        // not have that slash doubled.
        Server = Start(publicAddress: "http://192.168.1.20:8080/");
        string? api = (string?)device.Call("account.GetServerURL").At("server_url.api");
        Assert.Equal("http://192.168.1.20:8080/qev/main", api);
    }

    [Fact]
    public void A_paid_request_sent_again_after_many_others_gets_its_first_answer_and_is_paid_once()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        // Another player's 250 requests come between a request and its repeat, so the first answer
        // must outlast many newer ones. The flag alternates between 1 and 2, so that each call
        // changes the setting.
        void Busy()
        {
            for (int i = 0; i < 250; i++)
            {
                other.Call("user.SetPushStatus", new { send_flag = i % 2 + 1 });
            }
        }

        var (ready, finish) = (Guid.NewGuid(), Guid.NewGuid());
        string started = player.Send("rhythm.ReadyRhythm", Device.Ready(), ready).ToJsonString();
        Busy();
        Assert.Equal(started, player.Send("rhythm.ReadyRhythm", Device.Ready(), ready).ToJsonString());

        string paid = player.Send("rhythm.FinishRhythm", player.Finish(), finish).ToJsonString();
        Busy();
        player.State();
        Assert.Equal(paid, player.Send("rhythm.FinishRhythm", player.Finish(), finish).ToJsonString());
        var state = player.State();
        // A new account has 40 stamina and the life costs 10, so 30 is left when it was charged
        // once; 20 would show a second charge.
        Assert.Equal((30, 50), (state.Int("user.stamina"), state.Int("user.exp")));
    }

    [Fact]
    public void The_time_in_a_mode_of_VR_adds_up_under_the_mode_begun_and_an_end_without_a_beginning_counts_nothing()
    {
        var player = NewPlayer();
        // Nothing was begun yet, so this end must add no time.
        player.Call("log.EndTimeLog", new { log_label = "[VR]Gyro" });
        player.Call("log.StartTimeLog", new { log_label = "[VR]Gyro" });
        Wait(TimeSpan.FromSeconds(90));
        // The end names another mode, but the 90 seconds go to the mode that was begun. The second
        // end finds nothing running and adds nothing.
        player.Call("log.EndTimeLog", new { log_label = "[VR]None" });
        player.Call("log.EndTimeLog", new { log_label = "[VR]None" });
        Restart();
        player.SignIn();
        player.Call("log.StartTimeLog", new { log_label = "[VR]Gyro" });
        Wait(TimeSpan.FromSeconds(30));
        player.Call("log.EndTimeLog", new { log_label = "[VR]Gyro" });

        // Refused labels are the empty one, one of 65 characters, a mode that is not known and one
        // without the [VR] prefix.
        foreach (string label in (string[])["", new string('x', 65), "[VR]Moon", "Lounge"])
        {
            Assert.Equal(400, player.Send("log.StartTimeLog", new { log_label = label }).Code());
        }

        using var database = OpenDatabase();
        using var command = database.CreateCommand();
        // No answer shows the times, so they are read from the saved state of the one player made
        // here. 90 and 30 seconds give 120 under one label, and the exact text also proves that no
        // other label was stored.
        command.CommandText = "SELECT json_extract(state, '$.TimeInModes') FROM players WHERE user_id = 1001";
        Assert.Equal("""{"[VR]Gyro":120}""", (string?)command.ExecuteScalar());
    }
}
