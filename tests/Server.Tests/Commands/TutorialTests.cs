/*
 * Walks new players through the tutorial by sending the server its commands and checking the stage
 * that comes back as tutorial_step. The stage is a multiple of ten million with flags kept in the
 * digits below it, so 70000512 is stage 70000000 with flag 512. The order of calls matters, since
 * the stage reached decides whether a command is refused, moves the stage on, or is answered and
 * leaves it alone. Send gives the whole answer, with its result and gameState, where Call gives
 * the fields directly.
 */
namespace Solvaren.Server.Tests;

public class TutorialTests : ServerFixture
{
    private static readonly object s_named = new { name = "Aoi", nickname = "", production_name = "", production_nickname = "" };

    /// <summary>The tutorial's live as the result screen reports it: S, which its score gives by the tutorial's border.</summary>
    private static object TutorialLive(int rank = 5) => new
    {
        music_id = 9,
        difficulty = 1,
        total_score = 75000,
        result_rank = rank,
        combo = 20,
        technique_point = 0,
        mvp_ranking = """{"1":2,"2":1,"3":3,"5":4,"4":5}""",
        emotion_variable = 0,
    };

    /// <summary>
    /// Reading this story moves the stage from 30000000 to 40000000; reading story 2 at the same
    /// stage leaves it.
    /// </summary>
    private const int FirstTalk = 401;

    private static object Read(int scenarioId) => new
    {
        scenario_id = scenarioId,
        reward_no_array = Array.Empty<int>(),
        reward_id_array = Array.Empty<int>(),
        release_info = 0,
        actor_nickname_id = 0,
        actor_id = 0,
    };

    /// <summary>
    /// The order of the ids counts: 5, 4 fills the last two places of the deck as 5, 4.
    /// </summary>
    private static object Chosen(params int[] ids) => new { actor_id_arr = ids };

    /// <summary>
    /// One long path, in which each assertion rests on the stage left by the one before. Commands
    /// are also sent too early or twice, to show that neither skips a stage nor goes back.
    /// </summary>
    [Fact]
    public void Each_command_moves_the_stage_on_once_and_a_restart_resumes_at_the_stage_reached()
    {
        var player = NewPlayer();
        // Before the player has a name, choosing idols and ending the tutorial are refused, and so
        // is a name made of a space. The naming that follows still has to reach 10000000.
        Assert.True(player.Send("tutorial.ChooseFirstActorArr", Chosen(4, 5)).IsRefusal());
        Assert.True(player.Send("tutorial.SetStepEnd").IsRefusal());
        Assert.True(player.Send("tutorial.CreateNewUser", new { name = " ", nickname = "", production_name = "", production_nickname = "" }).IsRefusal());

        var named = player.Call("tutorial.CreateNewUser", s_named);
        Assert.Equal(4, named.Ints("scenario_list", "status")[0]);
        Assert.Equal((10000000, "Aoi", "S"), (named.Int("tutorial_step"), (string)named.At("user.name")!, (string)named.At("user.production_name")!));
        var unit = player.Call("tutorial.ChooseFirstActorArr", Chosen(5, 4));
        Assert.Equal(20000000, unit.Int("tutorial_step"));
        Assert.Equal([1, 2, 3, 5, 4], unit.Ints("user_deck_list.0.deck_list", "actor_id"));
        // Places count from one, so place 4 is idol 5, the first of the two chosen.
        Assert.Equal(4, unit.Int("user_deck_list.0.leader_pos"));

        Restart();
        player.SignIn();
        Assert.Equal(20000000, player.State().Int("tutorial_step"));
        // The second choice is answered but changes nothing: the deck keeps 5 and 4 from before
        // the restart, not 6 and 4.
        Assert.Equal([1, 2, 3, 5, 4], player.Call("tutorial.ChooseFirstActorArr", Chosen(6, 4)).Ints("user_deck_list.0.deck_list", "actor_id"));
        // Taken just before the live, so that the gain checked below is the live's own.
        int exp = player.State().Int("user.exp");
        Assert.NotEqual(200, player.Send("tutorial.FinishTutorialRhythm", TutorialLive(rank: 8)).Code());
        Assert.Equal(20000000, player.State().Int("tutorial_step"));
        var live = player.Send("tutorial.FinishTutorialRhythm", TutorialLive());
        Assert.Equal(30000000, live.Int("gameState.tutorial_step"));

        // It pays as a cleared live, the MVP's trust twice over, and its score is the song's first best; its rank and
        // score meet the song's missions.
        var (afterwards, result) = (player.State(), live["result"]!);
        Assert.True(afterwards.Int("user.exp") > exp);
        Assert.True(result.Bool("rhythm_result.best_score"));
        var song = result["music_list"]!.AsArray().Single(music => music!.Int("music_id") == 9)!;
        Assert.Equal((75000, 20), (song.Int("setting_list.0.best_total_score"), song.Int("setting_list.0.best_combo")));
        var trust = result["actor_list"]!.AsArray().ToDictionary(idol => idol!.Int("actor_id"), idol => idol!.Int("trust_exp"));
        // Without this check, trust of zero for all would satisfy the doubling below, as 0 * 2 is
        // 0.
        Assert.True(trust[1] > 0);
        Assert.Equal((trust[1] * 2, trust[1]), (trust[2], trust[4]));
        var missions = player.Call("mission.GetUserMusicMissionList", new { music_id = 9 });
        Assert.Equal([4, 4, 4], missions.Ints("music_mission_list", "status"));
        int jewels = afterwards.Item(4);
        // The same live sent again is answered with the same stage, and must not pay twice:
        // experience and item 4 are compared with the state read after the first.
        Assert.Equal(30000000, player.Call("tutorial.FinishTutorialRhythm", TutorialLive()).Int("tutorial_step"));
        Assert.Equal((afterwards.Int("user.exp"), jewels), (player.State().Int("user.exp"), player.State().Item(4)));

        // The live brings the first talk, which plays by itself; reading it leads into the home.
        var (none, all) = (new { mission_id_array = Array.Empty<int>() }, new { present_box_serial_arr = Array.Empty<long>() });
        // Too early, this command is answered without moving the stage, whereas the early commands
        // above were refused. The same body moves it on to 60000000 once the reward has been
        // received.
        Assert.Equal(30000000, player.Call("tutorial.ReceiveTutorialPresentArr", all).Int("tutorial_step"));
        var talk = player.State()["scenario_list"]!.AsArray().Single(story => story!.Int("scenario_id") == FirstTalk)!;
        Assert.Equal((3, true), (talk.Int("status"), talk.Bool("auto_flag")));
        Restart();
        player.SignIn();
        Assert.Equal(30000000, player.State().Int("tutorial_step"));
        Assert.Equal(30000000, player.Call("scenario.FinishScenario", Read(2)).Int("tutorial_step"));
        Assert.Equal(40000000, player.Call("scenario.FinishScenario", Read(FirstTalk)).Int("tutorial_step"));
        Assert.Equal(40000000, player.Call("scenario.FinishScenario", Read(FirstTalk)).Int("tutorial_step"));
        Assert.Equal(50000000, player.Send("tutorial.ReceiveTutorialReward", none).Int("gameState.tutorial_step"));
        Assert.Equal(50000000, player.Send("tutorial.ReceiveTutorialReward", none).Int("gameState.tutorial_step"));
        Assert.Equal(60000000, player.Call("tutorial.ReceiveTutorialPresentArr", all).Int("tutorial_step"));
        // The end is still refused at 60000000; it is accepted only after the outfit has brought
        // the stage to 70000000.
        Assert.True(player.Send("tutorial.SetStepEnd").IsRefusal());
        var outfit = new { actor_id = 1, dress_id = 201, accessory_id_list = new[] { 0, 0, 0, 0, 0 } };
        Assert.Equal(70000000, player.Call("tutorial.SetTutorialUserCoordinate", outfit).Int("tutorial_step"));

        // A flag changes only the low digits: 70000000 becomes 70000512. Ending the tutorial then
        // moves the stage to 90000000 and keeps the 512, and flag 1 makes it 513. The outfit sent
        // once more at the end doesn't take the stage back to 70000000.
        Assert.Equal(70000512, player.Call("tutorial.UpdateFlag", new { flag = 512 }).Int("tutorial_step"));
        Assert.Equal(90000512, player.Call("tutorial.SetStepEnd").Int("tutorial_step"));
        Assert.Equal(90000512, player.Call("tutorial.SetStepEnd").Int("tutorial_step"));
        Assert.Equal(90000513, player.Call("tutorial.UpdateFlag", new { flag = 1 }).Int("tutorial_step"));
        Assert.Equal(90000513, player.Call("tutorial.SetTutorialUserCoordinate", outfit).Int("tutorial_step"));
    }

