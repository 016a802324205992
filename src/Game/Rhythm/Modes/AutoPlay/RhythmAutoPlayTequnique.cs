using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The technique value in three digits, with its leading zeros.</summary>
public sealed class RhythmAutoPlayTequnique : Component
{
    [Stored] internal Sprite[] m_numSprites = [];

    /// <summary>From the left.</summary>
    [Stored] internal Image[] m_numImages = [];

    public void Init(int tequnique)
    {
        for (int place = m_numImages.Length - 1; place >= 0; place--, tequnique /= 10)
        {
            m_numImages[place].Sprite = m_numSprites[Math.Max(tequnique, 0) % 10];
        }
    }
}
