using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The still picture behind the notes, and the song's jacket, as bright as the player's option says. Each stays black
/// until its picture arrives, then takes the colour that the layout gave it.
/// </summary>
public sealed class RhythmBgMngr : Component
{
    private const float kFullLightness = 10f;

    [Stored] internal Image m_mainImage = null!;
    [Stored] internal Image[] m_jacket = [];

    private Color m_defaultMainImageColor;
    private Color[] m_defaultJacketColors = [];

    public void LoadBg(int musicId, int lightness)
    {
        if (MusicMaster.Get(musicId) == null)
        {
            return;
        }

        float light = 0.5f + 0.5f * lightness / kFullLightness;
        void Show(Image image, Color color, Sprite? sprite)
        {
            image.Sprite = sprite;
            image.Color = new Color(color.R * light, color.G * light, color.B * light, color.A);
        }

        MusicMaster.Get2DBGSmallSprite(musicId, this, sprite => Show(m_mainImage, m_defaultMainImageColor, sprite));
        MusicMaster.GetJacketSprite(musicId, this, sprite =>
        {
            for (int i = 0; i < m_jacket.Length; i++)
            {
                Show(m_jacket[i], m_defaultJacketColors[i], sprite);
            }
        });
        Entity.SetActive(true);
    }

    protected override void OnCreate()
    {
        m_defaultMainImageColor = m_mainImage.Color;
        m_mainImage.Color = Color.Black;
        m_defaultJacketColors = new Color[m_jacket.Length];
        for (int i = 0; i < m_jacket.Length; i++)
        {
            m_defaultJacketColors[i] = m_jacket[i].Color;
            m_jacket[i].Color = Color.Black;
        }
    }
}
