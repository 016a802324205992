/*
 * Checks that the home outfit of one idol can be set, is stored, and stays as it was when a
 * request is refused. Both tests start from a new player, whose idol wears dress 201, so a dress
 * of 201 afterwards means that nothing was changed.
 */
namespace Solvaren.Server.Tests;

public class OutfitTests : ServerFixture
{
    private const int Idol = 1;

    private static object Outfit(int dress, params int[] accessories) =>
        new { actor_id = Idol, dress_id = dress, accessory_id_list = accessories };

    [Fact]
    public void A_home_outfit_is_answered_at_once_and_kept_across_a_restart()
    {
        var player = NewPlayer();
        Assert.Equal(201, Worn(player.State())["dress_id"]!.GetValue<int>());

        var answer = player.Call("deck.SetUserCoordinate", Outfit(101, 10101, 0, 30101, 0, 0));
        Assert.Equal("[10101,0,30101,0,0]", Worn(answer)["accessory_id_list"]!.ToJsonString());
        Restart();

        var worn = Worn(player.State());
        // Comparing the list as text also holds the zeros, the empty places, to their positions.
        Assert.Equal((101, "[10101,0,30101,0,0]"), (worn["dress_id"]!.GetValue<int>(), worn["accessory_id_list"]!.ToJsonString()));
    }

    /// <summary>
    /// In turn: a wrong dress, a wrong accessory, one accessory worn twice, five at once, one in a
    /// sixth place, and an unknown dress.
    /// </summary>
    [Theory]
    [InlineData(102, new int[0])]
    [InlineData(101, new[] { 10102 })]
    [InlineData(101, new[] { 10101, 10101 })]
    [InlineData(101, new[] { 10101, 20101, 30101, 40101, 50101 })]
    [InlineData(101, new[] { 0, 0, 0, 0, 0, 10101 })]
    [InlineData(999, new int[0])]
    public void An_outfit_of_another_idol_or_of_five_accessories_is_refused_and_changes_nothing(int dress, int[] worn)
    {
        var player = NewPlayer();
        Assert.True(player.Send("deck.SetUserCoordinate", Outfit(dress, worn)).IsRefusal());
        Assert.Equal(201, Worn(player.State())["dress_id"]!.GetValue<int>());
    }

    /// <summary>
    /// Single also fails the test if the idol has no outfit or more than one.
    /// </summary>
    private static System.Text.Json.Nodes.JsonNode Worn(System.Text.Json.Nodes.JsonNode state) =>
        state["user_coordinate_list"]!.AsArray().Single(outfit => outfit!.Int("actor_id") == Idol)!;
}
