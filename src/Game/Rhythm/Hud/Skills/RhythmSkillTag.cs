using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>A skill's icon with the badge of its power. It lingers a moment after it is stopped.</summary>
public sealed class RhythmSkillTag : Component
{
    private const float kStopSeconds = 0.45f;

    [Stored] internal Image m_image = null!;
    [Stored] internal Image m_powerImage = null!;

    private float m_stopLeft = float.NaN;

    public void StartAction(Sprite? skillSprite, Sprite? powerSprite)
    {
        m_stopLeft = float.NaN;
        (m_image.Sprite, m_powerImage.Sprite) = (skillSprite, powerSprite);
        m_image.Enabled = skillSprite != null;
        m_powerImage.Enabled = powerSprite != null;
        Transform.LocalScale = Vector3.One;
        Entity.SetActive(true);
    }

    public void StopAction() => m_stopLeft = kStopSeconds;

    /// <summary>The family of an action, for a label of what it does: that of the boost icon's plus.</summary>
    public static int GetTextIndex(Action action) => BoostIcon.GetTextIndex(action);

    protected override void OnUpdate()
    {
        if (!(m_stopLeft > 0f))
        {
            return;
        }

        m_stopLeft -= Time.Delta;
        float scale = Math.Max(m_stopLeft / kStopSeconds, 0f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (m_stopLeft <= 0f)
        {
            Entity.SetActive(false);
        }
    }
}
