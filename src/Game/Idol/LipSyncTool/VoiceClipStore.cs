using Solvaren.Engine.Audio;

namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>The clips directly in one folder of the built-in resources.</summary>
public sealed class VoiceClipStore
{
    private readonly string[] m_wavList;

    public VoiceClipStore(string path)
    {
        string folder = path.TrimEnd('/') + "/";
        m_wavList = [.. BuiltIn.Paths
            .Where(file => file.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
            .Where(file => file.IndexOf('/', folder.Length) < 0)
            .Order(StringComparer.Ordinal)];
    }

    public int GetLength() => m_wavList.Length;

    /// <summary>Null past the last file, and for a file that is no audio.</summary>
    public AudioClip? get(int index, out string name)
    {
        string? file = m_wavList.ElementAtOrDefault(index);
        name = Path.GetFileNameWithoutExtension(file ?? "");
        return file == null ? null : BuiltIn.TryLoad<AudioClip>(file);
    }
}
