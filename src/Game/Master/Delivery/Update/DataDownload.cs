/*
 * Runs the update as a chain of callbacks: fetch the catalogue, compare it with the cache, ask the
 * player, download, bind each bundle, reload sounds and masters, then go to the home entrance.
 * With nothing to download it goes straight to binding. Work.bundleInfo is overwritten in memory
 * early on but saved only at the very end, so leaving the scene before that restores the saved
 * catalogue. The request, completion and loading counters decide when a stage is over, and
 * OnLateUpdate only turns this state into progress display.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Master;

/// <summary>
/// The scene between the title and the home: it brings the bundle cache up to date with the content server, binds the
/// bundles and reloads everything that comes from them.
/// </summary>
public sealed class DataDownload : Component
{
    private const int kFrameRate = 60;

    /// <summary>On-demand bundles that the tutorial needs, and that are therefore always downloaded.</summary>
    private static readonly string[] kPreDownloadFiles =
    [
        "notedata_0009", "cutscene_0009", "ActorDance_0009_01", "ActorDance_0009_02", "ActorDance_0009_03",
        "ActorDance_0009_04", "ml_0009_01_01", "mel_0009_c01",
    ];

    [Stored] internal CommonPopupLoader? m_confirmPopupLoader;

    private LoadingScreen m_screen = null!;
    private AssetBundleInfo.Data[] m_downloadList = [];
    private string[] m_removeCacheFiles = [];
    /// <summary>
    /// Names of the bundles that were in the cache under the previous catalogue. They let IsWanted
    /// renew on-demand bundles that the player already had.
    /// </summary>
    private HashSet<string> m_storedBundles = [];
    private int m_prevFrameRate;
    private int m_requestCount;
    private int m_completeCount;
    private int m_loadingCount;
    private bool m_isAsking;
    /// <summary>
    /// Limits the repair to one round, so a bundle that stays missing cannot make the scene ask and
    /// download forever.
    /// </summary>
    private bool m_hasRepaired;
    private bool m_resourceSetup;

    /// <summary>
    /// True only after a download was requested, on a long download screen that has not moved on. A
    /// run without downloads therefore never waits here.
    /// </summary>
    private bool isWaitingForNext => m_screen.isLongDL && !m_screen.isNext && m_requestCount > 0;

    protected override void OnStart()
    {
        if (m_confirmPopupLoader != null)
        {
            m_confirmPopupLoader.onButton1.RemoveAllListeners();
            m_confirmPopupLoader.onButton1.AddListener(CancelDownloadRequest);
            m_confirmPopupLoader.onButton2.RemoveAllListeners();
            m_confirmPopupLoader.onButton2.AddListener(BeginDownloadRequest);
        }

        m_prevFrameRate = Application.TargetFrameRate;
        Application.TargetFrameRate = kFrameRate;
        m_screen = LoadingScreen.Add(this);
        LoadingIcon.Add(this);
        DownloadManager.DownloadRequest(Work.bundleInfo.GetURL(), null, null, this, OnDownloadBundleInfo);
    }

    protected override void OnLateUpdate()
    {
        // Tested first, so the download figures stay up while the screen waits, even though
        // bundles may already be loading.
        if (DownloadManager.IsRunningDownload || isWaitingForNext)
        {
            m_screen.SetDataDownload(DownloadManager.instance.progress);
            m_screen.SetDataDownloadFiles(m_completeCount, m_requestCount);
        }
        else if (m_resourceSetup || AssetBundleManager.instance.hasLoadRequest)
        {
            m_screen.SetDataLoad(m_resourceSetup ? 1 : AssetBundleManager.instance.progress);
        }
    }

    protected override void OnDestroy()
    {
        // Zero is the value before OnStart has stored a rate, so there is nothing to restore.
        if (m_prevFrameRate != 0)
        {
            Application.TargetFrameRate = m_prevFrameRate;
        }

        LoadingScreen.Remove(this);

        // After a cancel this brings back the catalogue that matches the cache.
        Work.bundleInfo.Load();
    }

    private void OnDownloadBundleInfo(DownloadManager.RequestResult result)
    {
        LoadingIcon.Remove(this);
        // A catalogue that cannot be read ends the update: the popup leads back to the start, and
        // neither cache nor catalogue has been touched.
        if (AssetBundleInfo.Decipher(result.data) is not { } offered)
        {
            ErrorPopup.Create("", "", () => SceneManager.Load("StartUp"));
            return;
        }

        ResourceManager.CleanCache();
        AssetBundleManager.instance.UnloadBundle();

        AssetBundleInfo current = Work.bundleInfo;
        string[] files = AssetBundleManager.GetCacheDirFiles();
        // Has to run before Overwrite, because it matches the files on disk against the cache
        // names of the old catalogue.
        m_storedBundles = [.. current.Where(data => files.Contains(data.GetCacheName())).Select(data => data.name)];
        // Cache files that no offered bundle uses: with a and b on disk and b and c offered, only
        // a is listed. They are deleted in BindBundleRequest, so a cancel on the first question
        // leaves them in place.
        m_removeCacheFiles = [.. files.Except(offered.Select(data => data.GetCacheName()))];
        if (offered.versionHash != current.versionHash)
        {
            current.Overwrite(offered);
        }

        if (!UpdateBundleRequest())
        {
            BindBundleRequest();
        }
    }

    /// <summary>Asks the player about the bundles that are missing; false when none is.</summary>
    private bool UpdateBundleRequest()
    {
        m_downloadList = [.. Work.bundleInfo.Where(data => !data.IsCached() && IsWanted(data))];
        m_isAsking = m_downloadList.Length > 0;
        if (!m_isAsking)
        {
            return false;
        }

        if (m_confirmPopupLoader == null)
        {
            // Without its own popup the scene uses the common yes/no box, with the same two
            // handlers.
            MessagePopup.YesNo(
                Lang.Fixed("データダウンロードを開始します。"), BeginDownloadRequest, CancelDownloadRequest, Lang.Fixed("確認"));
            return true;
        }

        m_confirmPopupLoader.SetActive(true);
        // Decimal megabytes: a total of 2,500,000 gives 2.5.
        float megabytes = m_downloadList.Sum(data => data.size) / 1000f / 1000f;
        m_confirmPopupLoader.addObject.OrNull()?.Get<PopupDataDownloadConfirm>().OrNull()?.SetDataSize(megabytes);
        return true;
    }

    /// <summary>
    /// Ordinary bundles are always wanted; an on-demand one only if the player had it before or the
    /// tutorial needs it. The others are left out of the question and the download.
    /// </summary>
    private bool IsWanted(AssetBundleInfo.Data data) =>
        !data.typeOnDemand || m_storedBundles.Contains(data.name) || kPreDownloadFiles.Contains(data.name);

    private void BeginDownloadRequest()
    {
        if (!TakeAnswer())
        {
            return;
        }

        // Both counters start over because a repair round comes through here again. They are set
        // before the first request, so that every callback compares with the full count.
        m_completeCount = 0;
        m_requestCount = m_downloadList.Length;
        foreach (AssetBundleInfo.Data data in m_downloadList)
        {
            DownloadManager.DownloadRequest(data, this, OnDownloadBundleData);
        }
    }

    private void CancelDownloadRequest()
    {
        if (TakeAnswer())
        {
            SceneManager.Load("StartUp");
        }
    }

    /// <summary>Only the first press on the confirmation counts.</summary>
    private bool TakeAnswer()
    {
        bool wasAsking = m_isAsking;
        m_isAsking = false;
        return wasAsking;
    }

    private void OnDownloadBundleData(DownloadManager.RequestResult result)
    {
        // Counts answers without looking at the result. A bundle that is still not cached is found
        // after binding, by the check in OnLoadAssetBundle.
        if (++m_completeCount == m_requestCount)
        {
            BindBundleRequest();
        }
    }

    private void BindBundleRequest()
    {
        foreach (string file in m_removeCacheFiles)
        {
            AssetBundleManager.RemoveCacheFile(file);
        }

        AssetBundleManager.instance.UnBindAssetBundle();
        m_loadingCount = Work.bundleInfo.Count;
        // An empty catalogue brings no load callback, so the next stage has to be started from
        // here; the loop below then does nothing.
        if (m_loadingCount == 0)
        {
            BeginLoadAssetsAsync();
        }

        // Walks a copy, so a change to the catalogue during a load call cannot break the
        // enumeration.
        foreach (AssetBundleInfo.Data data in Work.bundleInfo.ToArray())
        {
            AssetBundleManager.instance.LoadAsync(data, this, OnLoadAssetBundle);
        }
    }

    private void OnLoadAssetBundle(AssetBundleInfo.Data data, AssetBundleLoader.ResultCode result, Bundle? bundle)
    {
        AssetBundleManager.instance.BindAssetBundle(data, bundle);
        // Only the last callback goes on: with three bundles the count runs 2, 1, 0.
        if (--m_loadingCount > 0)
        {
            return;
        }

        // A file that turned out to be damaged has just been deleted: fetch it now rather than at the next start.
        if (!m_hasRepaired && UpdateBundleRequest())
        {
            // Set only when something was missing. The new download ends in BindBundleRequest
            // again, and that second pass skips the check.
            m_hasRepaired = true;
        }
        else if (isWaitingForNext)
        {
            // Leaves the final stage to the screen, which has not moved on from the long download
            // yet.
            m_screen.SetNextAction(BeginLoadAssetsAsync);
        }
        else
        {
            BeginLoadAssetsAsync();
        }
    }

    private void BeginLoadAssetsAsync()
    {
        // Makes OnLateUpdate show the load as complete while the assets are being set up.
        m_resourceSetup = true;
        SoundManager.LoadAssetsAsync(this, () =>
        {
            MasterCollector.instance.Load();
            Lang.SetLanguage(SystemLanguage.Japanese);
            PropValue.Load();
            SceneListSetting.Load();
            Work.hasUpdateResources = false;
            // Must come before the scene change: OnDestroy loads the saved catalogue again and
            // would otherwise bring back the old one.
            Work.bundleInfo.Save();
            Work.clientDataVersion = Work.updateDataVersion;
            SceneManager.Load("HomeEntrance");
        });
    }
}
