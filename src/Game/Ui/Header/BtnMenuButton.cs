/*
 * Carries out the action of a tapped menu entry: going to a scene, opening a popup or showing a
 * web page. The moves are coordinated through delegates shared in Work.homeData:
 * closeDeckDelegateStart closes an open deck screen, closeDeckDelegateEnd keeps the action meant
 * to follow, and toMenuDelegate leads back to the menu. The same object's returnFromDeckLink
 * records where a deck visit was started from, and LoadScene and OpenPopup clear it before they
 * act. Web pages bypass all of this and are closed with the button.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>What a menu entry does. An entry that leaves the place first lets an open deck screen close.</summary>
public class BtnMenuButton : Component
{
    [Stored] internal SceneLoader? m_SceneLoader;
    [Stored] internal CommonPopupLoader? m_CommonPopupLoader;
    [Stored] internal HomeData.OtherScene m_otherScene;

    /// <summary>
    /// The page opened last by this button, kept so that OnDestroy can close it.
    /// </summary>
    private UIWebView? m_webView;

    private static HomeData home => Work.homeData;

    /// <summary>The scene that shows a destination; null for one that has none.</summary>
    public static string? SceneOf(HomeData.OtherScene destination) => destination switch
    {
        HomeData.OtherScene.Story or HomeData.OtherScene.GroundStory => SceneNames.Story,
        HomeData.OtherScene.EventStory or HomeData.OtherScene.IdolStory => SceneNames.Story,
        HomeData.OtherScene.Album => SceneNames.Album,
        HomeData.OtherScene.ItemList => SceneNames.ItemList,
        HomeData.OtherScene.PresentBOX => SceneNames.PresentBox,
        HomeData.OtherScene.IdolList => SceneNames.IdolList,
        HomeData.OtherScene.Deck => SceneNames.Deck,
        HomeData.OtherScene.PlayerProfile => SceneNames.PlayerProfile,
        HomeData.OtherScene.CardList => SceneNames.CardList,
        HomeData.OtherScene.MemberInfo => SceneNames.MemberInfo,
        HomeData.OtherScene.Mission => SceneNames.Mission,
        HomeData.OtherScene.SceneShot => SceneNames.DressingSceneShot,
        HomeData.OtherScene.LessonTop => SceneNames.LessonTop,
        HomeData.OtherScene.FriendTop => SceneNames.FriendTop,
        HomeData.OtherScene.ItemExchange => SceneNames.ItemExchange,
        HomeData.OtherScene.DataManagement => SceneNames.DataManagement,
        HomeData.OtherScene.CostumeList => SceneNames.CostumeList,
        _ => null,
    };

    public void MoveScene() => AfterDeckCloses(LoadScene);

    public void CommonPopup() => AfterDeckCloses(OpenPopup);

    /// <summary>
    /// Tries three ways back in order: close an open deck, else call the registered way to the
    /// menu, else load the button's own scene.
    /// </summary>
    public void MoveMenuTop()
    {
        if (home.closeDeckDelegateStart is { } closeDeck)
        {
            // Drops any action left waiting, so that closing the deck leads to the menu and not to
            // an entry tapped earlier.
            home.closeDeckDelegateEnd = null;
            home.returnFromDeckLink = HomeData.ReturnFromDeckLink.MENU;
            closeDeck();
        }
        else if (home.toMenuDelegate is { } toMenu)
        {
            ResetDeckLink();
            toMenu();
            // Used once: unless it is registered again, a further tap goes on to LoadScene.
            home.toMenuDelegate = null;
        }
        else
        {
            LoadScene();
        }
    }

    public void MoveDeck() => OpenDeck(HomeData.ReturnFromDeckLink.MENU);

    public void MoveDeckFromHome() => OpenDeck(HomeData.ReturnFromDeckLink.Home);

    public void GoMLive() => SceneManager.Load(SceneNames.RozororuvLiveSelect);

    public void AddDressingSceneShot() => SceneManager.LoadSceneAdditive(SceneNames.DressingSceneShot);

    public void GoOthers()
    {
        home.returnFromDeckLink = HomeData.ReturnFromDeckLink.Home;
        home.otherScene = m_otherScene;
        // The shared fields above are set even for a destination without a scene, but then nothing
        // is loaded.
        if (SceneOf(m_otherScene) is { } scene)
        {
            SceneManager.Load(scene);
        }
    }

    public void OpenNews() => m_webView = PageLink.OpenNews();

    public void OpenTokusho() => OpenPage(Config.SiteURL.Tokusho, Lang.WebView.TitleTokusho);

    public void OpenSupport() => OpenPage(Config.SiteURL.Support, Lang.WebView.TitleSupport);

    public void OpenScoolInfo() => OpenPage(Config.SiteURL.ScoolInfo, Lang.WebView.TitleScoolInfo);

    public void OpenScoolInfoDL() => OpenPage(Config.SiteURL.ScoolInfoDL, Lang.WebView.TitleScoolInfo);

    public void OpenHelp() => OpenPage(Config.SiteURL.Help, Lang.WebView.TitleHelp);

    public void OpenHelpRhythmMode() => OpenPage(Config.SiteURL.HelpRhythmMode, Lang.WebView.TitleHelp);

    /// <summary>
    /// The group number is appended as digits, so group 3 opens the HelpGroup address followed by
    /// "3".
    /// </summary>
    public void OpenHelpGoup(int groupID) => OpenPage(Config.SiteURL.HelpGroup + groupID, Lang.WebView.TitleHelp);

    public void OpenCredit() => OpenPage(Config.SiteURL.Credit, Lang.WebView.TitleCredit);

    public void OpenMaintenance() => OpenPage(Config.SiteURL.Maintenance, Lang.WebView.TitleMaintenance);

    public void OpenReview() => Application.OpenUrl(Config.SiteURL.ReviewContact);

    protected override void OnDestroy()
    {
        // A waiting LoadScene or OpenPopup has its button as the delegate's target, so only this
        // button's own action is withdrawn and another's stays.
        if (ReferenceEquals(home.closeDeckDelegateEnd?.Target, this))
        {
            home.closeDeckDelegateEnd = null;
        }

        m_webView.OrNull()?.Close();
    }

    private static void AfterDeckCloses(Action action)
    {
        if (home.closeDeckDelegateStart is { } closeDeck)
        {
            // Stored before the closing starts, so that the action is already in place even if the
            // deck closes at once.
            home.closeDeckDelegateEnd = action;
            closeDeck();
        }
        else
        {
            action();
        }
    }

    private static void ResetDeckLink()
    {
        home.returnFromDeckLink = HomeData.ReturnFromDeckLink.NONE;
        home.closeDeckDelegateEnd = null;
    }

    private void LoadScene()
    {
        // This may run well after the tap, by way of closeDeckDelegateEnd, so the button is
        // checked as well as its loader. If either is gone, the deck link is left as it was.
        if (this != null && m_SceneLoader != null)
        {
            ResetDeckLink();
            m_SceneLoader.Trigger();
        }
    }

    private void OpenPopup()
    {
        if (m_CommonPopupLoader != null)
        {
            ResetDeckLink();
            m_CommonPopupLoader.SetActive(true);
        }
    }

    private void OpenDeck(HomeData.ReturnFromDeckLink returnTo)
    {
        // A deck is already open, so the tap is ignored and the recorded return place is kept.
        if (home.closeDeckDelegateStart != null)
        {
            return;
        }

        home.returnFromDeckLink = returnTo;
        if (home.toMenuDelegate is { } toMenu)
        {
            // The open panel is sent back to the menu first, and only then is the deck asked for;
            // no scene is loaded on this path.
            toMenu();
            home.toDeckDelegate?.Invoke();
        }
        else
        {
            m_SceneLoader.OrNull()?.Trigger();
        }
    }

    private void OpenPage(string url, Lang.WebView title) => m_webView = UIWebView.Create(url, Lang.Get(title));
}
