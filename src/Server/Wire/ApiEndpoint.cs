using System.Text.Json;

namespace Solvaren.Server.Wire;

/// <summary>The one address that takes every command. Failures, too, are enciphered answers with status 200.</summary>
/// <param name="origin">The server's own address, which the game is told to use; never what a request names.</param>
internal sealed class ApiEndpoint(ApiCipher cipher, Dispatcher dispatcher, Action<string> logError, Func<string> origin)
{
    public async Task HandleAsync(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted);

        string sender = context.Connection.RemoteIpAddress?.ToString() ?? "";
        byte[] answer = cipher.EncryptAnswer(Execute(body.ToArray(), sender));
        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = answer.Length;
        await context.Response.Body.WriteAsync(answer, context.RequestAborted);
    }

    /// <summary>The answer to a command, which is also what the game is told of a refusal or a failure.</summary>
    internal static byte[] Respond(Func<byte[]> execute, Action<string> logError)
    {
        try
        {
            return execute();
        }
        catch (ApiException failure)
        {
            return Write(failure);
        }
        catch (Exception error)
        {
            logError($"The server failed a command: {error}");
            return Write(ApiException.Failure(500, "The server could not carry out the request."));
        }
    }

    private static byte[] Write(ApiException failure) =>
        JsonSerializer.SerializeToUtf8Bytes(failure.Body, Answer.Format);

    private byte[] Execute(byte[] body, string sender) =>
        Respond(() => dispatcher.Execute(Arguments.Parse(cipher.DecryptRequest(body)), origin(), sender), logError);
}
