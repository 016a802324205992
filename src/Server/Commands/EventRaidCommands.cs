using Solvaren.Server.Events;
using Solvaren.Server.Missions;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>
/// The raid event: fes that producers open, join and fill with the tension of their units' attacks, and the points
/// that an ended fes pays when its result is received.
/// </summary>
internal static class EventRaidCommands
{
    /// <summary>
    /// The player's points and places, her raid stamina, and the fes list, by which the top offers her own fes or
    /// its result.
    /// </summary>
    public static Answer GetTop(Call call)
    {
        var raid = Open(call);
        return new(
            Result: EventCommands.DescribeEventData(new PlayerEvents(call), raid.Row),
            GameState: new RaidTopState(
                new RaidListData(DescribeUser(call, raid), DescribeList(call, raid)), DescribeMissions(call, raid)));
    }

    /// <summary>The player's raid stamina alone, for the raid's banner at home.</summary>
    public static Answer GetMyPage(Call call) =>
        new(GameState: new RaidState(new RaidMyPageData(DescribeUser(call, Open(call)))));

    /// <summary>
    /// An item that restores raid stamina, which every raid event shares, up to the most that items can hold.
    /// </summary>
    public static Answer UseStaminaItem(Call call)
    {
        int itemId = call.Arguments.Int("item_id");
        if (call.Tables.Items.GetValueOrDefault(itemId) is not { Kind: ItemRow.RaidStaminaKind } item)
        {
            throw ApiException.Refused("That item does not restore raid stamina.");
        }

        int points = item.Value;
        var raid = new RaidEvent(call, call.Tables.Raids.Keys.Min());
        if (call.Player.Items.GetValueOrDefault(itemId) < 1)
        {
            throw ApiException.Refused("You have none of that item left.");
        }

        if (raid.Stamina.Stamina >= RaidEvent.StaminaLimit)
        {
            throw ApiException.Refused("You cannot hold any more raid stamina.");
        }

        call.Career.AddItem(itemId, -1);
        raid.ChangeStamina(points);
        return new(GameState: new RaidItemState(
            new RaidMyPageData(DescribeUser(call, raid)), call.Career.DescribeItems()));
    }

    /// <summary>The player's own fes, then those of others that she has joined or may join.</summary>
    public static Answer GetList(Call call)
    {
        var raid = Open(call);
        return new(GameState: new RaidState(new RaidListData(DescribeUser(call, raid), DescribeList(call, raid))));
    }

    /// <summary>Opens a fes of the player's own, which she alone attacks until she opens it to the others.</summary>
    public static Answer Create(Call call)
    {
        var raid = Open(call);
        var fes = raid.Play(raid.Create());
        return new(GameState: new RaidState(new RaidDetailData(DescribeUser(call, raid), Describe(call, raid, fes))));
    }

    public static Answer GetDetail(Call call)
    {
        var raid = Open(call);
        var fes = raid.Play(raid.Find(call.Arguments.Get<ulong>("raid_id")));
        return new(GameState: new RaidState(new RaidDetailData(DescribeUser(call, raid), Describe(call, raid, fes))));
    }

    /// <summary>Lets the other producers join the player's own fes; from then on they attack it too.</summary>
    public static Answer Share(Call call)
    {
        var raid = Open(call);
        var entry = raid.Find(call.Arguments.Get<ulong>("raid_id"));
        if (entry.OwnerId != call.Player.UserId)
        {
            throw ApiException.Refused("Only its producer can open a fes to others.");
        }

        if (raid.Play(entry).IsEnded(call.Now))
        {
            throw ApiException.Refused("That fes has already ended.");
        }

        entry.SharedAt ??= call.Now;
        return new();
    }

    /// <summary>
    /// Spends the stamina and adds the unit's and the guest's tension to the fes. Nothing is paid until the result of
    /// the ended fes is received, so an attack that the game did not see to its end loses nothing.
    /// </summary>
    public static Answer Attack(Call call)
    {
        var (raid, arguments) = (Open(call), call.Arguments);
        var entry = raid.Find(arguments.Get<ulong>("raid_id"));
        var before = raid.Play(entry);
        if (before.IsEnded(call.Now))
        {
            throw ApiException.Refused("That fes has already ended.");
        }

        bool isFirst = before.Find(call.Player.UserId) is not { Count: > 0 }
            && (!raid.Rules.OwnerFirstFreeOnly || before.Owner == call.Career);
        int stamina = arguments.Int("use_raid_stamina", RaidEvent.FreeConsume, RaidEvent.SpConsume);
        if (stamina is not (RaidEvent.NormalConsume or RaidEvent.SpConsume) && !(stamina == 0 && isFirst))
        {
            throw ApiException.BadRequest("An attack takes 1 or 3 raid stamina; only the first on a fes may be free.");
        }

        var deck = call.Player.Decks[arguments.Int("deck_no", 1, call.Player.Decks.Count) - 1];
        if (Array.Exists(deck.Members, member => member.CardIds[0] == 0))
        {
            throw ApiException.Refused("That unit has an empty place.");
        }

        int guestId = arguments.Int("guest_id");
        var guest = call.Others.Guests(SocialCommands.GuestCount).FirstOrDefault(other => other.Player.UserId == guestId)
            ?? throw ApiException.Refused("Choose a guest from the list first.");

        raid.ChangeStamina(-stamina);
        var (cards, gain) = RaidAttack.Roll(
            raid.Rules,
            before.Kind,
            call.Career,
            deck,
            guest,
            stamina == RaidEvent.SpConsume ? RaidEvent.SpConsume : 1,
            call.Random);
        entry.Attacks.Add(new RaidHit(call.Now, gain));
        raid.Join(entry);
        call.Career.AddItem(RaidEvent.GrowthItemId, raid.Rules.GrowthPoints);

        var after = raid.Play(entry);
        var attack = new AttackView(
            cards, before.Tension, before.Tension + gain, before.Kind.MaxTension, raid.Rules.GrowthPoints);
        return new(GameState: new RaidItemState(
            new RaidAttackData(DescribeUser(call, raid), Describe(call, raid, after), attack),
            call.Career.DescribeItems()));
    }

