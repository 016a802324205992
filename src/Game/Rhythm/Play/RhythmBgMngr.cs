using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>The still picture behind the notes, as bright as the player's option says.</summary>
public sealed class RhythmBgMngr : Component
{
    private const float kFullLightness = 10f;

    [Stored] internal Image m_mainImage = null!;
    [Stored] internal Image[] m_jacket = [];

    public void LoadBg(int musicId, int lightness)
    {
        float light = 0.5f + 0.5f * lightness / kFullLightness;
        void Show(Image image, Sprite? sprite)
        {
            image.Sprite = sprite;
            image.Color = new Color(light, light, light, image.Color.A);
        }

        MusicMaster.Get2DBGSmallSprite(musicId, this, sprite => Show(m_mainImage, sprite));
        MusicMaster.GetJacketSprite(musicId, this, sprite => Array.ForEach(m_jacket, image => Show(image, sprite)));
    }
}
