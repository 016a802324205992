/*
 * Starts or unpauses the song at the cutscene's time, then lets it run on without correction while
 * it plays. The methods share the loader's musicInstanceId, which is replaced when a stopped song
 * is started afresh. Ending, pausing or slow playback only pauses the song, so it can go on later.
 */
using Solvaren.Game.Sound;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Cutscenes;

/// <summary>Plays the song that the loader has parked, for viewers that have no clock of their own.</summary>
public sealed class PlaySoundAction : SoundAction
{
    private const float kSlowestAudibleSpeed = 0.5f;

    /// <summary>Kept with the key for the authoring tools; the song's own settings say whether it loops.</summary>
    [Stored] public bool loop;

    private bool m_isWasPlaying;

    public override void SetDefaults(CutsceneAssetLoader value) =>
        durationTime = AudioManager.GetLabelLength(value.musicLabel);

    public override void Trigger(ref CutsceneAssetLoader value, int index) =>
        AudioManager.SetTime(value.musicInstanceId, 0f);

    public override void UpdateTime(ref CutsceneAssetLoader value, int index, float currentTime)
    {
        INSTANCE_STATUS status = AudioManager.GetInstanceStatus(value.musicInstanceId);
        // The negated pattern also catches a speed that compares with nothing, such as NaN, and
        // pauses the song.
        if (KitCutHelper.playSpeed is not >= kSlowestAudibleSpeed)
        {
            AudioManager.OnPause(value.musicInstanceId);
        }
        else if (status != INSTANCE_STATUS.PLAY)
        {
            if (status == INSTANCE_STATUS.STOP)
            {
                value.musicInstanceId = AudioManager.Play(value.musicLabel);
            }

            // Sought before the pause is lifted, so that the song is not heard from its old
            // position.
            Seek(value, currentTime);
            AudioManager.OffPause(value.musicInstanceId);
        }
    }

    public override void End(ref CutsceneAssetLoader value, int index) => AudioManager.OnPause(value.musicInstanceId);

    public override void Pause(ref CutsceneAssetLoader value, int index)
    {
        // Read before pausing, since afterwards the status could no longer tell Resume whether the
        // song was playing.
        m_isWasPlaying = AudioManager.GetInstanceStatus(value.musicInstanceId) == INSTANCE_STATUS.PLAY;
        AudioManager.OnPause(value.musicInstanceId);
    }

    public override void Resume(ref CutsceneAssetLoader value, int index)
    {
        if (KitCutHelper.GetCutsceneForKey(key) is { } cutscene)
        {
            Seek(value, cutscene.GetTimer.currentTime);
        }

        if (m_isWasPlaying)
        {
            AudioManager.OffPause(value.musicInstanceId);
        }
    }

    private static void Seek(CutsceneAssetLoader loader, float time)
    {
        // Past the song's end the position is left as it is.
        if (time <= AudioManager.GetLabelLength(loader.musicLabel))
        {
            AudioManager.SetTime(loader.musicInstanceId, time);
        }
    }
}
