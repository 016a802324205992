using System.Text;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Shows simple web pages inside the game, over all other UI. It follows http(s) links itself, hands every other link
/// to its owner, and runs no scripts.
/// </summary>
public class PageViewer : Component
{
    private readonly List<Uri> m_history = [];
    private readonly List<PendingPicture> m_pictures = [];
    private readonly List<Texture> m_textures = [];
    private Parts? m_parts;
    private IReadOnlyList<string> m_links = [];
    private (Task<(Fetched Fetched, Page? Page)> Task, int KeptHistory)? m_request;
    private bool m_visible;
    private Action<string>? m_onLink;
    private Action<string>? m_onError;
    private Action<string>? m_onStart;
    private Action<string>? m_onEnd;

    /// <summary>The address of the page that is shown.</summary>
    public Uri? Address => m_history.Count > 0 ? m_history[^1] : null;

    public bool CanGoBack => m_history.Count > 1;

    /// <summary>Whether a page or one of its pictures is still on its way.</summary>
    public bool IsLoading => m_request != null || m_pictures.Count > 0;

    private Parts Ready => m_parts ?? throw new InvalidOperationException("Call Init before using a page viewer.");

    /// <param name="transparent">Lets what is behind show instead of a white page.</param>
    public void Init(string userAgent, bool transparent)
    {
        Close();
        var frame = new PageFrame(transparent);
        m_parts = new Parts(frame, new PageComposer(frame.Column, Follow), new PageFetcher(userAgent));
    }

    /// <summary>Places the page by its distances from the edges of a screen of the given size.</summary>
    public void SetMargins(int left, int top, int right, int bottom, int width, int height) =>
        Ready.Frame.Place(new Insets(left, top, right, bottom), new Vector2(width, height));

    public void SetVisible(bool visible)
    {
        m_visible = visible;
        m_parts?.Frame.Root.OrNull()?.SetActive(visible && IsActiveAndEnabled);
    }

    /// <param name="onLink">Gets each link that is not http(s), as the page wrote it.</param>
    /// <param name="onError">Gets a message when a page cannot be loaded.</param>
    /// <param name="onStart">Gets the address of each page as it begins to load.</param>
    /// <param name="onEnd">Gets the address of each page once it is shown.</param>
    public void Load(
        string url,
        Action<string>? onLink = null,
        Action<string>? onError = null,
        Action<string>? onStart = null,
        Action<string>? onEnd = null)
    {
        (m_onLink, m_onError, m_onStart, m_onEnd) = (onLink, onError, onStart, onEnd);
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && PageFetcher.IsWeb(address))
        {
            Request(address, m_history.Count);
        }
        else
        {
            Fail("Only http and https pages can be opened.");
        }
    }

    public void GoBack()
    {
        if (CanGoBack)
        {
            Request(m_history[^2], m_history.Count - 2);
        }
    }

    protected override void OnEnable() => SetVisible(m_visible);

    protected override void OnDisable() => m_parts?.Frame.Root.OrNull()?.SetActive(false);

    protected override void OnDestroy() => Close();

    protected override void OnUpdate()
    {
        for (int i = m_pictures.Count - 1; i >= 0; i--)
        {
            if (m_pictures[i].Download.IsCompleted)
            {
                ShowPicture(m_pictures[i]);
                m_pictures.RemoveAt(i);
            }
        }

        if (m_request is { Task.IsCompleted: true } request)
        {
            m_request = null;
            Receive(request.Task, request.KeptHistory);
        }
    }

    private void Request(Uri address, int keptHistory)
    {
        m_request = (MainThread.Track(FetchAndReadAsync(Ready.Fetcher, address)), keptHistory);
        m_onStart?.Invoke(address.AbsoluteUri);
    }

    // Deeply nested markup can take the parser seconds, which no frame may wait for.
    private static Task<(Fetched, Page?)> FetchAndReadAsync(PageFetcher fetcher, Uri address) => Task.Run(async () =>
    {
        Fetched fetched = await fetcher.FetchAsync(address).ConfigureAwait(false);
        Page? page = fetched.Body is { } body
            ? PageReader.Read(Encoding.UTF8.GetString(body).TrimStart('\uFEFF'), fetched.Address)
            : null;
        return (fetched, page);
    });

    private void Follow(int link)
    {
        string target = m_links[link];
        if (target.StartsWith('#') || target.StartsWith("javascript:", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        if (Uri.TryCreate(Address, target, out var address) && PageFetcher.IsWeb(address))
        {
            Request(address, m_history.Count);
        }
        else
        {
            m_onLink?.Invoke(target);
        }
    }

    private void Receive(Task<(Fetched Fetched, Page? Page)> download, int keptHistory)
    {
        if (!download.IsCompletedSuccessfully)
        {
            Fail(download.Exception?.InnerException?.Message ?? "The page took too long to answer.");
            return;
        }

        var ((address, _), page) = download.Result;
        if (page == null)
        {
            m_onLink?.Invoke(address.OriginalString);
            return;
        }

        m_history.RemoveRange(keptHistory, m_history.Count - keptHistory);
        if (address != Address)
        {
            m_history.Add(address);
        }

        Show(page);
        m_onEnd?.Invoke(address.AbsoluteUri);
    }

    private void Fail(string message)
    {
        if (Address == null)
        {
            Show(new Page([new TextBlock("The page could not be loaded.", Centered: true)], []));
        }

        m_onError?.Invoke(message);
    }

    private void Show(Page page)
    {
        ForgetPictures();
        Ready.Frame.Clear();
        m_links = page.Links;
        foreach (var block in page.Blocks)
        {
            var entity = Ready.Composer.Add(block);
            if (block is PictureBlock picture)
            {
                m_pictures.Add(new PendingPicture(MainThread.Track(Ready.Fetcher.FetchAsync(picture.Address)), entity, picture));
            }
        }
    }

    /// <summary>A picture that did not arrive, or is none, just leaves no gap.</summary>
    private void ShowPicture(PendingPicture picture)
    {
        if (picture.Download is { IsCompletedSuccessfully: true, Result.Body: { } file }
            && Texture.FromEncoded(file) is { } texture)
        {
            m_textures.Add(texture);
            Ready.Composer.ShowPicture(picture.Holder, picture.Block, texture);
        }
    }

    private void ForgetPictures()
    {
        m_pictures.Clear();
        m_textures.ForEach(texture => texture.Destroy());
        m_textures.Clear();
    }

    private void Close()
    {
        ForgetPictures();
        m_history.Clear();
        m_request = null;
        m_parts?.Frame.Root.OrNull()?.Destroy();
        m_parts?.Fetcher.Dispose();
        m_parts = null;
    }

    private sealed record Parts(PageFrame Frame, PageComposer Composer, PageFetcher Fetcher);

    private sealed record PendingPicture(Task<Fetched> Download, Entity Holder, PictureBlock Block);
}
