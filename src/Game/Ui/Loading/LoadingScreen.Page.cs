using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

// The web page that a long download shows.
public sealed partial class LoadingScreen
{
    /// <summary>The tutorial flag from which on the player is shown news rather than the introduction.</summary>
    private const int kNewsTutorialFlag = 256;

    /// <summary>The template of the web view.</summary>
    [Stored] internal Entity m_WebView = null!;

    [Stored] internal Transform m_WebViewParent = null!;
    [Stored] internal Entity m_webViewBase = null!;
    [Stored] internal Entity m_BtnWebViewBack = null!;

    /// <summary>In UI units; its position is that of its centre, from the centre of the screen.</summary>
    [Stored] internal Rect m_viewArea;

    private PageViewer? m_webViewObject;
    private LoadingScreenWebView? m_webViewFit;
    private string m_url = "";
    private bool m_isInfo;
    private bool m_isOffWebView;

    /// <summary>The popups that were open before the overlay, and so lie under it.</summary>
    private int m_popupNum;

    /// <summary>Message and error popups count too: under the page, their buttons could not be pressed.</summary>
    private bool isCovered =>
        UICommonPopup.GetUICommonPopupNum() > m_popupNum || World.FindFirst<VanishingPopup>() != null;

    public void OnBack() => m_webViewObject.OrNull()?.GoBack();

    private static void Close() => SceneManager.Load(SceneNames.AppTitle);

    private void OnWebLoadError(string message)
    {
        // Yes needs no action: the page is loaded again whenever a popup over it closes.
        if (!isCovered)
        {
            MessagePopup.YesNo(Lang.Get(Lang.Error.NetRespErrorRetry), null, Close);
        }
    }

    private void ChoosePage()
    {
        m_isInfo = Work.IsTutorialEnd()
            && Work.IsTutorialFlag(kNewsTutorialFlag)
            && SceneManager.currentSceneName != SceneNames.RozororuvLiveSelect;
        m_url = m_isInfo ? Config.SiteURL.Information : Config.SiteURL.ScoolInfoDL;
        if (m_isInfo)
        {
            // Having seen the news here, the player is not shown it again on entering the home.
            Work.homeData.isInfoed = true;
        }
    }

    private void SetWebView()
    {
        if (m_webViewObject == null)
        {
            m_webViewObject = m_WebView.Clone(m_WebViewParent).Require<PageViewer>();

            // The stored area fits the reference screen; in a window of another shape the panel has moved with its
            // anchors, so the page is fitted to the panel once it has been laid out.
            PageViewer view = m_webViewObject;
            m_webViewFit = view.Entity.Add<LoadingScreenWebView>(fit =>
            {
                fit.m_content = m_WebViewParent as RectTransform;
                fit.m_webView = view;
                fit.m_viewArea = m_viewArea;
            });
        }

        m_webViewObject.Init(HXClientConfig.UserAgent, transparent: true);
        LoadingScreenWebView.SetMargins(m_webViewObject, m_webViewFit!.m_viewArea);
        m_webViewObject.Load(m_url, onError: OnWebLoadError);
        m_webViewObject.SetVisible(true);
        m_webViewBase.SetActive(true);
    }

    private void DestroyWebView()
    {
        m_webViewObject.OrNull()?.Entity.Destroy();
        m_webViewObject = null;
    }

    /// <summary>The page is drawn over everything, so it makes way for as long as a popup is open.</summary>
    private void UpdateWebView()
    {
        if (isLongDL && isCovered != m_isOffWebView)
        {
            m_isOffWebView = !m_isOffWebView;
            if (m_isOffWebView)
            {
                DestroyWebView();
            }
            else
            {
                OnWebView();
            }
        }

        if (m_isInfo && m_webViewObject != null)
        {
            m_BtnWebViewBack.SetActive(m_webViewObject.CanGoBack);
        }
    }
}
