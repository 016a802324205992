using System.Net;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;
using Solvaren.Server.Gacha;
using Solvaren.Server.Storage;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server;

/// <summary>The game server, the content server and the web site in one, on loopback until disposed.</summary>
public sealed class GameServer : IDisposable
{
    public const string WebPath = "/qev/main";
    public const string AssetPath = "/production";

    private const int MaxRequestBytes = 256 * 1024;

    private readonly WebApplication m_host;
    private readonly Database m_database;

    private GameServer(WebApplication host, Database database)
    {
        m_host = host;
        m_database = database;
    }

    /// <summary>Such as "http://127.0.0.1:40123".</summary>
    public string Address => m_host.Urls.Single();

    /// <summary>The root of the web API and of the site's pages.</summary>
    public string WebRoot => Address + WebPath;

    public string AssetRoot => Address + AssetPath;

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="ServerStartException">The content, the saved players or the port cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var cipher = new ApiCipher(options.Keys);
        var tables = new GameTables(Path.GetFullPath(options.ContentFolder));
        var database = Database.Open(options.DataFolder);
        var host = BuildHost(options.Port);
        try
        {
            var dispatcher = new Dispatcher(tables, database, options.Clock, options.RegistrationProofBits, options.Dice)
            {
                NewAccountStage = options.NewAccountStage,
                ReplaysLives = options.ReplaysLives,
                TakesHandFiredSkills = options.TakesHandFiredSkills,
            };
            dispatcher.Upgrade();
            string address = "";
            var api = new ApiEndpoint(cipher, dispatcher, options.LogError, () => address);
            ServeFolder(host, AssetPath + "/Android", tables.AssetFolder);
            ServeFolder(host, WebPath, tables.SiteFolder);
            ServeOdds(host, tables);
            host.MapWhen(IsApiCall, branch => branch.Run(api.HandleAsync));
            host.Start();
            address = options.PublicAddress?.TrimEnd('/') ?? host.Urls.Single();
            return new GameServer(host, database);
        }
        catch (IOException error)
        {
            ((IDisposable)host).Dispose();
            database.Dispose();
            throw new ServerStartException($"The server cannot listen: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        m_host.StopAsync(TimeSpan.FromSeconds(1)).GetAwaiter().GetResult();
        ((IDisposable)m_host).Dispose();
        m_database.Dispose();
    }

    private static bool IsApiCall(HttpContext context) =>
        HttpMethods.IsPost(context.Request.Method) && context.Request.Path == WebPath + "/api/index.php";

    private static WebApplication BuildHost(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.Services.AddRouting();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        return builder.Build();
    }

    // Worked out from the tables that the draws use. The pages name no player, so the session id is not looked at.
    private static void ServeOdds(WebApplication host, GameTables tables)
    {
        var odds = new OddsPage(tables);
        string Page(string title, string body) => tables.PageLayout.Replace("{title}", title).Replace("{body}", body);
        host.MapGet(WebPath + "/html/gacha_probs/gacha_probs.php", (HttpContext context) =>
            Html(Page("Draw Rates", odds.Rates(context.Request.Query["layout_id"].ToString()))));
        host.MapGet(WebPath + "/html/gacha_probs/in_box_items.php", (HttpContext context) =>
            Html(Page("Box Contents", odds.Box(int.TryParse(context.Request.Query["gacha_id"], out int id) ? id : 0))));

        static IResult Html(string page) => Results.Content(page, "text/html; charset=utf-8");
    }

    // The file provider refuses any path that leads out of its folder.
    private static void ServeFolder(WebApplication host, string requestPath, string folder)
    {
        host.UseStaticFiles(new StaticFileOptions
        {
            RequestPath = requestPath,
            FileProvider = Directory.Exists(folder) ? new PhysicalFileProvider(folder) : new NullFileProvider(),
            ContentTypeProvider = new FileExtensionContentTypeProvider
            {
                Mappings = { [".php"] = "text/html; charset=utf-8" },
            },
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that the server runs inside.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

/// <summary>The server cannot start, for a reason that the message tells the user.</summary>
public sealed class ServerStartException(string message, Exception? inner = null) : Exception(message, inner);
