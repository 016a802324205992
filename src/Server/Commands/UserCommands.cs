using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class UserCommands
{
    private const int AllHelpFlags = 1023;

    /// <summary>The whole state: at start-up, and whenever the home is entered after a change.</summary>
    public static Answer GetState(Call call) => new(GameState: new WholeState(call.Career.DescribeProgress())
    {
        TutorialStep = Player.TutorialEnd + call.Player.HelpFlags,
        EntireMasterVersion = call.Tables.MasterVersion(call.Now),
        AssetBundleVersion = call.Tables.BundleVersion,
        UserCoordinateList = call.Career.DescribeHomeOutfits(),
        UserDeckList = call.Career.DescribeDecks(),
        Home = new HomeState(
            call.Tables.Marquee,
            call.Career.HomeActorIds(),
            HomeBadges.Describe(call)),
        RhythmGameUnfinished = call.Player.Live != null,
        EventBattleUnfinished = call.Player.Battle.Open != null,
        ScenarioList = call.Career.DescribeStories(),
    });

    public static Answer UpdateHelpFlags(Call call)
    {
        call.Player.HelpFlags |= call.Arguments.Int("flag", 0, AllHelpFlags);
        return new(GameState: new HelpState(Player.TutorialEnd + call.Player.HelpFlags));
    }

    public static Answer SetPushStatus(Call call)
    {
        call.Player.PushFlags = call.Arguments.Int("send_flag");
        return new();
    }

    public static Answer SetNavigator(Call call)
    {
        int actorId = call.Arguments.Int("actor_id");
        call.Player.NaviActorId = call.Player.Idols.ContainsKey(actorId)
            ? actorId
            : throw ApiException.Refused("That idol is not with your agency.");
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    /// <summary>Moves the home to another of its rooms, which it keeps from then on.</summary>
    public static Answer SetLocation(Call call)
    {
        call.Player.LocationId = call.Arguments.Int("location_id", 1, HomeIdols.Rooms);
        return new(GameState: new LocationState(call.Career.DescribeUser(), new HomeIdolsState(call.Career.HomeActorIds())));
    }

    public static Answer UseStaminaItem(Call call)
    {
        var career = call.Career;
        int itemId = call.Arguments.Int("item_id");
        int points = call.Tables.Items.GetValueOrDefault(itemId) switch
        {
            { Kind: ItemRow.StaminaShareKind } item => career.Status.MaxStamina * item.Value / 100,
            { Kind: ItemRow.StaminaPointsKind } item => item.Value,
            _ => throw ApiException.Refused("That item does not restore stamina."),
        };
        if (call.Player.Items.GetValueOrDefault(itemId) < 1)
        {
            throw ApiException.Refused("You have none of that item left.");
        }

        if (call.Player.Stamina >= Career.StaminaLimit)
        {
            throw ApiException.Refused("You cannot hold any more stamina.");
        }

        career.AddItem(itemId, -1);
        career.ChangeStamina(points);
        return new(GameState: new ItemUseState(call.Now, career.DescribeUser(), career.DescribeItems()));
    }
}
