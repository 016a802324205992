using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solvaren.Rules.Accounts;

namespace Solvaren.Server.Tests;

/// <summary>Speaks to the server as the game does, written apart from both.</summary>
public sealed class Device(HttpClient http, Func<string> webRoot)
{
    public string Token { get; set; } = "";
    public string PlayerId { get; private set; } = "";
    public string? SessionId { get; set; }

    /// <summary>The id that the device made for itself when the game was installed, which it shows nobody.</summary>
    public string DeviceId { get; } = Guid.NewGuid().ToString();

    /// <summary>What the request claims in its Host header, when not the server's own address.</summary>
    public string? Host { get; set; }

    public static byte[] Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(ServerFixture.Keys.RequestKey);
        return aes.EncryptCbc(
            Encoding.UTF8.GetBytes(text), Encoding.ASCII.GetBytes(ServerFixture.Keys.RequestIV), PaddingMode.Zeros);
    }

    public JsonNode Post(byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{webRoot()}/api/index.php?_cmd=&_open_id=");
        request.Content = new ByteArrayContent(body);
        request.Headers.Host = Host;
        using var response = http.Send(request).EnsureSuccessStatusCode();
        using var received = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(received);

        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(ServerFixture.Keys.ResponseKey);
        byte[] json = aes.DecryptCbc(
            received.ToArray(), Encoding.ASCII.GetBytes(ServerFixture.Keys.ResponseIV), PaddingMode.None);
        return JsonNode.Parse(Encoding.UTF8.GetString(json).TrimEnd('\0'))!;
    }

    /// <summary>The whole answer, whatever it says.</summary>
    public JsonNode Send(string command, object? arguments = null, Guid? requestId = null)
    {
        var parameters = JsonSerializer.SerializeToNode(arguments ?? new { })!;
        parameters["request_id"] = requestId ?? Guid.NewGuid();
        var envelope = new JsonObject { ["command_name"] = command, ["params"] = parameters };
        if (SessionId != null)
        {
            envelope["ssid"] = SessionId;
        }

        return Post(Encrypt(envelope.ToJsonString()));
    }

    /// <summary>The result and the game state of a command that must succeed, which may not share a key.</summary>
    public JsonObject Call(string command, object? arguments = null, Guid? requestId = null)
    {
        var answer = Send(command, arguments, requestId);
        Assert.True(answer.Code() == 200 && !answer.IsRefusal(), answer.ToJsonString());
        var pairs = answer["gameState"]!.AsObject().Concat(answer["result"]!.AsObject());
        return new JsonObject(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())));
    }

    /// <summary>A new account, paid for as the game pays.</summary>
    /// <param name="proofBits">What the server asks, as its options say.</param>
    public JsonObject Register(int proofBits)
    {
        var request = Guid.NewGuid();
        var account = Call("account.Regist", Registration(request, proofBits), request);
        Token = (string)account["token"]!;
        return account;
    }

    public object Registration(Guid request, int proofBits) =>
        new { proof = RegistrationProof.Find(request.ToString(), proofBits), device_id = DeviceId };

    public JsonObject SignIn()
    {
        var answer = Call("account.SignIn", new { token = Token });
        SessionId = (string)answer["ssid"]!;
        PlayerId = (string)answer["player_id"]!;
        return answer;
    }

    public JsonObject State() => Call("mypage.GetMyPage");

    public static object Ready(int song = 1, int difficulty = 1, int consume = 1, int auto = 0, int guest = 1) =>
        new { music_id = song, difficulty, guest_user_id = guest, auto_flag = auto, rhythm_consume = consume };

    /// <summary>The rank of a score on the small content, by the thresholds that the game uses.</summary>
    public static int RankOf(int score)
    {
        float[] shares = [0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f];
        return 1 + shares.Count(share => score >= share * SmallContent.PointBorder);
    }

    /// <param name="rank">By default the one that the score gives.</param>
    public object Finish(
        int score = 500,
        int? rank = null,
        int song = 1,
        int? checkedScore = null,
        int combo = 20,
        int comboRank = 2) => new
        {
            music_id = song,
            difficulty = 1,
            total_score = score,
            result_rank = rank ?? RankOf(score),
            combo,
            combo_rank = comboRank,
            technique_point = 80,
            mvp_ranking = rank == 0 ? "" : """{"3":1,"1":2,"2":3,"4":4,"5":5}""",
            bubble = Convert.ToHexString(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{PlayerId}:{checkedScore ?? score}")))[..9],
        };

    public JsonObject Play(int score = 500, int? rank = null, int consume = 1, int auto = 0)
    {
        Call("rhythm.ReadyRhythm", Ready(consume: consume, auto: auto));
        return Call("rhythm.FinishRhythm", Finish(score, rank));
    }
}

internal static class AnswerReading
{
    public static int Code(this JsonNode answer) => answer.Int("resultCode");

    public static bool IsRefusal(this JsonNode answer) => answer["result"]?["error"] != null;

    /// <summary>The value at a path such as "user.stamina" or "card_list.0.vocal".</summary>
    public static JsonNode At(this JsonNode node, string path) =>
        path.Split('.').Aggregate(node, (parent, step) => int.TryParse(step, out int i) ? parent[i]! : parent[step]!);

    public static int Int(this JsonNode node, string path) => (int)node.At(path);

    public static bool Bool(this JsonNode node, string path) => (bool)node.At(path);

    public static int[] Ints(this JsonNode node, string list, string column) =>
        [.. node.At(list).AsArray().Select(row => row!.Int(column))];

    public static int Item(this JsonNode state, int itemId) =>
        state["user_item_list"]!.AsArray().Where(item => item!.Int("item_id") == itemId).Sum(item => item!.Int("num"));
}
