/*
 * Answers requests that read or change the calling player's own state. Two public entry points
 * share one private builder for the whole state, differing only in the login cards they pass. The
 * other commands read an argument, change the player held by the call, and answer with at most the
 * part of the state concerned. Refusals are thrown before the change they guard, so a refused
 * navigator or stamina item leaves that state as it was.
 */
using Solvaren.Server.LoginBonus;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class UserCommands
{
    /// <summary>
    /// The ten lowest bits set, which makes it both the mask of flags and the largest value
    /// accepted.
    /// </summary>
    private const int AllHelpFlags = 1023;

    /// <summary>The whole state at start-up, with the login cards that the sign-in stamped.</summary>
    public static Answer GetStartUpState(Call call) => GetState(call, new LoginStamps(call.Career).DescribeLatest());

    /// <summary>The whole state, whenever the home is entered after a change.</summary>
    public static Answer GetState(Call call) => GetState(call, loginCards: null);

    /// <summary>
    /// The unfinished markers are not stored flags: each is true while the player still holds the
    /// matching open record. Login cards stay null except at start-up.
    /// </summary>
    private static Answer GetState(Call call, IEnumerable<LoginScheduleState>? loginCards) =>
        new(GameState: new WholeState(call.Career.DescribeProgress())
        {
            TutorialStep = call.Player.TutorialStep,
            EntireMasterVersion = call.Tables.MasterVersion(call.Now),
            AssetBundleVersion = call.Tables.BundleVersion,
            UserCoordinateList = call.Career.DescribeHomeOutfits(),
            UserDeckList = call.Career.DescribeDecks(),
            Home = new HomeState(call.Tables.Marquee, HomeBadges.Describe(call), DescribeBanners(call)),
            RhythmGameUnfinished = call.Player.Live != null,
            EventBattleUnfinished = call.Player.Battle.Open != null,
            ScenarioList = call.Career.DescribeStories(),
            ScenarioEnableDate = call.Career.DescribeNextHappening(),
            UserLoginReward = loginCards,
            RozororuvUnfinished = call.Player.Rozororuv != null,
            RozororuvRanking = RozororuvCommands.Standing(call),
        });

    /// <summary>A banner's path on the web site becomes an address on this server, as the game asked it.</summary>
    private static IEnumerable<BannerState> DescribeBanners(Call call) => call.Tables.Banners.Select(row => new BannerState(
        row.BannerId, row.ImageId, row.KindId, row.BadgeId, row.MoveId, row.MoveParam,
        row.Link.Length == 0 || Uri.IsWellFormedUriString(row.Link, UriKind.Absolute)
            ? row.Link
            : $"{call.Origin}{GameServer.WebPath}/{row.Link}",
        row.DispPos, row.Sort, row.StartTime, row.EndTime, row.Description, row.DayOfWeek, row.StartSpan, row.EndSpan));

    public static Answer UpdateHelpFlags(Call call)
    {
        // Flags are only ever added: 5 stored and 2 sent gives 7, and sending 0 changes nothing.
        call.Player.HelpFlags |= call.Arguments.Int("flag", 0, AllHelpFlags);
        return new(GameState: new HelpState(call.Player.TutorialStep));
    }

    public static Answer SetPushStatus(Call call)
    {
        // Replaces the stored value whole, unlike the help flags, so the caller must send the
        // complete setting.
        call.Player.PushFlags = call.Arguments.Int("send_flag");
        return new();
    }

    public static Answer SetNavigator(Call call)
    {
        int actorId = call.Arguments.Int("actor_id");
        // The throw comes before the assignment, so a refusal keeps the previous navigator.
        call.Player.NaviActorId = call.Player.Idols.ContainsKey(actorId)
            ? actorId
            : throw ApiException.Refused("That idol is not with your agency.");
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    /// <summary>Moves the home to another of its rooms, which it keeps from then on.</summary>
    public static Answer SetLocation(Call call)
    {
        call.Player.LocationId = call.Arguments.Int("location_id", 1, HomeRooms.Count);
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    public static Answer UseStaminaItem(Call call)
    {
        var career = call.Career;
        int itemId = call.Arguments.Int("item_id");
        // A share is a percentage of the player's maximum, rounded down by integer division: 50 of
        // a maximum of 55 gives 27. A points item gives its value whatever the maximum.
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

        // Only a player already at the limit is refused; one just below it may still use the item.
        if (call.Player.Stamina >= Career.StaminaLimit)
        {
            throw ApiException.Refused("You cannot hold any more stamina.");
        }

        // The item is spent only after all the checks above, so a refusal costs nothing.
        career.AddItem(itemId, -1);
        career.ChangeStamina(points);
        return new(GameState: new ItemUseState(call.Now, career.DescribeUser(), career.DescribeItems()));
    }
}
