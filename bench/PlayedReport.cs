using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solvaren.Server.Lives;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Tests;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Bench;

/// <summary>
/// A report of the first song's easy chart as the game plays it: every part Perfect at its time, on frames of a sixtieth
/// of a second, with its judgement log. The unit is read from the player's own page and the guest list, as the
/// game reads them, and scored by the rules that the server plays the log again with.
/// </summary>
internal static class PlayedReport
{
    private const int Song = 1;
    private const int Difficulty = 1;

    private static readonly Lazy<GameTables> s_tables = new(() => new GameTables(BuiltContent.Folder.Root));

    /// <param name="page">The game state of the player's page, read after her last live.</param>
    /// <param name="terms">The terms of the live that its ready command settled.</param>
    /// <param name="guest">The row of the guest list that was chosen; none for a live without a guest.</param>
    /// <param name="claim">A score that a forged report claims beside the log; by default the one that it gives.</param>
    /// <param name="late">Seconds by which a forged log judges every part late, Perfect all the same.</param>
    public static object Of(
        ServerClient client, JsonNode page, JsonNode terms, JsonNode? guest, int? claim = null, float late = 0f)
    {
        var tables = s_tables.Value;
        var chart = tables.Charts[(Song, Difficulty)];
        var live = new OpenLive(
            Song,
            Difficulty,
            GuestUserId: 0,
            IsAuto: false,
            Multiplier: (int)terms["rhythm_consume"]!,
            Deck: null!,
            AppealSkillIds: terms["appeal_skill_id"].Deserialize<int[]>()!,
            SkillSeed: (int)terms["skill_seed"]!);
        var player = LiveReplay.Make(tables, live, UnitOf(tables, page, guest, live.AppealSkillIds), chart);
        HonestPlay.Play(player, Server.Events.BattleDecision.ChartOf(chart), _ => Judge.Perfect, adjustTime: -late);

        int score = claim ?? LiveReplay.ScoreOf(tables, live, chart, player);
        int pointBorder = tables.Music[Song].SettingList.First(row => row.Type == Difficulty).PointBorder;
        return new
        {
            music_id = Song,
            difficulty = Difficulty,
            total_score = score,
            result_rank = ResultRules.ScoreRank(score, pointBorder, tables.LiveRules.ScoreJudges),
            combo = player.MaxCombo,
            combo_rank = ResultRules.ComboRank(player.MaxCombo, chart),
            auto_type = 0,
            technique_point = 80,
            mvp_ranking = JsonSerializer.Serialize(client.Deck.Select((actorId, i) => (actorId, i))
                .ToDictionary(place => place.actorId.ToString(), place => place.i + 1)),
            fever = 0,
            bubble = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{client.PlayerId}:{score}")))[..9],
            judgement_log = player.judgementLog.Encode(),
        };
    }

    /// <summary>Waits until the live's song has passed on the fast clock of the server that the load groups measure.</summary>
    public static void WaitOutTheSong() => Thread.Sleep(FastServer.Song(s_tables.Value.Charts[(Song, Difficulty)].FinishTime));

    private static LiveUnit UnitOf(GameTables tables, JsonNode page, JsonNode? guest, int[] boosts)
    {
        var cards = page["card_list"]!.AsArray().ToDictionary(card => (int)card!["card_id"]!, card => card!);
        var idols = page["actor_list"]!.AsArray()
            .ToDictionary(idol => (int)idol!["actor_id"]!, idol => (int)idol!["trust_exp"]!);
        var deck = page["user_deck_list"]!.AsArray().First(each => (bool)each!["is_selected"]!)!;
        float subShare = CardStats.SubCardShare;
        UnitMember MemberOf(JsonNode member)
        {
            int actorId = (int)member["actor_id"]!;
            int[] cardIds = member["card_id_list"].Deserialize<int[]>()!;
            var (vocal, dance, power, hp) = (0, 0, 0, 0);
            for (int slot = 0; slot < cardIds.Length; slot++)
            {
                if (cards.GetValueOrDefault(cardIds[slot]) is not { } card)
                {
                    continue;
                }

                int Share(string key) => slot == 0 ? (int)card[key]! : (int)MathF.Ceiling((int)card[key]! * subShare);
                (vocal, dance, power) = (vocal + Share("vocal"), dance + Share("dance"), power + Share("power"));
                hp += slot == 0 ? (int)card["hp"]! : 0;
            }

            return new UnitMember(
                actorId,
                cards.ContainsKey(cardIds[0]) ? cardIds[0] : 0,
                new CardStats(vocal, dance, power, hp),
                idols.TryGetValue(actorId, out int trust) ? tables.TrustLevels.LevelAt(trust) : 0);
        }

        UnitMember? guestCard = guest?["leader_card"] is { } leader
            ? new UnitMember(
                tables.Cards[(int)leader["card_id"]!].ActorId,
                (int)leader["card_id"]!,
                new CardStats((int)leader["vocal"]!, (int)leader["dance"]!, (int)leader["power"]!, (int)leader["hp"]!),
                0)
            : null;
        bool follows = guest != null && (int)guest["follow_status"]! is 1 or 3;
        return new LiveUnit([.. deck["deck_list"]!.AsArray().Select(member => MemberOf(member!))], guestCard, follows, boosts);
    }
}
