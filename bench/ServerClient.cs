using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solvaren.Rules.Accounts;
using Solvaren.Server;

namespace Solvaren.Bench;

/// <summary>One player's device, speaking to a server as the game does, and timing each answer.</summary>
internal sealed class ServerClient(HttpClient http, string address, ApiKeys keys)
{
    private static readonly Dictionary<string, (int Count, double Total)> s_byCommand = [];

    // A client's answers are read into the same two buffers, each as long as the longest answer so far, so that the
    // fifty clients of one process do not each make garbage of twice an answer's length, large enough for the
    // collector's heap of large objects, whose every fill stops all fifty for a full collection.
    private byte[] m_received = new byte[1 << 12];
    private byte[] m_plain = new byte[1 << 12];

    public string Token { get; set; } = "";
    public string PlayerId { get; private set; } = "";
    public string? SessionId { get; set; }

    /// <summary>The id that the device made for itself when the game was installed, which it shows nobody.</summary>
    public string DeviceId { get; } = Guid.NewGuid().ToString();

    /// <summary>What the request claims in its Host header, when not the server's own address.</summary>
    public string? Host { get; set; }

    /// <summary>Milliseconds of every answer so far.</summary>
    public List<double> Latencies { get; } = [];

    /// <summary>Starts the counts and means of <see cref="Means"/> afresh.</summary>
    public static void ClearMeans()
    {
        lock (s_byCommand)
        {
            s_byCommand.Clear();
        }
    }

    /// <summary>Each command's count and mean milliseconds, over every client since they were last cleared.</summary>
    public static IEnumerable<(string Command, int Count, double Mean)> Means()
    {
        lock (s_byCommand)
        {
            return [.. s_byCommand.Select(pair => (pair.Key, pair.Value.Count, pair.Value.Total / pair.Value.Count))];
        }
    }

    public static bool IsRefusal(JsonNode answer) =>
        (int)answer["resultCode"]! != 200 || answer["result"]?["error"] != null;

    /// <summary>The whole answer, whatever it says. A failed connection throws.</summary>
    public JsonNode Send(string command, object? arguments = null, Guid? requestId = null)
    {
        var parameters = JsonSerializer.SerializeToNode(arguments ?? new { })!;
        parameters["request_id"] = requestId ?? Guid.NewGuid();
        var envelope = new JsonObject { ["command_name"] = command, ["params"] = parameters };
        if (SessionId != null)
        {
            envelope["ssid"] = SessionId;
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(keys.RequestKey);
        byte[] plain = Encoding.UTF8.GetBytes(envelope.ToJsonString());
        byte[] body = aes.EncryptCbc(plain, Encoding.ASCII.GetBytes(keys.RequestIV), PaddingMode.Zeros);

        long start = Stopwatch.GetTimestamp();
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{address}{GameServer.WebPath}/api/index.php");
        request.Content = new ByteArrayContent(body);
        request.Headers.Host = Host;
        using var response = http.Send(request, HttpCompletionOption.ResponseHeadersRead).EnsureSuccessStatusCode();
        int length = ReadAll(response.Content.ReadAsStream());
        Latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        lock (s_byCommand)
        {
            s_byCommand.TryGetValue(command, out var sum);
            s_byCommand[command] = (sum.Count + 1, sum.Total + Latencies[^1]);
        }

        aes.Key = Encoding.ASCII.GetBytes(keys.ResponseKey);
        var json = m_plain.AsSpan(0, aes.DecryptCbc(
            m_received.AsSpan(0, length), Encoding.ASCII.GetBytes(keys.ResponseIV), m_plain, PaddingMode.None));
        return JsonNode.Parse(json[..(json.LastIndexOfAnyExcept((byte)0) + 1)])!;
    }

    /// <returns>How many bytes of the answer <see cref="m_received"/> now holds.</returns>
    private int ReadAll(Stream answer)
    {
        int length = 0;
        while (true)
        {
            if (length == m_received.Length)
            {
                Array.Resize(ref m_received, m_received.Length * 2);
                m_plain = new byte[m_received.Length];
            }

            int read = answer.Read(m_received, length, m_received.Length - length);
            if (read == 0)
            {
                return length;
            }

            length += read;
        }
    }

    /// <summary>The result and the game state of a command that must succeed.</summary>
    public JsonObject Call(string command, object? arguments = null, Guid? requestId = null)
    {
        var answer = Send(command, arguments, requestId);
        if (IsRefusal(answer))
        {
            throw new InvalidOperationException($"{command} was refused: {answer.ToJsonString()}");
        }

        var pairs = answer["gameState"]!.AsObject().Concat(answer["result"]!.AsObject());
        return new JsonObject(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())));
    }

    /// <summary>A new account, paid for as the game pays: a proof of work of the server's default cost.</summary>
    public void Register()
    {
        Token = NewAccount(RegistrationProof.Bits);
        SignIn();
    }

    /// <returns>The new account's token.</returns>
    public string NewAccount(int proofBits)
    {
        var request = Guid.NewGuid();
        var proof = new { proof = RegistrationProof.Find(request.ToString(), proofBits), device_id = DeviceId };
        return (string)Call("account.Regist", proof, request)["token"]!;
    }

    /// <summary>The idols of the live deck, whose places a report gives.</summary>
    public int[] Deck { get; private set; } = [];

    public void SignIn()
    {
        var answer = Call("account.SignIn", new { token = Token });
        SessionId = (string)answer["ssid"]!;
        PlayerId = (string)answer["player_id"]!;
        var decks = Call("mypage.GetMyPage")["user_deck_list"]!.AsArray();
        var selected = decks.First(deck => (bool)deck!["is_selected"]!)!;
        Deck = [.. selected["deck_list"]!.AsArray().Select(member => (int)member!["actor_id"]!)];
    }

    public static object Ready(int guest, int consume = 1) =>
        new { music_id = 1, difficulty = 1, guest_user_id = guest, auto_flag = 0, rhythm_consume = consume };

    /// <summary>A report of the first song's easy chart, with the check text that any client can make.</summary>
    public object Finish(int score, int rank, int combo, int comboRank) => new
    {
        music_id = 1,
        difficulty = 1,
        total_score = score,
        result_rank = rank,
        combo,
        combo_rank = comboRank,
        auto_type = 0,
        technique_point = 80,
        mvp_ranking = rank == 0 ? "" : JsonSerializer.Serialize(Deck.Select((actorId, i) => (actorId, i))
            .ToDictionary(place => place.actorId.ToString(), place => place.i + 1)),
        fever = 0,
        bubble = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{PlayerId}:{score}")))[..9],
    };
}