    /// <summary>Pays the ended fes among those asked for, each once, and forgets them.</summary>
    public static Answer Receive(Call call)
    {
        var raid = Open(call);
        var results = new List<FesResultView>();
        int points = raid.Progress.Points;
        foreach (var (fes, payout) in raid.Receive(call.Arguments.Get<ulong[]>("raid_id")))
        {
            points = (int)Math.Min((long)points + payout.Total, int.MaxValue);
            results.Add(new FesResultView(
                fes.Owner.Player.UserId,
                fes.Owner.Player.Name,
                fes.Kind.MusicId,
                fes.Kind.FesLevel,
                fes.Kind.FesName,
                fes.Kind.PlaceId,
                fes.Tension,
                fes.Kind.MaxTension,
                points,
                points,
                payout.Total,
                payout.Finish,
                payout.Friend,
                payout.Promoter,
                EventSpBonus: 0,
                payout.Members,
                DescribeMembers(fes)));
        }

        // The points that the results bring take the event's missions that they reach, which the results tell of.
        int sheetId = call.Tables.EventMasters[raid.Row.EventId].MissionSheetId;
        new ProducerMissions(call.Career).Receive(call.Tables.Missions
            .Where(mission => sheetId != 0 && mission.MissionSheetId == sheetId)
            .Select(mission => mission.MissionId));
        return new(GameState: new RaidTopState(
            new RaidResultData(DescribeUser(call, raid), results, DescribeList(call, raid)), DescribeMissions(call, raid)));
    }

    /// <summary>The guests that an attack may take, those followed first.</summary>
    public static Answer GetGuests(Call call)
    {
        Open(call);
        return SocialCommands.GetGuestList(call);
    }

    private static RaidEvent Open(Call call) => new(call, call.Arguments.Int("event_id"));

    private static RaidUserView DescribeUser(Call call, RaidEvent raid) => new(
        raid.Raid.PromoteCount,
        raid.Raid.LastPromoteTime,
        raid.Stamina.Stamina,
        raid.Rules.MaxRaidStamina,
        raid.Stamina.StaminaTime,
        raid.Rules.RaidStaminaRecoverCycle,
        raid.Raid.ClearCount,
        raid.CountFinished(),
        call.Now);

    private static IEnumerable<SongMission> DescribeMissions(Call call, RaidEvent raid) =>
        [.. new ProducerMissions(call.Career).Describe(call.Tables.EventMasters[raid.Row.EventId].MissionSheetId)];

    private static FesListView DescribeList(Call call, RaidEvent raid) => new(
        [.. raid.Mine.Select(fes => Describe(call, raid, fes))],
        [.. raid.Free.Select(fes => Describe(call, raid, fes))]);

    private static FesView Describe(Call call, RaidEvent raid, RaidFes fes)
    {
        var owner = fes.Owner.Player;
        return new FesView(
            fes.RaidId,
            fes.Kind.FesId,
            fes.Kind.PlaceId,
            fes.Kind.FesName,
            owner.UserId,
            owner.Name,
            owner.ProductionName,
            fes.Kind.MusicId,
            fes.Kind.FesLevel,
            fes.Tension,
            fes.Kind.MaxTension,
            fes.Find(call.Player.UserId)?.Tension ?? 0,
            fes.LimitTime,
            fes.IsShared,
            fes.Members.Count,
            DescribeMembers(fes),
            fes.Kind.VocalRate,
            fes.Kind.DanceRate,
            fes.Kind.PowerRate,
            fes.IsEnded(call.Now) ? 1 : 0);
    }

    private static FesMemberView[] DescribeMembers(RaidFes fes) =>
    [
        .. fes.Members.Select(member => new FesMemberView(
            member.Career.Player.UserId,
            fes.RaidId,
            member.Career.Player.LiveDeck.Leader.CardIds[0],
            member.Career.Player.Name,
            member.Career.Level,
            member.Tension,
            member.Count,
            member.IsFinish ? 1 : 0,
            Deleted: 0,
            member.LastUpdate)),
    ];
}
