/*
 * Runs the command queue and HXCommand against a local HttpListener. The constructor finds a port,
 * points the static HXClientConfig at it with encryption off, and creates the owner and the
 * CommandManager. A test that expects replies starts Answer, which serves them in order on a
 * background task and notes each request in m_received. StepUntil then advances the engine until
 * the command has finished, and the test checks both sides.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Net;

/// <summary>The request queue against a small server that answers in plain JSON.</summary>
public sealed class QueueTests : EngineFixture
{
    private readonly HttpListener m_server = new();
    private readonly ConcurrentQueue<(string Url, string Body)> m_received = new();
    private readonly Entity m_owner;

    public QueueTests()
    {
        // Port 0 lets the system choose a free port. The real number can be read only while the
        // probe listens, and the probe must stop before the HttpListener can take the port over.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        HXClientConfig.Url = $"http://{probe.LocalEndpoint}/";
        probe.Stop();
        m_server.Prefixes.Add(HXClientConfig.Url);
        m_server.Start();
        (HXClientConfig.UseEncription, HXClientConfig.SessionID, HXClientConfig.UserAgent) = (false, "", "test");
        m_owner = new Entity("Owner");
        // The manager has to exist before a test sends anything, since commands go through
        // CommandManager.instance.
        new Entity("Queue").Add<CommandManager>();
    }

    public override void Dispose()
    {
        m_server.Close();
        base.Dispose();
    }

    [Fact]
    public void Requests_go_in_order_with_the_session_and_survive_a_faulty_or_missing_owner()
    {
        // The first reply hands out the session id that the second request must carry; the second
        // reply changes the policy version, which shows that it was imported.
        Answer("""{"resultCode":200,"result":{"ssid":"S1"}}""", """{"resultCode":200,"gameState":{"use_policy":7}}""");
        Work.advertisingId = "a&b";
        var gone = new Entity("Gone");
        // The callback throws on purpose: the error must be logged once, and the queue must still
        // go on to the second request.
        ApiCommand.rhythm.RetireRhythm(m_owner, 9, 1, 5, 4, 3, 2, "é", (_, _) => throw new InvalidOperationException())
            .HideIndicator();
        CommandRequest second = ApiCommand.mypage.GetMyPage(gone, (_, _) => Assert.Fail("No owner.")).HideIndicator();
        // The owner goes after its request is queued but before any step, so the answer finds
        // nobody to call back. It must still be imported and the request must still succeed.
        gone.DestroyNow();
        StepUntil(() => second.successful);

        Assert.Equal(7, Work.systemConfig.usePolicyVersion);
        // RemoveAll returns how many entries matched, so this line both counts the expected error
        // and takes it out of the log.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Message.Contains(nameof(InvalidOperationException))));
        var (first, next) = (m_received.First(), m_received.Last());
        // The first request has no session id yet, so params follows the command name directly.
        // The é must arrive as a JSON escape.
        Assert.Matches(
            """^{"command_name":"rhythm.FinishRhythm","params":{"version":10202,"request_id":"[0-9a-f-]{36}",""" +
            """
            "music_id":9,"difficulty":1,.*"result_rank":0,.*"mvp_ranking":"","fever":0,"bubble":"\\u00e9"}}$
            """,
            first.Body);
        Assert.StartsWith("""{"command_name":"mypage.GetMyPage","ssid":"S1",""", next.Body);
        // The referer is the command sent before this one, and the ampersand in the advertising id
        // is escaped so that it cannot split the query.
        Assert.Matches(@"\?_cmd=mypage.GetMyPage&_referer_cmd=rhythm.FinishRhythm&_open_id=.*&_ad_id=a%26b$", next.Url);
    }

    [Theory]
    [InlineData("""{"resultCode":503}""", HXResultCodes.SERVICE_UNAVAILABLE)]
    [InlineData("not json", HXResultCodes.OTHER)]
    [InlineData(null, HXResultCodes.TIMEOUT)]
    public void An_ignored_error_reaches_the_callback(string? answer, HXResultCodes expected)
    {
        // With the server stopped nothing answers at all, which has to be reported as a time-out.
        if (answer == null)
        {
            m_server.Stop();
        }
        else
        {
            Answer(answer);
        }

        CommandError? error = null;
        CommandRequest request =
            ApiCommand.mypage.GetMyPage(m_owner, (_, e) => error = e).HideIndicator().IgnoreError();
        StepUntil(() => request.isDone);
        Assert.Equal((expected, false), (error!.ResultCode, request.successful));
    }

    [Fact]
    public void A_command_sends_once_and_refuses_a_second_send_with_a_log()
    {
        Answer("""{"resultCode":200,"processTime":12.5}""");
        var command = new HXCommand("mypage.GetMyPage");
        var answers = new List<HXCommandResult>();
        command.ExecuteAsync(null, null, null, answers.Add, CommandManager.instance);
        command.ExecuteAsync(null, null, null, answers.Add, CommandManager.instance);
        StepUntil(() => answers.Count > 0);
        // A second request sent by mistake would need time to show, so the engine runs on a little
        // before the counts are checked.
        Step(10);

        Assert.Equal(1, Logged.RemoveAll(entry => entry.Message == "HXCommand already running."));
        Assert.Equal((HXResultCodes.OK, 12.5), (Assert.Single(answers).ResultCode, answers[0].ProcessTime));
        Assert.Single(m_received);
    }

    /// <summary>
    /// Sixteen bytes fill a block and get no padding. Seventeen are filled up to 32, and decrypting
    /// leaves the zeros in the text.
    /// </summary>
    [Theory]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    public void A_body_is_padded_with_zeros_only_when_it_must_be(int length, int expected)
    {
        HXClientConfig.UseEncription = true;
        HXClientConfig.RequestKey = HXClientConfig.ResponseKey = new string('k', 32);
        HXClientConfig.RequestIV = HXClientConfig.ResponseIV = new string('v', 16);
        string text = new('x', length);
        Assert.Equal(text.PadRight(expected, '\0'), HXClient.Decrypt(HXClient.Encrypt(text)));
    }

    private void Answer(params string[] answers) => Task.Run(async () =>
    {
        foreach (string answer in answers)
        {
            HttpListenerContext context = await m_server.GetContextAsync();
            using var reader = new StreamReader(context.Request.InputStream);
            // The request is noted before the response is sent, so a test that sees its command
            // finish can rely on finding it in m_received.
            m_received.Enqueue((context.Request.RawUrl!, await reader.ReadToEndAsync()));
            context.Response.Close(Encoding.UTF8.GetBytes(answer), willBlock: false);
        }
    });
}
