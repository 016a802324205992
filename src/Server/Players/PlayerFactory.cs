using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Players;

/// <summary>Makes new accounts, and the seeded players who are their guests and rivals.</summary>
internal sealed class PlayerFactory(GameTables tables, DateTimeOffset now)
{
    // Seeded players are made for nearly every command that shows other players, so what each idol comes with is
    // worked out once for each set of tables.
    /// <summary>The fans of a seeded player's Rozororuv lives: she plays none, and so never ranks by them.</summary>
    public const int SeededRozororuvPoint = 0;

    private static readonly ConditionalWeakTable<GameTables, ConcurrentDictionary<int, Kit>> s_kits = [];

    public Player CreateNewcomer(int userId)
    {
        var starter = tables.Starter;
        var player = new Player
        {
            UserId = userId,
            Name = starter.Name,
            ProductionName = starter.ProductionName,
            NaviActorId = starter.NaviActorId,
            LocationId = starter.LocationId,
            LastLogin = now,
            StaminaTime = now,
        };
        foreach (var actor in tables.Actors)
        {
            Recruit(player, actor.ActorId, starter.MaxCardRarity);
        }

        var career = new Career(player, tables, now);
        player.Stamina = career.Status.MaxStamina;
        Array.ForEach(starter.Gifts, career.Grant);
        foreach (var present in starter.Presents ?? [])
        {
            career.Send(
                new Reward(present.Kind, present.Id, present.Num),
                present.Body,
                present.Days > 0 ? now.AddDays(present.Days) : null);
        }

        player.Decks.AddRange(tables.StarterDecks.Select(deck => CreateDeck(player, deck.Name, deck.Actors)));
        return player;
    }

    /// <summary>A seeded player is not saved, and so follows the tables when they change.</summary>
    public Player CreateSeeded(SeededPlayerRow row, int newcomerId)
    {
        var player = new Player
        {
            UserId = row.UserId,
            Name = row.Name,
            ProductionName = row.ProductionName,
            Comment = row.Comment,
            Exp = tables.UserLevels.StartOf(row.Level),

            // The group has climbed the grades as far as the producer's level: each grade asks more than the last.
            GradeExp = row.Level * row.Level * 25,
            RozororuvPoint = SeededRozororuvPoint,
            LastLogin = now.AddMinutes(-7 * row.UserId * row.UserId),
            Follows = row.FollowsBack ? [newcomerId] : [],
            Records = [.. tables.Music.Values.SelectMany(music => InventRecords(row, music))],
        };
        // Only a player herself is shown the outfits she owns, and a seeded player is only ever met.
        Array.ForEach(row.Actors, actorId => Recruit(player, actorId, row.CardRarity, withOutfits: false));

        // Fans grow with the producer's level, and the leader has the most.
        foreach ((int place, int actorId) in row.Actors.Index())
        {
            player.Idols[actorId].Fans = row.Level * row.Level * 40 / (place + 1);
        }

        var career = new Career(player, tables, now);
        foreach (int cardId in player.Cards.Keys)
        {
            career.AddCardExp(cardId, tables.CardLevels.StartOf(row.CardLevel));
        }

        player.Decks.Add(CreateDeck(player, row.ProductionName, row.Actors));
        return player;
    }

    /// <summary>A seeded player's best score on any difficulty of a song, without making her; 0 for none.</summary>
    public static int BestScore(SeededPlayerRow row, MusicRow music) =>
        InventRecords(row, music).Max(record => (int?)record.Score) ?? 0;

    // Near the player's share of the border, but not the same share on every song.
    private static IEnumerable<SongRecord> InventRecords(SeededPlayerRow row, MusicRow music) =>
        from setting in music.SettingList
        where setting.Type == row.Difficulty
        let permille = row.ScorePercent * 10 + (row.UserId * 37 + music.MusicId * 91) % 97
        let score = (long)setting.PointBorder * permille / 1000
        select new SongRecord(music.MusicId, setting.Type) { Score = (int)score };

    /// <summary>
    /// Adds an idol with all her dresses but those that only the gacha gives, all her accessories, and her cards up to
    /// a rarity or else her commonest.
    /// </summary>
    /// <param name="withOutfits">Whether the player is given the idol's dresses and accessories.</param>
    private void Recruit(Player player, int actorId, int maxRarity, bool withOutfits = true)
    {
        var kit = KitOf(actorId);
        player.Idols[actorId] = new Idol { HomeDressId = kit.HomeDressId, EmotionTime = now };
        foreach (int dressId in withOutfits ? kit.DressIds : [])
        {
            player.Dresses[dressId] = now;
        }

        foreach (int accessoryId in withOutfits ? kit.AccessoryIds : [])
        {
            player.Accessories[accessoryId] = now;
        }

        foreach (var card in kit.Cards.Where((card, index) => index == 0 || card.Rarity <= maxRarity))
        {
            player.Cards[card.CardId] = new Card(now);
        }
    }

    private int StageDressOf(int actorId) => KitOf(actorId).StageDressId
        ?? throw new InvalidOperationException($"Idol {actorId} has no stage dress.");

    private Kit KitOf(int actorId) => s_kits.GetValue(tables, _ => new()).GetOrAdd(actorId, MakeKit);

    private Kit MakeKit(int actorId) => new(
        FindDress(actorId, tables.Starter.HomeDressSeries),
        tables.Dresses.Values.FirstOrDefault(dress => dress.ActorId == actorId
            && dress.SeriesId == tables.Starter.StageDressSeries)?.DressId,
        [
            .. tables.Dresses.Values
                .Where(dress => dress.ActorId == actorId && !tables.IsGachaOnly(dress))
                .Select(dress => dress.DressId),
        ],
        [.. tables.Accessories.Values.Where(accessory => accessory.ActorId == actorId).Select(row => row.AccessoryId)],
        [.. tables.Cards.Values.Where(card => card.ActorId == actorId && !tables.IsGachaOnly(card)).OrderBy(card => card.Rarity)]);

    private int FindDress(int actorId, int series) =>
        tables.Dresses.Values.First(dress => dress.ActorId == actorId && dress.SeriesId == series).DressId;

    public Deck CreateDeck(Player player, string name, int[] actorIds) =>
        new(name, LeaderPos: 1, [.. actorIds.Select(actorId => CreateMember(player, actorId))]);

    private Member CreateMember(Player player, int actorId)
    {
        var cardIds = player.Cards.Keys.Select(id => tables.Cards[id])
            .Where(card => card.ActorId == actorId)
            .OrderByDescending(card => card.Rarity)
            .Take(1 + tables.Rules.SubSlotNum)
            .Select(card => card.CardId);
        return new Member(actorId, Member.Pad([.. cardIds]), StageDressOf(actorId), Member.Pad());
    }
}

/// <summary>What an idol comes with when she joins a player: all but what only the gacha gives.</summary>
/// <param name="Cards">Her cards, the commonest first.</param>
/// <param name="StageDressId">The dress she goes on stage in, when she has one.</param>
internal sealed record Kit(int HomeDressId, int? StageDressId, int[] DressIds, int[] AccessoryIds, CardRow[] Cards);
