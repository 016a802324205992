using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Sound;

/// <summary>The folder of each audio clip. Of two entries for one clip the later wins.</summary>
public sealed class AudioClipSetting : IStoreHooks
{
    [Stored] internal string dir = "";
    [Stored] internal AudioClipList[] list = [];

    private readonly Dictionary<string, string> m_clipMap = [];

    public bool TryGetValue(string key, [NotNullWhen(true)] out string? value) => m_clipMap.TryGetValue(key, out value);

    public void AddSetting(AudioClipSetting addSetting)
    {
        foreach (AudioClipList entry in addSetting.list.OfType<AudioClipList>())
        {
            foreach (string clipName in entry.fileList)
            {
                m_clipMap[clipName] = entry.dirName;
            }
        }
    }

    void IStoreHooks.BeforeSave()
    {
        // The list is the stored form; the map is only derived from it.
    }

    void IStoreHooks.AfterLoad()
    {
        m_clipMap.Clear();
        AddSetting(this);
    }
}
