/*
 * Hosts a web page inside a popup and reports its links, errors and closing to the caller's
 * callbacks. Create fills the fields, OnStart prepares the frame, and StartWebView, run once
 * before a render, starts the viewer and loads the first page. Loading works only after that step.
 * Closing, disabling and destroying all lead to OnDestroy, and the close callback runs at most
 * once.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The popup that shows a web page. There is one at a time, and hiding it destroys it.</summary>
public class UIWebView : SingletonComponent<UIWebView>
{
    [Stored] internal PageViewer m_webView = null!;
    [Stored] internal RectTransform? m_content;
    [Stored] internal Button m_buttonClose = null!;
    [Stored] internal TextLabel m_titleText = null!;
    [Stored] internal UICommonPopup? m_UICommonPopup;
    [Stored] internal Canvas? m_Canvas;
    [Stored] internal Entity m_BackButton = null!;

    private string? m_title;
    private string? m_url;
    private Action? m_close;
    private Action<Uri>? m_intent;
    private Action<string>? m_error;
    private bool m_initWebView;

    /// <param name="intent">Receives the links that the page hands up to the game.</param>
    public static UIWebView Create(
        Entity template,
        string? url,
        string? title = "",
        Action? close = null,
        Action<Uri>? intent = null,
        Action<string>? error = null)
    {
        // The fields below have to be in place before OnStart and StartWebView, which read the
        // title and the address.
        var view = template.Instantiate().Require<UIWebView>();
        view.m_url = url;
        view.m_title = title;
        view.m_close = close;
        view.m_intent = intent;
        view.m_error = error;
        return view;
    }

    public static UIWebView Create(
        string? url,
        string? title = "",
        Action? close = null,
        Action<Uri>? intent = null,
        Action<string>? error = null) =>
        Create(PrefabCache.Load("UI/Prefabs/CommonPopupWebView")!, url, title, close, intent, error);

    public void LoadURL(string url)
    {
        // Before StartWebView has run the request is dropped, not queued.
        if (m_initWebView)
        {
            // The error callback is looked up when the error arrives, so one that comes after
            // OnDestroy has cleared it does nothing.
            m_webView.Load(url, OnLink, message => m_error?.Invoke(message));
            m_webView.SetVisible(true);
        }
    }

    public void Close()
    {
        // Destroying leads to RaiseClose again in OnDestroy, which then finds no callback left.
        RaiseClose();
        Destroy();
    }

    public void OnBack() => m_webView.GoBack();

    /// <summary>
    /// Returns to the page the popup was opened with; a null or empty address stands for the
    /// information page.
    /// </summary>
    public void OnTopBack() => LoadURL(string.IsNullOrEmpty(m_url) ? Config.SiteURL.Information : m_url);

    protected override void OnStart()
    {
        m_BackButton.SetActive(false);
        m_buttonClose.Clicked.AddListener(Close);
        // Only null gives the news title; the default empty string leaves the title blank.
        m_titleText.Text = m_title ?? Lang.Get(Lang.WebView.TitleNews);

        // The page's area is known only once the canvas has been laid out.
        Canvas.BeforeRender += StartWebView;
    }

    protected override void OnLateUpdate() => m_BackButton.SetActive(m_webView.CanGoBack);

    protected override void OnDisable()
    {
        if (m_initWebView)
        {
            m_webView.SetVisible(false);
        }

        Entity.Destroy();
    }

    protected override void OnDestroy()
    {
        // Needed when the popup goes before its first render; otherwise StartWebView would still
        // be called on a destroyed view.
        Canvas.BeforeRender -= StartWebView;
        RaiseClose();
        m_intent = null;
        m_error = null;
        base.OnDestroy();
        Entity.Destroy();
    }

    private void StartWebView()
    {
        Canvas.BeforeRender -= StartWebView;
        m_webView.Init(HXClientConfig.UserAgent, transparent: true);
        SetMargins();
        // Has to be set before OnTopBack, since LoadURL ignores calls until then.
        m_initWebView = true;
        OnTopBack();
    }

    private void SetMargins()
    {
        var centre = Vector3.Zero;
        var area = Vector2.Zero;
        if (m_content != null)
        {
            centre = m_content.Position;
            area = m_content.Rect.Size * new Vector2(m_content.LossyScale.X, m_content.LossyScale.Y);
        }

        var size = UIScreen.size;
        // Half of what the area leaves free, then shifted by the centre. A 1000 by 2000 screen
        // with an 800 by 1200 area centred at (0, 100) has spare (100, 400) and margins 100, 300,
        // 100 and 500.
        var spare = (size - area) / 2;
        m_webView.SetMargins(
            (int)(spare.X + centre.X),
            (int)(spare.Y - centre.Y),
            (int)(spare.X - centre.X),
            (int)(spare.Y + centre.Y),
            (int)size.X,
            (int)size.Y);
    }

    private void OnLink(string link)
    {
        // Relative or malformed links are dropped; only absolute ones reach the caller.
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri))
        {
            m_intent?.Invoke(uri);
        }
    }

    private void RaiseClose()
    {
        var close = m_close;
        m_close = null;
        close?.Invoke();
    }
}
