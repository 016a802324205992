namespace Solvaren.Game.Sound;

/// <summary>The phone's sound pool, for short sounds. Anywhere else it does nothing and its ids are 0.</summary>
internal static class SonelAndroidNativePlayer
{
    private static IAndroidObject? plugin;

    public static void Initialize(int maxNum)
    {
        if (plugin == null)
        {
            plugin = AndroidBridge.Create("com.quorin.sonelplugin.SonelSoundPoolPlayer");
            plugin?.Call("Init", maxNum);
        }
    }

    /// <returns>The sound id.</returns>
    public static int LoadData(string saveName, string className, string funcName) =>
        plugin?.Call("LoadSound", className, funcName, saveName) as int? ?? 0;

    /// <returns>The stream id.</returns>
    public static int Play(int soundId, float volume, float rate) =>
        plugin?.Call("Play", soundId, volume, rate) as int? ?? 0;

    public static void Stop(int streamId) => plugin?.Call("Stop", streamId);

    public static void Unload(int soundId) => plugin?.Call("Unload", soundId);

    public static void Terminate()
    {
        plugin?.Call("Release");
        plugin = null;
    }
}
