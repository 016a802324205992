/*
 * Lists songs or super-live movies as rows with boxes, then downloads or deletes what the chosen
 * rows stand for. SelectContentTab is the hub: both tab bars, the arriving song list, a finished
 * deletion and a finished download lead to it, and it rebuilds m_itemList from the tabs. Confirm
 * opens a popup and Decide does the work. A download passes through two rounds, fetching and then
 * loading, which share m_requestCnt and m_completeCnt; OnLateUpdate watches them and takes the
 * loading screen down after the second.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The data page: songs whose charts and stage shows can be downloaded ahead of time or deleted, and super-live
/// movies that can be deleted. A download runs behind the loading screen, then binds what arrived.
/// </summary>
public sealed class UIDataManagement : Component
{
    public const int kContentTabIndex_LiveItem = 0;
    public const int kContentTabIndex_RozororuvItem = 1;
    /// <summary>
    /// These values also serve as label indexes of m_decideLabel, so the order of the mode tabs and
    /// that of the labels must stay the same.
    /// </summary>
    public const int kModeTabIndex_Download = 0;
    public const int kModeTabIndex_Delete = 1;

    [Stored] internal TabManager m_contentTabMng = null!;
    [Stored] internal TabManager m_modeTabMng = null!;
    [Stored] internal Transform m_listContent = null!;
    [Stored] internal UIDataManageLiveItem m_liveItem = null!;
    [Stored] internal UIDataManageRozororuvItem m_meloItem = null!;
    [Stored] internal Entity m_itemNone = null!;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal ButtonEx m_decideBtn = null!;

    /// <summary>Label 0 downloads, 1 deletes.</summary>
    [Stored] internal BtnLabelChanger m_decideLabel = null!;
    [Stored] internal CommonPopupLoader m_deleteConfirmLoader = null!;
    [Stored] internal CommonPopupLoader m_downloadConfirmLoader = null!;

    private readonly List<Component> m_itemList = [];
    private readonly List<string> m_bundleFileNames = [];
    private int m_requestCnt;
    private int m_completeCnt;
    /// <summary>
    /// Set once the song list has been fetched without an error. It stops CreateMusicList from
    /// asking again when the player has no songs, which would otherwise loop through OnGetMusicList
    /// and SelectContentTab.
    /// </summary>
    private bool m_isInit;
    private LoadingScreen? m_screen;

    public IReadOnlyList<Component> itemList => m_itemList;

    private bool isLive => m_contentTabMng.selectedIndex == kContentTabIndex_LiveItem;

    private bool isDelete => m_modeTabMng.selectedIndex == kModeTabIndex_Delete;

    /// <summary>A song's bundles: its chart, then its stage show's.</summary>
    public static string[] BundlesOf(int musicId) =>
        [MusicMaster.GetNotesBundleFileName(musicId), .. MusicMaster.GetCutsceneBundleFileNames(musicId)];

    public void SelectContentTab()
    {
        m_itemList.ForEach(row => row.Entity.Destroy());
        m_itemList.Clear();
        m_scrollRect.StopMovement();
        m_scrollRect.NormalizedPosition = new Vector2(0, 1);
        m_decideBtn.Interactable = false;
        m_modeTabMng.Entity.SetActive(isLive);
        if (!isLive)
        {
            m_decideLabel.SetIndex(kModeTabIndex_Delete);
            CreateRozororuvList();
            return;
        }

        m_decideLabel.SetIndex(m_modeTabMng.selectedIndex);
        if (isDelete)
        {
            CreateDeleteMusicList();
        }
        else
        {
            CreateDownloadMusicList();
        }
    }

    /// <summary>The songs whose data is not on the device yet.</summary>
    public void CreateDownloadMusicList() => CreateMusicList(downloaded: false);

    /// <summary>The songs whose data is on the device, but the one that always stays.</summary>
    public void CreateDeleteMusicList() => CreateMusicList(downloaded: true);

    public void UpdateDecideBtn() => m_decideBtn.Interactable = m_itemList.Any(IsOn);

    /// <summary>
    /// The mode tab is hidden for movies but keeps its index, so isDelete alone is not enough: with
    /// content tab 1 and mode tab 0 it is false, yet this is a deletion. Decide makes the same
    /// test.
    /// </summary>
    public void Confirm() => (isLive && !isDelete ? m_downloadConfirmLoader : m_deleteConfirmLoader).SetActive(true);

    public void Decide()
    {
        if (isLive && !isDelete)
        {
            DownloadMusicdata();
            return;
        }

        var bundles = m_itemList.Where(IsOn).SelectMany(row => row switch
        {
            UIDataManageLiveItem song => BundlesOf(song.musicId),
            UIDataManageRozororuvItem movie => movie.chosenBundles,
            _ => [],
        });
        foreach (UIDataManageRozororuvItem movie in m_itemList.Where(IsOn).OfType<UIDataManageRozororuvItem>())
        {
            movie.DeleteChosenMovies();
        }

        // The query above runs only here, at ToArray, so the rows must still exist;
        // SelectContentTab, which destroys them, comes last. Names without an entry in bundleInfo
        // are skipped.
        foreach (string name in bundles.ToArray())
        {
            if (Work.bundleInfo.Get(name) is { } data)
            {
                AssetBundleManager.instance.UnloadBundle(data);
                AssetBundleManager.RemoveCacheFile(data);
            }
        }

        SelectContentTab();
    }

    protected override void OnStart()
    {
        m_contentTabMng.m_OnClickTab.Bind(SelectContentTab);
        m_modeTabMng.m_OnClickTab.Bind(SelectContentTab);
        SelectContentTab();
    }

    protected override void OnLateUpdate()
    {
        if (m_screen == null)
        {
            return;
        }

        // Closing the screen takes three things at once: no running download, no pending load and
        // a full count. With nothing to fetch the counts are 0 and 0, so the screen can go at the
        // next pass.
        if (DownloadManager.IsRunningDownload)
        {
            m_screen.SetDataDownload(DownloadManager.instance.progress);
            m_screen.SetDataDownloadFiles(m_completeCnt, m_requestCnt);
        }
        else if (!AssetBundleManager.instance.hasLoadRequest && m_completeCnt >= m_requestCnt)
        {
            LoadingScreen.Remove(this);
            m_screen = null;
            SoundManager.PushBgm("bgm_home_01");
            SelectContentTab();
        }
    }

    /// <summary>
    /// If the page goes away in the middle of a download, OnLateUpdate no longer runs to remove the
    /// screen.
    /// </summary>
    protected override void OnDestroy() => LoadingScreen.Remove(this);

    private static bool IsOn(Component row) => row switch
    {
        UIDataManageLiveItem song => song.isOn,
        UIDataManageRozororuvItem movie => movie.isOn,
        _ => false,
    };

    private void CreateMusicList(bool downloaded)
    {
        if (!m_isInit && Work.musicData.Count == 0)
        {
            ApiCommand.rhythm.GetMusicList(this, OnGetMusicList);
            return;
        }

        var songs = Work.musicData.Where(song => song.isBundleDataDownload == downloaded
            && !(downloaded && song.masterId == UIDataManageLiveItem.kKeptMusicId)).ToList();
        m_itemNone.SetActive(songs.Count == 0);
        foreach (var song in songs)
        {
            var row = Row(m_liveItem);
            row.SetMusicData(song);
        }
    }

    private void CreateRozororuvList()
    {
        m_itemNone.SetActive(Work.actorDataList.Count == 0);
        // One row for each pair of song and idol: 4 songs and 5 idols make 20 rows.
        foreach (var master in RozororuvLiveMusicMaster.GetRozororuvMusicList())
        {
            foreach (var idol in Work.actorDataList)
            {
                Row(m_meloItem).SetData(idol.actorId, master);
            }
        }
    }

    private T Row<T>(T template)
        where T : Component
    {
        var row = template.Entity.InstantiateUnder(m_listContent).Require<T>();
        row.Entity.SetActive(true);
        // This list is what SelectContentTab destroys and what UpdateDecideBtn and Decide search,
        // so a row left out of it would stay on the page unseen by them.
        m_itemList.Add(row);
        return row;
    }

    private void OnGetMusicList(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) == null)
        {
            m_isInit = true;
            SelectContentTab();
        }
    }

    private void DownloadMusicdata()
    {
        m_requestCnt = m_completeCnt = 0;
        m_bundleFileNames.Clear();
        m_bundleFileNames.AddRange(m_itemList.OfType<UIDataManageLiveItem>().Where(song => song.isOn)
            .SelectMany(song => BundlesOf(song.musicId)));
        foreach (string name in m_bundleFileNames)
        {
            if (Work.bundleInfo.Get(name) is { } data)
            {
                DownloadManager.DownloadRequest(data, this, OnDownloadFinish);
                m_requestCnt++;
            }
        }

        m_screen = LoadingScreen.Add(this);
    }

    private void OnDownloadFinish(DownloadManager.RequestResult result)
    {
        if (result.code != 200)
        {
            return;
        }

        // Each finished file raises the count, and only the last goes on. With 3 files, the first
        // two return at 1 and 2; the third resets both counters and starts the loading round,
        // which counts up to 3 again.
        if (++m_completeCnt < m_requestCnt)
        {
            return;
        }

        m_requestCnt = m_completeCnt = 0;
        foreach (string name in m_bundleFileNames)
        {
            if (Work.bundleInfo.Get(name) is { } data)
            {
                // Counted before the call, so that a load that finishes at once cannot make
                // m_completeCnt exceed m_requestCnt.
                m_requestCnt++;
                AssetBundleManager.instance.LoadAsync(data, this, OnLoadAssetBundle);
            }
        }
    }

    private void OnLoadAssetBundle(AssetBundleInfo.Data data, AssetBundleLoader.ResultCode code, Bundle? bundle)
    {
        if (code == AssetBundleLoader.ResultCode.SUCCESS)
        {
            AssetBundleManager.instance.BindAssetBundle(data, bundle);
        }

        // A failed load counts too; otherwise m_completeCnt would stay short of m_requestCnt and
        // OnLateUpdate would keep the screen up.
        m_completeCnt++;
    }
}
