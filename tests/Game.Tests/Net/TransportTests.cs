/*
 * Checks the client's edges without a network: what Report tells the callback, what Encrypt gives
 * without a cipher, and how the user agent is written. The first test calls Report directly with a
 * status, an error and a body, and catches in a local tuple what the callback hears.
 */
using System.Text;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Net;

public sealed class TransportTests : EngineFixture
{
    /// <summary>
    /// What the callback hears of an exchange: a status the protocol knows stands as it came, with the text only for
    /// 200; no answer or an unknown error status is a time-out; an answer that cannot be deciphered a bad request.
    /// </summary>
    [Theory]
    [InlineData(200, null, 16, 200, true)]
    [InlineData(503, null, 16, 503, false)]
    [InlineData(204, null, 16, 204, false)]
    [InlineData(201, null, 16, 201, false)]
    [InlineData(0, "no connection", 0, 408, false)]
    [InlineData(0, "timed out", 0, 408, false)]
    [InlineData(418, "teapot", 16, 408, false)]
    [InlineData(200, null, 17, 400, false)]
    [InlineData(200, "cut short", 16, 408, false)]
    public void An_exchange_reaches_the_callback_as_a_status(
        int httpStatus, string? error, int bodyLength, int reported, bool hasText)
    {
        (HXClientConfig.RequestKey, HXClientConfig.ResponseKey) = (new string('k', 32), new string('k', 32));
        (HXClientConfig.RequestIV, HXClientConfig.ResponseIV) = (new string('v', 16), new string('v', 16));
        HXClientConfig.UseEncription = true;
        (int Status, string? Text, Exception? Failure) heard = default;
        try
        {
            // The length 16 stands for a properly enciphered body; the others are plain zeros.
            // Seventeen bytes are no whole number of blocks, so deciphering fails and the 200
            // becomes a 400.
            byte[] body = bodyLength == 16 ? HXClient.Encrypt("{\"resultCode\":1}") : new byte[bodyLength];
            HXClient.Report("http://localhost/api/index.php?_cmd=a.B", httpStatus, error, body,
                (status, text, failure) => heard = (status, text, failure));
        }
        finally
        {
            // The switch is static and would otherwise stay on for later tests.
            HXClientConfig.UseEncription = false;
        }

        Logged.Clear();
        Assert.Equal((reported, hasText), (heard.Status, heard.Text != null));
        // Only the undecipherable answer comes with an exception; time-outs arrive without one.
        Assert.Equal(reported == 400, heard.Failure != null);
    }

    [Fact]
    public void Without_a_cipher_the_body_is_the_plain_text()
    {
        HXClientConfig.UseEncription = false;
        Assert.Equal(Encoding.UTF8.GetBytes("{\"é\":1}"), HXClient.Encrypt("{\"é\":1}"));
    }

    /// <summary>
    /// Slashes inside either argument become bars, so the slash left between them still marks where
    /// the first ends.
    /// </summary>
    [Fact]
    public void The_user_agent_turns_slashes_and_brackets_into_marks_a_header_can_carry() =>
        Assert.StartsWith("Linux [6.1]|x64/PC|ARM [v8]/", Config.CreateUserAgent("Linux (6.1)/x64", "PC/ARM (v8)"));
}
