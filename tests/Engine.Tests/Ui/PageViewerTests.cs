using System.Net;
using System.Net.Sockets;
using System.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class PageViewerTests : UiFixture
{
    private readonly List<string> m_heard = [];

    [Fact]
    public void FollowsWebLinksKeepsHistoryAndHandsOtherLinksUp()
    {
        using var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        _ = ServeAsync(site, new()
        {
            ["/"] = "200 OK\r\n\r\n<script>never()</script><p><a href='two'>Next</a></p><a href='gone'>Lost</a>",
            ["/two"] = "200 OK\r\n\r\n<ul><li><a href='game://HomeMain?a=1'>Home</a><li><a href='/back'>Done</a></ul>",
            ["/back"] = "302 Found\r\nLocation: game://return?code=7\r\n\r\n",
        });
        var viewer = new Entity("Viewer").Add<PageViewer>();
        viewer.Init("test", transparent: true);
        viewer.SetMargins(100, 50, 100, 50, 1136, 640);
        viewer.SetVisible(true);
        viewer.Load($"http://{site.LocalEndpoint}/", m_heard.Add, _ => m_heard.Add("error"));

        foreach (string link in new[] { "Lost", "Next", "Home", "Done" })
        {
            Settle(viewer);
            var label = World.FindAll<TextLabel>().Single(label => label.Text.Contains($">{link}<"));
            var point = label.LayoutOrigin + label.Layout.Characters[^1].Position + new Vector2(2, 4);
            Tap(label, point.X, point.Y);
        }

        Settle(viewer);
        Assert.Equal(["error", "game://HomeMain?a=1", "game://return?code=7"], m_heard);
        Assert.True(viewer.CanGoBack);
        viewer.GoBack();
        Settle(viewer);
        Assert.False(viewer.CanGoBack);
        Assert.Equal(2, World.FindAll<TextLabel>().Count());

        viewer.Load("file:///etc/passwd", onError: _ => m_heard.Add("refused"));
        Assert.Equal("refused", m_heard[^1]);
    }

    [Theory]
    [InlineData("<p> a\n <b>b </b> c<br> d</p>", "a <b>b</b> c\nd")]
    [InlineData("<b><p>a</p><p>b</p></b>", "<b>a|<b>b")]
    [InlineData("&lt;b&gt;", "<noparse><</noparse>b>")]
    [InlineData("<table><tr><td>a<td><p>b</p><p>c</p></table>", "a,b\nc")]
    public void ReducesMarkupToBlocks(string html, string expected)
    {
        var blocks = PageReader.Read(html, new Uri("http://site/")).Blocks
            .Select(block => block is TableRowBlock row ? string.Join(',', row.Cells) : ((TextBlock)block).Text);

        Assert.Equal(expected, string.Join('|', blocks));
    }

    private static async Task ServeAsync(TcpListener site, Dictionary<string, string> answers)
    {
        while (true)
        {
            using var client = await site.AcceptTcpClientAsync().ConfigureAwait(false);
            using var reader = new StreamReader(client.GetStream());
            string path = reader.ReadLine()!.Split(' ')[1];
            while (reader.ReadLine() is { Length: > 0 })
            {
                // The headers do not matter here.
            }

            string answer = answers.GetValueOrDefault(path, "404 Not Found\r\n\r\n");
            client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.0 {answer}"));
        }
    }

    private void Settle(PageViewer viewer) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Step();
            return !viewer.IsLoading;
        },
        TimeSpan.FromSeconds(30)));
}
