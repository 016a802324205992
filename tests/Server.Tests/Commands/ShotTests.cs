/*
 * Checks the scenes that a player saves for an idol and the one chosen for the profile. Shot
 * builds a request that is valid by default, and each test changes just the slot, pose, camera or
 * look that it is about. Saved scenes are read back with GetUserRecommendShot, where slot 0 asks
 * for the idol's whole list and another number for that slot, and restarts show that scenes and
 * choice are stored.
 */
namespace Solvaren.Server.Tests;

public class ShotTests : ServerFixture
{
    private const int Idol = 1;
    private const string Camera = """{"zlengthPersent":1.2}""";

    private static object Shot(int slot, int pose = 0, string camera = Camera, int lookAt = 2) => new
    {
        actor_id = Idol,
        shot_no = slot,
        dress_id = 101,
        accessory_id_list = new[] { 10101, 0, 0, 0, 0 },
        actor_motion_id = pose,
        actor_facial_id = 0,
        back_panel_paper_id = 0,
        look_at = lookAt,
        camera_setting = camera,
    };

    [Fact]
    public void A_saved_scene_fills_its_slot_and_is_read_back_after_a_restart()
    {
        var player = NewPlayer();
        Assert.Empty(player.Call("user.GetUserRecommendShot", new { actor_id = Idol, shot_no = 0 })
            ["user_recommend_shot_list"]!.AsArray());

        player.Call("user.SetUserRecommendShot", Shot(2));
        // Saving slot 2 twice must leave one scene, since a save replaces what its slot held.
        player.Call("user.SetUserRecommendShot", Shot(2));
        Restart();

        var shots = player.Call("user.GetUserRecommendShot", new { actor_id = Idol, shot_no = 0 })["user_recommend_shot_list"]!;
        var saved = Assert.Single(shots.AsArray())!;
        Assert.Equal((2, 101, 2, Camera), (saved.Int("shot_no"), saved.Int("dress_id"), saved.Int("look_at"), (string)saved["camera_setting"]!));
    }

    /// <summary>
    /// A look of 0 is stored as 1, while 1 and 2 are stored as sent. A look of 3 is turned down,
    /// either as a refusal or with a code other than 200.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_fresh_scene_that_says_no_look_is_kept_looking_aside(int sent, int kept)
    {
        var player = NewPlayer();
        player.Call("user.SetUserRecommendShot", Shot(1, lookAt: sent));

        var saved = player.Call("user.GetUserRecommendShot", new { actor_id = Idol, shot_no = 1 })["user_recommend_shot_list"]![0]!;
        Assert.Equal(kept, saved.Int("look_at"));
        var unknown = player.Send("user.SetUserRecommendShot", Shot(2, lookAt: 3));
        Assert.True(unknown.IsRefusal() || unknown.Code() != 200, unknown.ToJsonString());
    }

    /// <summary>
    /// Each case breaks one thing: a slot past the third, a pose the player does not have, a camera
    /// that is valid JSON but no object, and one that is not JSON. The list must stay empty, so
    /// nothing is stored before the checks are done.
    /// </summary>
    [Theory]
    [InlineData(4, 0, Camera)]
    [InlineData(1, 99999999, Camera)]
    [InlineData(1, 0, "[1,2]")]
    [InlineData(1, 0, "{not json")]
    public void A_scene_in_no_slot_with_a_locked_pose_or_a_broken_camera_is_refused(int slot, int pose, string camera)
    {
        var player = NewPlayer();
        var answer = player.Send("user.SetUserRecommendShot", Shot(slot, pose, camera));

        Assert.True(answer.IsRefusal() || answer.Code() != 200, answer.ToJsonString());
        Assert.Empty(player.Call("user.GetUserRecommendShot", new { actor_id = Idol, shot_no = 0 })
            ["user_recommend_shot_list"]!.AsArray());
    }

    [Fact]
    public void The_shot_chosen_for_the_profile_is_the_one_that_the_profile_shows_and_is_kept()
    {
        var player = NewPlayer();
        int me = player.State().Int("user.user_id");
        Assert.Equal((0, 0), Setting(player.State()));

        player.Call("user.SetUserRecommendShot", Shot(1));
        // The two scenes have different cameras, so the profile check at the end can tell slot 3
        // from slot 1.
        player.Call("user.SetUserRecommendShot", Shot(3, camera: """{"zlengthPersent":2}"""));
        Assert.Equal((3, Idol), Setting(player.Call("user.SetRecommendShotSetting", new { actor_id = Idol, shot_no = 3 })));
        // Neither an unknown idol nor slot 4 may disturb the choice: after the restart it is still
        // slot 3.
        Assert.True(player.Send("user.SetRecommendShotSetting", new { actor_id = 99, shot_no = 1 }).IsRefusal());
        Assert.NotEqual(200, player.Send("user.SetRecommendShotSetting", new { actor_id = Idol, shot_no = 4 }).Code());

        Restart();
        Assert.Equal((3, Idol), Setting(player.State()));
        // Two scenes are saved, but the profile must list just the chosen one.
        var shown = Assert.Single(player.Call("user.GetUserProfile", new { user_id = me }).At("user.user_recommend_shot_list")
            .AsArray())!;
        Assert.Equal((3, """{"zlengthPersent":2}"""), (shown.Int("shot_no"), (string)shown["camera_setting"]!));
    }

    private static (int ShotNo, int ActorId) Setting(System.Text.Json.Nodes.JsonNode state) =>
        (state.Int("user.recommend_shot_setting.shot_no"), state.Int("user.recommend_shot_setting.actor_id"));
}
