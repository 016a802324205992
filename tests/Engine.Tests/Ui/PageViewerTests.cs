/*
 * Loads pages from a small loopback server into a PageViewer, and also runs PageReader directly on
 * fixed and random markup. ServeAsync answers in the background while the test thread calls Step,
 * through Settle or a loop of its own, until the viewer has finished loading. Links and errors
 * that the viewer reports are collected in m_heard, so their order can be checked.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using CsCheck;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class PageViewerTests : UiFixture
{
    private readonly List<string> m_heard = [];

    [Fact]
    public void FollowsWebLinksKeepsHistoryAndHandsOtherLinksUp()
    {
        // Port 0 lets the system choose a free port; the real one is read from LocalEndpoint once
        // the listener has started.
        using var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        // The task is not awaited: it serves until the listener is disposed at the end of the
        // test, which breaks off its pending accept.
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

        // Lost gives a 404 and leaves the page up, so Next can still be tapped and opens /two.
        // Home is handed up at once, while Done reaches its game address only through the redirect
        // from /back.
        foreach (string link in new[] { "Lost", "Next", "Home", "Done" })
        {
            Settle(viewer);
            var label = World.FindAll<TextLabel>().Single(label => label.Text.Contains($">{link}<"));
            // Aims just inside the last character, because the label may be wider than its text
            // and only the link's own characters react.
            var point = label.LayoutOrigin + label.Layout.Characters[^1].Position + new Vector2(2, 4);
            Tap(label, point.X, point.Y);
        }

        Settle(viewer);
        Assert.Equal(["error", "game://HomeMain?a=1", "game://return?code=7"], m_heard);
        Assert.True(viewer.CanGoBack);
        viewer.GoBack();
        Settle(viewer);
        Assert.False(viewer.CanGoBack);
        // Back on the first page there are two texts, the paragraph and the loose link; the script
        // has left none.
        Assert.Equal(2, World.FindAll<TextLabel>().Count());

        viewer.Load("file:///etc/passwd", onError: _ => m_heard.Add("refused"));
        // No step is taken in between: an address that is not a web one is refused within Load
        // itself.
        Assert.Equal("refused", m_heard[^1]);
    }

    /// <summary>
    /// Blocks are joined by | and table cells by a comma. The cases cover collapsed white space,
    /// bold that is opened again in each paragraph, an escaped bracket that must not become a tag,
    /// and a table with closing tags left out.
    /// </summary>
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

    [Fact]
    public void AnyMarkupGivesBlocksWhoseLinksAndPicturesAreKnown()
    {
        string[] pieces =
        [
            "<p>", "</p>", "<b>", "</b>", "<i>", "<small>", "<a href='x'>", "<a href=\"javascript:1\">", "</a>", "<a>",
            "<img src='p.png' width='NaN'>", "<img src='//other/p.png' width='-1e40'>", "<img src=':'>", "<br>", "<hr>",
            "<ul>", "<ol>", "<li>", "</ul>", "<table>", "<tr>", "<td>", "<th>", "</table>", "<h1>", "<h7>", "<center>",
            "<div align=center>", "</div>", "<script>x<", "</script>", "<style>", "<select>", "<template>", "text",
            " ", "\n", "&lt;", "&amp;", "&#0;", "&#x1F600;", "</noparse>", "<indent=99999>", "<size=9999>", "\u3042",
        ];
        // The closing slash matters: relative addresses such as p.png resolve inside dir.
        var address = new Uri("http://site/dir/");
        // Strings together up to 60 pieces in random order, so tags come unclosed, crossed or
        // closed without having been opened. Reading must not throw on any of them.
        Gen.Int[0, pieces.Length - 1].Array[0, 60].Select(picks => string.Concat(picks.Select(i => pieces[i])))
            .Sample(
                html =>
                {
                    Page page = PageReader.Read(html, address);
                    // Link is an index into the page's links, so it has to stay below their count.
                    Assert.All(page.Blocks.OfType<PictureBlock>(), picture =>
                        Assert.True(picture.Address.IsAbsoluteUri && picture.Link < page.Links.Count));
                },
                iter: 3000,
                threads: 1);
    }

    [Fact]
    public void ADeepPageIsReadWithoutHoldingUpAFrame()
    {
        using var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        // Ten thousand nested elements make the reading slow enough to show up if it were done
        // within a step.
        _ = ServeAsync(site, new() { ["/"] = "200 OK\r\n\r\n<p>Top</p>" + string.Concat(Enumerable.Repeat("<div>", 10_000)) });
        var viewer = new Entity("Viewer").Add<PageViewer>();
        viewer.Init("test", transparent: true);
        viewer.SetVisible(true);

        var whole = Stopwatch.StartNew();
        TimeSpan longestFrame = TimeSpan.Zero;
        viewer.Load($"http://{site.LocalEndpoint}/");
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                var frame = Stopwatch.StartNew();
                Step();
                // Keeps the slowest step so far; the load as a whole is timed by the other
                // stopwatch.
                longestFrame = TimeSpan.FromTicks(Math.Max(longestFrame.Ticks, frame.Elapsed.Ticks));
                return !viewer.IsLoading;
            },
            TimeSpan.FromSeconds(60)));

        Assert.Contains(World.FindAll<TextLabel>(), label => label.Text == "Top");
        // The limit is a share of the total, not a fixed time, so it holds on slow and fast
        // machines alike: a load of 2 s allows no step of 0.5 s.
        Assert.True(longestFrame < whole.Elapsed / 4, $"A frame took {longestFrame} of {whole.Elapsed}.");
    }

    /// <summary>
    /// Serves one connection at a time. An answer holds the status, headers and body, looked up by
    /// the path in the request line, and an unknown path gets a 404.
    /// </summary>
    private static async Task ServeAsync(TcpListener site, Dictionary<string, string> answers)
    {
        while (true)
        {
            using var client = await site.AcceptTcpClientAsync().ConfigureAwait(false);
            using var reader = new StreamReader(client.GetStream());
            string path = reader.ReadLine()!.Split(' ')[1];
            // Reads up to the empty line that ends the request's headers before answering.
            while (reader.ReadLine() is { Length: > 0 })
            {
                // The headers do not matter here.
            }

            string answer = answers.GetValueOrDefault(path, "404 Not Found\r\n\r\n");
            // No length is sent, so the end of the body is marked by the connection closing when
            // the client is disposed at the end of this pass.
            client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.0 {answer}"));
        }
    }

    /// <summary>
    /// The condition runs on the calling thread, so the steps do too, and at least one is taken
    /// before IsLoading is looked at. A load that hangs fails after 30 seconds.
    /// </summary>
    private void Settle(PageViewer viewer) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Step();
            return !viewer.IsLoading;
        },
        TimeSpan.FromSeconds(30)));
}
