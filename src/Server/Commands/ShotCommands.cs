using System.Text.Json;
using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>The photo studio's saved scenes: three slots for each idol, kept as the ids and camera to rebuild them.</summary>
internal static class ShotCommands
{
    public const int Slots = 3;
    private const int MaxCameraLength = 1024;

    // A saved scene looks at the camera or aside. A fresh scene says 0, which looks aside too, and is kept as such.
    private const int LooksAside = 1;
    private const int LooksAtCamera = 2;

    /// <summary>One slot, or with slot 0 all of them, of one of the player's idols.</summary>
    public static Answer Get(Call call)
    {
        int actorId = OwnIdol(call);
        int shotNo = call.Arguments.Int("shot_no", 0, Slots);
        return new(Result: new ShotsAnswer(Describe(call.Player, actorId, shotNo)));
    }

    /// <summary>Saves a scene in a slot: her own outfit, pose, face and background that the player has, and a camera.</summary>
    public static Answer Set(Call call)
    {
        var (arguments, player, tables) = (call.Arguments, call.Player, call.Tables);
        int actorId = OwnIdol(call);
        int shotNo = arguments.Int("shot_no", 1, Slots);
        int dressId = arguments.Int("dress_id");
        int[] accessoryIds = arguments.Ints("accessory_id_list");
        int[] worn = [.. accessoryIds.Where(id => id != 0)];
        int[] unlocks = [arguments.Int("actor_motion_id"), arguments.Int("actor_facial_id"), arguments.Int("back_panel_paper_id")];
        string camera = arguments.Text("camera_setting", 2, MaxCameraLength);
        bool isValid = player.Dresses.ContainsKey(dressId) && tables.Dresses.GetValueOrDefault(dressId)?.ActorId == actorId
            && accessoryIds.Length <= Member.Slots && worn.Length <= Member.Slots - 1
            && worn.All(id => player.Accessories.ContainsKey(id) && tables.Accessories.GetValueOrDefault(id)?.ActorId == actorId)
            && unlocks.All(id => id == 0 || player.Achievements.Contains(id))
            && IsObject(camera);
        if (!isValid)
        {
            throw ApiException.Refused("That scene uses something that she or you do not have.");
        }

        player.Shots.RemoveAll(shot => shot.ActorId == actorId && shot.ShotNo == shotNo);
        player.Shots.Add(new SavedShot(
            actorId, shotNo, dressId, Member.Pad(accessoryIds), unlocks[0], unlocks[1], unlocks[2],
            Math.Max(LooksAside, arguments.Int("look_at", 0, LooksAtCamera)), camera));
        return new(Result: new ShotsAnswer(Describe(player, actorId, 0)));
    }

    /// <summary>Chooses one of the player's idols' slots as the shot that the profile shows.</summary>
    public static Answer Recommend(Call call)
    {
        int actorId = OwnIdol(call);
        int shotNo = call.Arguments.Int("shot_no", 1, Slots);
        call.Player.RecommendShot = new ShotChoice(actorId, shotNo);
        return new(GameState: new UserOnly(call.Career.DescribeUser()));
    }

    /// <summary>
    /// The shot that a profile shows: the chosen one when it is saved, else the first of the leader's, since the
    /// leader is the idol whom a profile shows.
    /// </summary>
    public static IEnumerable<ShotState> Recommended(Player player)
    {
        if (player.RecommendShot is { } chosen && Describe(player, chosen.ActorId, chosen.ShotNo).ToList() is [_, ..] shot)
        {
            return shot;
        }

        return Describe(player, player.LiveDeck.Leader.ActorId, shotNo: 0);
    }

    private static int OwnIdol(Call call)
    {
        int actorId = call.Arguments.Int("actor_id");
        return call.Player.Idols.ContainsKey(actorId)
            ? actorId
            : throw ApiException.Refused("That idol is not with your agency.");
    }

    private static bool IsObject(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>One slot of an idol, or with slot 0 all of her slots.</summary>
    public static IEnumerable<ShotState> Describe(Player player, int actorId, int shotNo) =>
        from shot in player.Shots
        where shot.ActorId == actorId && (shotNo == 0 || shot.ShotNo == shotNo)
        orderby shot.ShotNo
        select Describe(shot);

    private static ShotState Describe(SavedShot shot) =>
        new(
            shot.ShotNo, shot.ActorId, shot.DressId, shot.AccessoryIds, shot.MotionId, shot.FacialId,
            shot.BackPanelId, shot.LookAt, shot.CameraSetting);
}
