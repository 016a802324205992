using System.Globalization;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>The song of a Rozororuv live, as its centre leads it: a track of its own for each idol.</summary>
public static class RozororuvCentreSong
{
    /// <summary>The sound label of the song with that idol in the centre.</summary>
    public static string GetMusicLabel(int centreId) => "MEL_0009_C" + centreId.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Registers her track under the label, first downloading and opening its bundle when the device lacks it. A
    /// bundle that does not open still has the track registered by its path.
    /// </summary>
    public static IEnumerator yLoad(EngineObject owner, string label, int musicId, int centreId)
    {
        string bundleName = RozororuvLiveMusicMaster.GetSoundBundleName(musicId, centreId);
        if (Work.bundleInfo[bundleName] is AssetBundleInfo.Data entry && !entry.IsCached())
        {
            // A failed download stays behind the queue's own popup, which tries it again.
            bool isDownloaded = false;
            if (DownloadManager.DownloadRequest(entry, owner, _ => isDownloaded = true) != null)
            {
                yield return WaitFor.Until(() => isDownloaded);
                AssetBundleManager.Request request = AssetBundleManager.instance.LoadAsync(entry, owner);
                yield return request;
                if (request.result == AssetBundleLoader.ResultCode.SUCCESS)
                {
                    AssetBundleManager.instance.BindAssetBundle(entry, request.bundle);
                }
            }
        }

        SoundManager.LoadAudioData(label, RozororuvLiveMusicMaster.GetSoundPath(musicId, centreId));
    }
}
