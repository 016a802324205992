/*
 * Gives the server malformed requests, paths outside its published folders and damaged files, and
 * checks that it refuses each one without changing what is stored. The fixture provides a running
 * server, and its Dispose fails a test if any error was logged, so the refusals must not be logged
 * as errors either.
 */
using System.Net;

namespace Solvaren.Server.Tests;

public class BadInputTests : ServerFixture
{
    [Fact]
    public void Bad_bodies_commands_and_parameters_get_error_answers_and_change_nothing()
    {
        var player = NewPlayer();
        string before = player.State().ToJsonString();

        byte[][] bodies =
        [
            [],
            [1, 2, 3],
            new byte[64],
            Device.Encrypt("[]"),
            Device.Encrypt("""{"command_name":7}"""),
            Device.Encrypt("""{"command_name":"account.Regist","params":null}"""),
            Device.Encrypt("""{"command_name":"account.Regist","params":{}}"""),
        ];
        // Post throws on an unsuccessful HTTP status, so the 400 is the resultCode inside an
        // encrypted answer that arrived normally.
        Assert.All(bodies, body => Assert.Equal(400, player.Post(body).Code()));
        Assert.Equal(501, player.Send("nothing.Offered").Code());
        var unoffered = player.Send("quorin_id.RegisterId", new { code = "x" });
        Assert.Equal(501, unoffered.Code());
        Assert.Equal("Accounts of the maker cannot be linked on this server.", (string?)unoffered["errorMessage"]);
        Assert.Equal(400, player.Send("rhythm.ReadyRhythm", Device.Ready(consume: -1)).Code());
        Assert.Equal(400, player.Send("rhythm.ReadyRhythm", new { music_id = "one" }).Code());
        var halfValid = new { deck_no = 2, is_selected = 1, is_battle_selected = 5 };
        Assert.Equal(400, player.Send("deck.SetUserDeck", halfValid).Code());
        // SmallContent does write this table, so the 404 means that it is withheld, not that it is
        // absent.
        Assert.Equal(404, player.Send("db.GetMasterData", new { table_name = new[] { "sv_player" } }).Code());
        Assert.Equal(before, player.State().ToJsonString());
    }

    [Theory]
    [InlineData("/production/Android/bundle_info.bytes?t=20300101120000", "catalogue")]
    [InlineData("/production/Android/00000001/song.bundle?t=1", "song")]
    [InlineData("/qev/main/html/info/info.php?ssid=abc", "<p>News</p>")]
    [InlineData("/production/Android/00000002/song.bundle", null)]
    [InlineData("/production/Android/../tables/sv_player.json", null)]
    [InlineData("/production/Android/%2e%2e/%2e%2e/%2e%2e/data/server.db", null)]
    [InlineData("/qev/main/..%2f..%2f..%2fdata%2fserver.db", null)]
    public async Task Only_the_published_files_are_served(string path, string? content)
    {
        // Without this option Uri would resolve the dots before sending, and the server would
        // never see the climbing paths.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        using var response = await Http.GetAsync(new Uri(Server.Address + path, asWritten));

        Assert.Equal(content == null ? HttpStatusCode.NotFound : HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(content ?? "", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("content/server/tables/ms_card.json")]
    [InlineData("other/server.db")]
    public void A_damaged_file_stops_the_start_with_its_name_and_is_left_alone(string name)
    {
        // The first case overwrites a table written by the fixture, the second creates a database
        // in a new folder.
        var file = new FileInfo(Path.Combine(ContentFolder, "..", name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, "This is neither a table nor a database.");
        // The fixture's server is still running on DataFolder, so this one gets a data folder of
        // its own.
        var options = new ServerOptions(ContentFolder, Path.Combine(ContentFolder, "../other"), Keys);

        Assert.Contains(file.Name, Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message);
        Assert.StartsWith("This is", File.ReadAllText(file.FullName));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_cut_or_altered_database_stops_the_start_and_is_left_alone(int damage)
    {
        NewPlayer();
        // The server must let go of the file before it is read and replaced.
        Server.Dispose();
        string file = Path.Combine(DataFolder, "server.db");
        byte[] whole = File.ReadAllBytes(file);
        // A positive damage keeps that fraction of the file: 2 keeps the first half, 3 the first
        // third. Otherwise the bytes are copied, so that whole stays intact for the restoring
        // below.
        byte[] damaged = damage > 0 ? whole[..(whole.Length / damage)] : [.. whole];
        if (damage < 0)
        {
            // The first page stays whole; a later one, where the players are, is scrambled.
            Array.Fill(damaged, (byte)0x5A, whole.Length / 2, Math.Min(4096, whole.Length / 2));
        }

        File.WriteAllBytes(file, damaged);
        Assert.Contains("server.db", Assert.Throws<ServerStartException>(() => Start()).Message);
        Assert.Equal(damaged, File.ReadAllBytes(file));
        File.WriteAllBytes(file, whole);
        // Starting on the restored bytes shows that the damage alone stopped the start.
        Server = Start();
    }
}
