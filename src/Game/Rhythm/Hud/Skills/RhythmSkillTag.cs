using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A skill's icon with the badge of its power.</summary>
public sealed class RhythmSkillTag : Component
{
    [Stored] internal Image m_image = null!;
    [Stored] internal Image m_powerImage = null!;

    public void StartAction(Sprite? skillSprite, Sprite? powerSprite)
    {
        (m_image.Sprite, m_powerImage.Sprite) = (skillSprite, powerSprite);
        m_image.Enabled = skillSprite != null;
        m_powerImage.Enabled = powerSprite != null;
        Entity.SetActive(true);
    }

    public void StopAction() => Entity.SetActive(false);
}
