using System.Globalization;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The short previews of songs on the screens that choose one. A preview played stays unpacked while its screen is
/// up, so that it starts at once when the player comes back to the song; the screen's end stops the previews and
/// lets them go.
/// </summary>
public static class SongPreview
{
    private static readonly LoadedSounds s_played = new();

    /// <summary>Where a song's preview lies in its data, by the song's id.</summary>
    private const string kClipPath = "Rhythm/notedata_{0:D4}/prv_mus_{0:D4}";

    /// <summary>Plays the song's preview when its data is on the device; a song may have been deleted or never fetched.</summary>
    /// <param name="owner">A preview whose song must open first plays only while its screen is there.</param>
    public static void Play(int musicId, float delay, EngineObject? owner = null)
    {
        if (!MusicMaster.IsBundleDataDownload(musicId))
        {
            return;
        }

        string label = MusicMaster.GetMusicLabel(musicId, isPrv: true);
        string clipPath = string.Format(CultureInfo.InvariantCulture, kClipPath, musicId);
        AssetBundleManager bundles = AssetBundleManager.instance;
        if (bundles.TryGetBundleData(clipPath, out _, out _)
            || Work.bundleInfo[MusicMaster.GetNotesBundleFileName(musicId)] is not { } entry)
        {
            s_played.Play(label, delay);
            return;
        }

        // The song's data is on the device but its bundle is not open (a bundle that failed to open when the data
        // was fetched again stays closed): it opens first, as a live opens it.
        bundles.LoadAsync(entry, owner, (data, code, bundle) =>
        {
            if (code == AssetBundleLoader.ResultCode.SUCCESS)
            {
                bundles.BindAssetBundle(data, bundle);
                s_played.Play(label, delay);
            }
        });
    }

    /// <summary>A choosing screen begins: the music and voices of the screen before give way to the previews.</summary>
    public static void Begin()
    {
        SoundManager.StopMaster("BGM");
        SoundManager.StopMaster("VOICE");
        SoundManager.StopMaster("RHYTHM_BGM");
    }

    public static void Stop() => SoundManager.StopCategory(RhythmSelectMusicSeq.kPreviewCategory);

    /// <summary>Longer than a preview's fade out.</summary>
    private const float kReleaseDelay = 1f;

    /// <summary>The choosing screen ends: the previews fade out and are let go.</summary>
    public static void End()
    {
        Stop();
        Tweens.Delay(kReleaseDelay, s_played.Release);
    }
}
