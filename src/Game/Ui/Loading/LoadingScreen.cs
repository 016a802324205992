/*
 * Keeps one shared overlay alive while a component that asked for it is still enabled. Requesters
 * call Add and then feed the gauges; the first file count chooses the long mode and the first load
 * fraction the short one, both through Init, which ignores later calls. OnLateUpdate drops
 * requesters that are gone, destroys the overlay when none is enabled, and drives the idol lines
 * and the web page. In long mode the last file brings up the Next button, and OnNext then ends
 * that mode, starts the lines and runs the action given to SetNextAction.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>
/// The overlay that covers every long wait, for as long as one of its requesters is enabled. The first gauge that is
/// set chooses its mode: a short load shows idol lines; a long download shows a web page or the mini game, and ends
/// with a Next button.
/// </summary>
public sealed partial class LoadingScreen : Component
{
    public const string kPath = "UI/Prefabs/LoadingScreen";

    private static LoadingScreen? s_instance;

    [Stored] internal Entity m_LongDLBase = null!;
    [Stored] internal Entity m_DownloadGaugeBG = null!;
    [Stored] internal Entity m_LoadGaugeBG = null!;
    [Stored] internal Gauge m_byteGauge = null!;
    [Stored] internal Gauge m_fileGauge = null!;
    [Stored] internal Gauge m_loadGauge = null!;
    [Stored] internal Entity m_NexButton = null!;
    [Stored] internal Entity m_LoadObject = null!;

    /// <summary>The long download's titles while files arrive and once they all have, when Next waits.</summary>
    [Stored] internal Entity m_downloadingTitle = null!;

    [Stored] internal Entity m_downloadedTitle = null!;

    /// <summary>The template of the mini game.</summary>
    [Stored] internal Entity m_SameGame = null!;

    [Stored] internal Transform m_SameGameParent = null!;

    /// <summary>
    /// A disabled requester stays listed, so it counts again once enabled, provided another has
    /// kept the overlay up meanwhile.
    /// </summary>
    private readonly List<Component> m_request = [];
    private Action? m_callback;
    private bool m_isInit;
    /// <summary>
    /// Set once a long download has all its files and not reset, so late byte progress cannot bring
    /// back the download frame that was hidden then.
    /// </summary>
    private bool m_isEnd;

    /// <summary>The length of a full bar; 0 until the first frame, before which the gauges are deaf.</summary>
    private float m_gaugeLength;

    public static bool isLoading => s_instance != null;

    public bool isLongDL { get; private set; }

    /// <summary>The player has pressed Next.</summary>
    public bool isNext { get; private set; }

    public static LoadingScreen Add(Component request)
    {
        if (s_instance == null)
        {
            s_instance = PrefabCache.Instantiate<LoadingScreen>(kPath);
        }

        if (!s_instance.m_request.Contains(request))
        {
            s_instance.m_request.Add(request);
        }

        return s_instance;
    }

    public static void Remove(Component request) => s_instance.OrNull()?.m_request.Remove(request);

    /// <summary>How much of the current file has arrived, from 0 to 1.</summary>
    public void SetDataDownload(float fraction)
    {
        // Byte progress alone does not choose the mode; that waits for a file count or a load
        // fraction.
        if (m_gaugeLength > 0 && !m_isEnd)
        {
            m_byteGauge.ShowPercent(fraction, m_gaugeLength);
            ShowFrame(m_DownloadGaugeBG);
        }
    }

    public void SetDataDownloadFiles(int done, int total)
    {
        // With nothing to download, the frame is hidden and no mode is chosen, so a following
        // SetDataLoad can still choose the short one.
        if (total == 0)
        {
            m_DownloadGaugeBG.SetActive(false);
            return;
        }

        if (m_gaugeLength == 0)
        {
            return;
        }

        // The cast avoids whole-number division: 3 of 12 files on a bar of length 400 gives 100,
        // where 3 / 12 would give 0.
        m_fileGauge.Show((float)done / total * m_gaugeLength, $"{done}/{total}");
        Init(isLong: true);
        // Read after Init, which sets isLongDL, so that a first call with 5 of 5 already counts as
        // complete. In short mode and after OnNext it is false, and Next is not offered.
        bool hasAll = done >= total && isLongDL;
        m_isEnd |= hasAll;
        ShowFrame(hasAll ? null : m_DownloadGaugeBG);
        m_NexButton.SetActive(hasAll);
        m_LoadObject.SetActive(!hasAll);
        m_downloadingTitle.SetActive(!hasAll);
        m_downloadedTitle.SetActive(hasAll);
    }

    public void SetDataLoad(float fraction)
    {
        if (m_gaugeLength > 0)
        {
            m_loadGauge.ShowPercent(fraction, m_gaugeLength);
            ShowFrame(m_LoadGaugeBG);
            Init(isLong: false);
        }
    }

    public void SetNextAction(Action? action) => m_callback = action;

    public void OnNext()
    {
        isNext = true;
        // UpdateWebView reopens the page only in long mode, so clearing this keeps a popup that
        // closes later from bringing it back.
        isLongDL = false;
        m_LongDLBase.SetActive(false);
        m_LoadObject.SetActive(true);
        DestroyWebView();
        // Long mode has not called SetSerif until now, and UpdateSerif does nothing before its
        // first call, so this starts the lines.
        SetSerif();
        ExtensionMethods.CallOnce(ref m_callback);
    }

    public void OnMiniGame()
    {
        m_SameGameParent.Entity.SetActive(true);
        m_webViewBase.SetActive(false);
        DestroyWebView();
    }

    public void OnWebView()
    {
        m_SameGameParent.Entity.SetActive(false);
        SetWebView();
    }

    protected override void OnStart()
    {
        Entity[] hidden =
        [
            m_NexButton, m_downloadedTitle, m_byteGauge.group, m_fileGauge.group, m_SerifBase, m_LongDLBase, m_BtnWebViewBack,
            m_SameGameParent.Entity, m_webViewBase, .. m_actorSet.Select(set => set.actorBase),
        ];
        Array.ForEach(hidden, entity => entity.SetActive(false));
        ShowFrame(null);
        m_LoadObject.SetActive(true);
        // The bar's initial width is taken as its full length, so it must be read before Show
        // first changes it. The setters test for a length above 0 for that reason.
        m_gaugeLength = m_byteGauge.bar.RectTransform.SizeDelta.X;
        m_popupNum = UICommonPopup.GetUICommonPopupNum();
    }

    protected override void OnLateUpdate()
    {
        // Comes first because the next test reads a property of each request left in the list.
        m_request.RemoveAll(request => request == null);
        if (!m_request.Exists(request => request.IsActiveAndEnabled))
        {
            Destroy();
        }

        UpdateSerif();
        UpdateWebView();
    }

    protected override void OnDisable() => Destroy();

    protected override void OnDestroy()
    {
        // Only the overlay held in the field clears it, so destroying another instance leaves the
        // current one reachable.
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }

        LoadingSerifMaster.Unload();
        Entity.Destroy();
    }

    /// <summary>Chooses the mode, once.</summary>
    private void Init(bool isLong)
    {
        if (m_isInit)
        {
            return;
        }

        m_isInit = true;
        isLongDL = isLong;
        m_LongDLBase.SetActive(isLong);
        if (isLong)
        {
            // The game goes under a parent that OnStart hid and OnMiniGame shows. ChoosePage must
            // precede SetWebView, which loads the address it picks.
            m_SameGame.Clone(m_SameGameParent);
            ChoosePage();
            SetWebView();
        }
        else
        {
            SetSerif();
        }
    }

    /// <summary>
    /// Shows at most one of the two frames; null matches neither and hides both.
    /// </summary>
    private void ShowFrame(Entity? frame)
    {
        m_DownloadGaugeBG.SetActive(frame == m_DownloadGaugeBG);
        m_LoadGaugeBG.SetActive(frame == m_LoadGaugeBG);
    }

    internal sealed class Gauge
    {
        [Stored] internal Entity group = null!;
        [Stored] internal Image bar = null!;
        [Stored] internal TextLabel label = null!;

        /// <summary>
        /// Clamping keeps the bar within its full length, and the label drops decimals: 0.999 on a
        /// length of 400 gives 399.6 and reads 99%.
        /// </summary>
        public void ShowPercent(float fraction, float fullLength)
        {
            fraction = MathEx.Clamp01(fraction);
            Show(fraction * fullLength, $"{(int)(fraction * 100)}%");
        }

        public void Show(float length, string text)
        {
            group.SetActive(true);
            bar.RectTransform.SizeDelta = bar.RectTransform.SizeDelta with { X = length };
            label.Text = text;
        }
    }
}
