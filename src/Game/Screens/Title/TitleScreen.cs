/*
 * Runs the title from its opening animation to the home. A start button leads to AskForAgreement,
 * which opens the terms or goes straight to OnClickAgreement; from there StartGame follows at
 * once, or after the migration popup calls back. AppAuth, AppSetup and OnSetup then run in turn,
 * each as the callback of the one before, and OnSetup loads the home or opens the reminder, whose
 * button enters AppAuth again. The shared m_lock keeps a second start, the cache dialog and the
 * contact page out while something is under way.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The title. Start leads through the terms of use, sign-in, set-up and a monthly reminder to the home; a start by
/// data migration first takes an account over.
/// </summary>
public sealed class TitleScreen : Component
{
    /// <summary>
    /// Saved values are found by these texts: under another key the agreed version or the
    /// reminder's month would not be found again.
    /// </summary>
    private const string kLastAgreementVersionKeys = "UIAppTitle.lastAgreementVersion";
    private const string kPopupDataMigrationReminderKeys = "UIAppTitle.popupDataMigrationReminder";
    private const string kTitleBgmLabel = "BGM_TITLE";
    private const string kTitleSeLabel = "SE_SYS_TITLE";

    /// <summary>The controls, hidden until the opening animation ends.</summary>
    [Stored] internal Entity m_hiddenUI = null!;

    [Stored] internal Entity m_uiNoAccount = null!;
    [Stored] internal Button m_firstStartButton = null!;
    [Stored] internal Button m_firstDataMigrationStartButton = null!;
    [Stored] internal Entity m_uiUsual = null!;
    [Stored] internal Button m_startButton = null!;
    [Stored] internal Button m_dataMigrationStartButton = null!;
    [Stored] internal TextLabel m_version = null!;
    [Stored] internal TextLabel m_playerId = null!;
    [Stored] internal Button m_clearCache = null!;
    [Stored] internal Button m_contactButton = null!;
    [Stored] internal Entity m_BtnIRInfo = null!;
    [Stored] internal Image m_titleTopImage = null!;
    [Stored] internal CommonPopupLoader m_popupAgreement = null!;
    [Stored] internal CommonPopupLoader m_popupDataMigrationReminder = null!;
    [Stored] internal CommonPopupLoader m_popupDataMigrationMethodSelect = null!;

    private readonly LockObject m_lock = new();
    /// <summary>
    /// Empty until OnCreate fills it with the four start buttons, which OnUpdate then switches
    /// together.
    /// </summary>
    private Button[] m_starts = [];
    private int m_audioInstanceId;
    private bool m_isDataMigration;
    /// <summary>
    /// Taken from the server's settings when a start is pressed and stored on agreement, so the
    /// version recorded is the one that was compared.
    /// </summary>
    private int m_serverAgreementVersion;

    public static int lastAgreementVersion
    {
        get => UniversalPrefs.GetInt(kLastAgreementVersionKeys);
        set => UniversalPrefs.SetInt(kLastAgreementVersionKeys, value);
    }

    /// <summary>As year * 100 + month.</summary>
    public static int lastDataMigrationReminderShowTime
    {
        get => UniversalPrefs.GetInt(kPopupDataMigrationReminderKeys);
        set => UniversalPrefs.SetInt(kPopupDataMigrationReminderKeys, value);
    }

    /// <summary>
    /// Once a month, for a player past the tutorial who has no way to take the account to another device.
    /// </summary>
    public static bool isPopupDataMigrationReminder =>
        Work.IsTutorialEnd()
        && Work.systemConfig is { transitAndroid: false, transitIOS: false, transitQuorinID: false }
        && lastDataMigrationReminderShowTime != GetCurrentServerYearAndMonth();

    public Image titleTopImage => m_titleTopImage;

    /// <summary>
    /// Year 2031 and month 4 give 203104. The factor of 100 leaves two digits for the month, so no
    /// two months share a number, and the server's clock decides, not the device's.
    /// </summary>
    public static int GetCurrentServerYearAndMonth() => Work.serverSyncTime.Year * 100 + Work.serverSyncTime.Month;

    public void SetTitleTopImage(Sprite? sprite)
    {
        // A null sprite leaves the present image and its visibility as they are.
        if (sprite != null)
        {
            m_titleTopImage.Sprite = sprite;
            m_titleTopImage.Entity.SetActive(true);
        }
    }

    /// <summary>The opening animation calls this at its end.</summary>
    public void OnFinishAnimation()
    {
        // The group that fits the player is chosen before the common parent is shown, so the wrong
        // buttons never appear.
        m_uiNoAccount.SetActive(!Work.hasAccount);
        m_uiUsual.SetActive(Work.hasAccount);
        m_hiddenUI.SetActive(true);
        if (!Work.hasAccount && SaveDataManager.hasUnreadableFiles)
        {
            // Starting would make a new account, and the player should know why before choosing to.
            MessagePopup.Check(Lang.Get(Lang.Error.UnreadableAccount));
        }
    }

    public void OnClickAgreement()
    {
        // Stored before the paths part, so a player who agrees and then leaves the migration popup
        // is not asked again for the same version.
        lastAgreementVersion = m_serverAgreementVersion;
        if (!m_isDataMigration)
        {
            StartGame();
            return;
        }

        m_popupDataMigrationMethodSelect.OnActive();
        // The component is looked up after OnActive because it belongs to the object that the
        // loader has added.
        if (m_popupDataMigrationMethodSelect.addObject.OrNull()?.Get<PopupDataMigrationMethodSelect>() is { } popup)
        {
            // One callback serves all the popup's actions, so registering or deleting a token also
            // goes on to the game, as a takeover does.
            popup.SetCallbacks(OnReceiveIntentCallback);
        }
    }

    public void OnReceiveIntentCallback(CommandResult? result, CommandError? error)
    {
        // The popup calls this after the player has confirmed its message; without a result the
        // title simply stays.
        if (result != null)
        {
            StartGame();
        }
    }

    public void AppQuit() => ApplicationManager.Quit();

    public void OpenCorporateInfoLink() => Application.OpenUrl(Config.SiteURL.CorporateInfo);

    protected override void OnCreate()
    {
        m_hiddenUI.SetActive(false);
        m_starts = [m_firstStartButton, m_startButton, m_firstDataMigrationStartButton, m_dataMigrationStartButton];
        m_firstStartButton.Clicked.AddListener(OnClickStart);
        m_startButton.Clicked.AddListener(OnClickStart);
        m_firstDataMigrationStartButton.Clicked.AddListener(OnClickDataMigrationStart);
        m_dataMigrationStartButton.Clicked.AddListener(OnClickDataMigrationStart);
        m_clearCache.Clicked.AddListener(OnClearCache);
        m_contactButton.Clicked.AddListener(OnClickContact);

        // Through sign-in again, which ends at once unless an account was taken over from the reminder.
        m_popupDataMigrationReminder.onButton1.AddListener(AppAuth);
        m_BtnIRInfo.SetActive(Work.systemConfig.availableCompanyLink);
    }

    protected override void OnStart()
    {
        Refresh();
        m_audioInstanceId = SoundManager.Play(kTitleBgmLabel);
    }

    /// <summary>While a start or a popup is under way the start buttons grey out, so that the title never looks idle.</summary>
    protected override void OnUpdate()
    {
        // Polled every frame, so the buttons come back by themselves when the lock is released,
        // whoever held it.
        bool free = !m_lock.isLocked;
        foreach (Button start in m_starts)
        {
            start.Interactable = free;
        }
    }

    protected override void OnDisable() => SoundManager.Stop(m_audioInstanceId);

    /// <summary>
    /// ClearCache may have left this handler on the back event. Removing one that was never added
    /// does nothing.
    /// </summary>
    protected override void OnDestroy() => InputEvent.back -= AppRestart;

    /// <summary>Forgets the first-visit flags of events that the server no longer lists.</summary>
    private static void ClearEventQZFirstFlg()
    {
        // From "12:30:" the split gives "12", "30" and an empty part, which fails to parse and is
        // dropped. If event 30 is gone, its flag is deleted and "12:" is stored.
        string kept = "";
        foreach (string part in UniversalPrefs.GetString(EventQZMaster.kDefaultEventQZFlgListKey).Split(':'))
        {
            if (!int.TryParse(part, out int eventId))
            {
                continue;
            }

            if (EventQZMaster.Get(eventId) != null)
            {
                kept += $"{part}:";
            }
            else
            {
                UniversalPrefs.DeleteKey(EventQZMaster.GetEventQZFirstFlgKey(eventId));
            }
        }

        UniversalPrefs.SetString(EventQZMaster.kDefaultEventQZFlgListKey, kept);
    }

    private void Refresh()
    {
        m_playerId.Text = Lang.Format(Lang.AppTitle.PlayerIDFormat, Work.playerId);
        m_version.Text =
            Lang.Format(Lang.AppTitle.AppVersionFormat, Config.majorVersion, Config.minorVersion, Config.revision);
    }

    private void OnClickStart()
    {
        if (Work.systemConfig.status != 0 && !m_lock.isLocked)
        {
            // While this message holds the lock, the call below returns at its own check, so no
            // start follows.
            m_lock.Lock(CommandManager.ShowStopMessage(Work.systemConfig));
        }

        AskForAgreement(isDataMigration: false);
    }

    private void OnClickDataMigrationStart() => AskForAgreement(isDataMigration: true);

    private void AskForAgreement(bool isDataMigration)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_isDataMigration = isDataMigration;
        m_serverAgreementVersion = Work.systemConfig.usePolicyVersion;
        // Any difference opens the terms, a lower server version included. With 3 stored and 4 on
        // the server the popup opens; agreeing stores 4, and the next start goes straight on.
        if (lastAgreementVersion == m_serverAgreementVersion)
        {
            OnClickAgreement();
            return;
        }

        SoundManager.Play("SE_SYS_TAP_S");
        m_popupAgreement.OnActive();
        // Set only after OnActive, since the wording belongs to the popup object that the loader
        // adds.
        m_popupAgreement.addObject.OrNull()?.Get<PopupAgreement>()?.isDataMigration = isDataMigration;
    }

    private void StartGame()
    {
        SoundManager.Play(kTitleSeLabel);
        AppAuth();
    }

    private void AppAuth()
    {
        // Held through sign-in and set-up. OnSetup releases it only for the reminder; otherwise
        // the scene changes with it still held.
        m_lock.Lock(this);
        ApplicationManager.instance.Auth(this, AppSetup);
    }

    private void AppSetup() => ApplicationManager.instance.Setup(this, OnSetup);

    private void OnSetup()
    {
        ClearEventQZFirstFlg();
        if (isPopupDataMigrationReminder)
        {
            m_lock.Unlock(this);
            // Stored before the popup opens, so when its button leads back here through AppAuth,
            // the month matches and the home is loaded.
            lastDataMigrationReminderShowTime = GetCurrentServerYearAndMonth();
            m_popupDataMigrationReminder.OnActive();
        }
        else
        {
            SceneManager.Load(SceneNames.HomeEntrance);
        }
    }

    private void OnClearCache()
    {
        if (!m_lock.isLocked)
        {
            m_lock.Lock(MessagePopup.YesNo(
                Lang.Get(Lang.AppTitle.CacheDeleteConfirmMessage),
                ClearCache,
                no: null,
                Lang.Get(Lang.AppTitle.CacheDeleteConfirmTitle)));
        }
    }

    private void ClearCache()
    {
        ApplicationManager.ClearCache();
        // Locks anew on the second message, so the title stays closed to starts until the restart.
        m_lock.Lock(MessagePopup.Check(
            Lang.Get(Lang.AppTitle.AfterDeleteCacheMessage),
            AppRestart,
            Lang.Get(Lang.AppTitle.AfterDeleteCacheTitle),
            closeFreeSpace: true));
        // The back key restarts too, so the message cannot be left with the old set-up still in
        // use.
        InputEvent.back += AppRestart;
    }

    private void AppRestart()
    {
        // Both the message and the back key lead here. Unhooking first and checking for a pending
        // load keep one restart from requesting the scene twice.
        InputEvent.back -= AppRestart;
        ApplicationManager.instance.ClearSetup();
        if (!SceneManager.HasRequest && !SceneManager.isLoading)
        {
            SceneManager.Load(SceneNames.StartUp);
        }
    }

    private void OnClickContact()
    {
        // Only checks the lock and does not take it, so the start buttons stay enabled.
        if (!m_lock.isLocked)
        {
            UIWebView.Create(Config.SiteURL.Support, Lang.Get(Lang.WebView.TitleSupport));
        }
    }
}
