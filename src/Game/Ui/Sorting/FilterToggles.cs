using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Toggles that are stored as one word, a bit each. In most filters bit 0 lets everything through, and its toggle and
/// the others exclude each other.
/// </summary>
public sealed class FilterToggles : Component
{
    public const int kAllBit = 0;

    [Stored] internal Toggle[] m_toggles = [];

    public static BitFlag Read(string key, int whenAbsent = 1 << kAllBit) =>
        new() { flags = UniversalPrefs.GetInt(key, whenAbsent) };

    public void Load(string key, int whenAbsent = 1 << kAllBit) => Show(Read(key, whenAbsent));

    public void Store(string key)
    {
        BitFlag word = default;
        foreach ((int bit, Toggle toggle) in m_toggles.Index())
        {
            word[bit] = toggle.IsOn;
        }

        UniversalPrefs.SetInt(key, word.flags);
    }

    public void Show(BitFlag word)
    {
        foreach ((int bit, Toggle toggle) in m_toggles.Index())
        {
            toggle.SetWithoutNotice(word[bit]);
        }
    }

    public void ChooseAll() => Show(new BitFlag { flags = 1 << kAllBit });

    /// <summary>The toggle for everything goes off only by the choice of another.</summary>
    public void OnAllChanged()
    {
        if (m_toggles[kAllBit].IsOn || !Array.Exists(m_toggles, toggle => toggle.IsOn))
        {
            ChooseAll();
        }
    }

    public void OnOneChanged(int index)
    {
        if (index > kAllBit && index < m_toggles.Length && m_toggles[index].IsOn)
        {
            m_toggles[kAllBit].IsOn = false;
        }
    }
}
