using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Hands the tap sounds to Android's short-sound player, which plays them with less delay. Anywhere else they go
/// through the ordinary mixer, and this does nothing.
/// </summary>
public class RhythmAndroidSE : SingletonComponent<RhythmAndroidSE>
{
    [Stored] internal LabelInfo[] labelInfo = [];

    private bool m_isLoading;

    /// <summary>Starts the hand-over, for which the live does not wait.</summary>
    public void Load()
    {
        if (AndroidBridge.IsAvailable)
        {
            StartRoutine(yLoad());
        }
    }

    /// <summary>The player's message, by name, that it is done with a file.</summary>
    public void onLoadFinishCallback(string status) => m_isLoading = false;

    private IEnumerator yLoad()
    {
        foreach (LabelInfo info in labelInfo)
        {
            // The player reads files only, so a sound that comes with the program is copied out once.
            string target = Path.Combine(Config.persistentDataPath, info.wavName);
            if (!File.Exists(target) && BuiltIn.Load<TextAsset>($"Data/{info.wavName}") is { } source)
            {
                SafeFile.Write(target, source.Bytes);
            }

            m_isLoading = true;
            AudioManager.SetAndroidNativeToLabel(info.label, target, Entity.Name, nameof(onLoadFinishCallback));
            yield return WaitFor.While(() => m_isLoading);
        }
    }

    public record struct LabelInfo([field: Stored] string label, [field: Stored] string wavName);
}
