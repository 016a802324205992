using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>Downloads a song's chart and stage bundles, then opens and binds them.</summary>
public sealed class MusicDataDownloader : Component
{
    [Stored] internal PrefabLoader? m_downLoader;

    /// <param name="callback">Gets the song's id, also when a bundle did not open.</param>
    public void DownloadMusicData(int musicId, Action<int>? callback)
    {
        StopAllRoutines();
        StartRoutine(yDownload(musicId, callback));
    }

    /// <summary>The chart, the stage, then each dance of the song's idols once, in the order of their slots.</summary>
    public static string[] GetBundleFileNames(int musicId) =>
        [MusicMaster.GetNotesBundleFileName(musicId), .. MusicMaster.GetCutsceneBundleFileNames(musicId)];

    private IEnumerator yDownload(int musicId, Action<int>? callback)
    {
        // What the catalogue does not list is passed over.
        AssetBundleInfo.Data[] bundles =
            [.. GetBundleFileNames(musicId).Select(name => Work.bundleInfo[name]).OfType<AssetBundleInfo.Data>()];

        m_downLoader.OrNull()?.SetActive(true);
        PopupDownloading? popup = m_downLoader.OrNull()?.instance.OrNull()?.GetInChildren<PopupDownloading>();
        int arrived = 0;
        foreach (AssetBundleInfo.Data bundle in bundles)
        {
            // The queue tries a failed download again by itself, and calls back only on success.
            DownloadManager.DownloadRequest(bundle, this, _ => arrived++);
        }

        while (arrived < bundles.Length)
        {
            popup.OrNull()?.SetRequestCnt(arrived, bundles.Length);
            yield return null;
        }

        foreach (AssetBundleInfo.Data bundle in bundles)
        {
            yield return AssetBundleManager.instance.LoadAsync(bundle, this, OnLoadAssetBundle);
        }

        m_downLoader.OrNull()?.DestroyInstance();
        callback?.Invoke(musicId);
    }

    private static void OnLoadAssetBundle(AssetBundleInfo.Data data, AssetBundleLoader.ResultCode code, Bundle? bundle)
    {
        if (code == AssetBundleLoader.ResultCode.SUCCESS)
        {
            AssetBundleManager.instance.BindAssetBundle(data, bundle);
        }
    }
}
