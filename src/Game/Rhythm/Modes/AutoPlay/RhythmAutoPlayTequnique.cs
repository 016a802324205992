using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The technique value in three digits, with its leading zeros, hidden until it is given.</summary>
public sealed class RhythmAutoPlayTequnique : Component
{
    private const int kDigits = 3;

    /// <summary>0 to 9.</summary>
    [Stored] internal Sprite[] m_numSprites = [];

    /// <summary>The hundreds, the tens and the ones.</summary>
    [Stored] internal Image[] m_numImages = [];

    /// <summary>Shows nothing without a sprite for each digit and an image for each place.</summary>
    public void Init(int tequnique)
    {
        if (m_numSprites.Length != 10 || m_numImages.Length < kDigits)
        {
            return;
        }

        int value = Math.Max(tequnique, 0);
        m_numImages[0].Sprite = m_numSprites[value % 1000 / 100];
        m_numImages[1].Sprite = m_numSprites[value % 100 / 10];
        m_numImages[2].Sprite = m_numSprites[value % 10];
        foreach (Image image in m_numImages)
        {
            image.Enabled = true;
        }
    }

    protected override void OnCreate()
    {
        foreach (Image image in m_numImages)
        {
            image.Enabled = false;
        }
    }
}
