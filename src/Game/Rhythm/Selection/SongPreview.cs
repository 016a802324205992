using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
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

    /// <summary>Plays the song's preview when its data is on the device; a song may have been deleted or never fetched.</summary>
    public static void Play(int musicId, float delay)
    {
        if (MusicMaster.IsBundleDataDownload(musicId))
        {
            s_played.Play(MusicMaster.GetMusicLabel(musicId, isPrv: true), delay);
        }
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