    /// <summary>
    /// Each case breaks one rule: too few, the same idol twice, too many, one of the three already
    /// given, and an id that is no idol of the agency.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 4, 4 })]
    [InlineData(new[] { 4, 5, 6 })]
    [InlineData(new[] { 1, 4 })]
    [InlineData(new[] { 4, 99 })]
    public void The_first_idols_are_two_of_the_agency_besides_the_three_given(int[] ids)
    {
        var player = NewPlayer();
        player.Call("tutorial.CreateNewUser", s_named);

        Assert.True(player.Send("tutorial.ChooseFirstActorArr", Chosen(ids)).IsRefusal());
        // A refused choice leaves both the stage and the deck as naming set them, so a choice
        // stored before it was checked would show here.
        Assert.Equal(10000000, player.State().Int("tutorial_step"));
        Assert.Equal([1, 2, 3, 4, 5], player.State().Ints("user_deck_list.0.deck_list", "actor_id"));
    }

    [Fact]
    public void An_account_saved_before_the_tutorial_and_a_second_name_stay_where_they_are()
    {
        var player = NewPlayer();
        player.Call("tutorial.CreateNewUser", s_named);
        player.Call("tutorial.ChooseFirstActorArr", Chosen(4, 5));

        // Naming again at 20000000 must not set the stage back to 10000000.
        Assert.Equal(20000000, player.Call("tutorial.CreateNewUser", s_named).Int("tutorial_step"));
        using (var database = OpenDatabase())
        {
            using var command = database.CreateCommand();
            // Takes the field out of each saved player, which leaves a save like one that never
            // had a stage.
            command.CommandText = "UPDATE players SET state = json_remove(state, '$.TutorialStage')";
            command.ExecuteNonQuery();
        }

        Restart();
        player.SignIn();
        // A save without a stage counts as having finished, at the same 90000000 that SetStepEnd
        // reaches, so its player isn't sent through the tutorial.
        Assert.Equal(90000000, player.State().Int("tutorial_step"));
    }
}
