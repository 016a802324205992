using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The sounds of a live. Only what was loaded here plays, and a family turned down to 0 is not loaded.
/// </summary>
public static class RhythmAudioManager
{
    public const string kClap = "SE_RYTHM_CLAP";
    public const string kCheer = "se_kansei_loop";

    private static readonly HashSet<string> s_loadingList = [];

    /// <summary>Loads an idol's line and gives its label.</summary>
    public static string LoadVoice(int actorId, int number) => Load($"RCHR{actorId:D2}_{number}");

    public static string Load(string label)
    {
        bool isEffect = label.StartsWith("SE_", StringComparison.Ordinal) || label.StartsWith("se_", StringComparison.Ordinal);
        bool silenced = isEffect
            ? Work.option.rhythmSEVol == 0
            : label.StartsWith("RCHR", StringComparison.Ordinal) && Work.option.rhythmVoiceVol == 0;
        if (!silenced && s_loadingList.Add(label))
        {
            SoundManager.LoadAudioData(label);
        }

        return label;
    }

    /// <returns>The instance, or -1.</returns>
    public static int Play(string label, float delay = -1f) =>
        s_loadingList.Contains(label) ? AudioManager.Play(label, delay > 0f ? delay : -1f) : -1;

    public static void Stop(int instanceId, float fadeTime = -1f)
    {
        if (instanceId != -1)
        {
            AudioManager.Stop(instanceId, fadeTime);
        }
    }

    /// <summary>The audience cheers for a while, then fades away; both in seconds of the live's time.</summary>
    public static IEnumerator yCheer(float seconds, float fadeSeconds)
    {
        int cheer = Play(kCheer);
        yield return WaitFor.Seconds(seconds);
        Stop(cheer, fadeSeconds);
    }

    /// <summary>Unloads a label that was loaded here.</summary>
    public static void Release(string label)
    {
        if (s_loadingList.Remove(label))
        {
            AudioManager.UnloadAudioData(label);
        }
    }

    public static void ReleaseAll()
    {
        foreach (string label in s_loadingList)
        {
            AudioManager.UnloadAudioData(label);
        }

        s_loadingList.Clear();
    }
}
