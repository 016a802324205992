using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>A sign that pops up for a moment and goes again; playing it again starts the moment over.</summary>
public sealed class RhythmSkillInvocationImage : Component
{
    /// <summary>Seconds for which it shows.</summary>
    [Stored] internal float m_drawTime = 1.5f;
    [Stored] internal Animator m_tween = null!;

    private float m_left;

    public void Play()
    {
        m_tween.Replay();
        m_left = m_drawTime;
    }

    protected override void OnUpdate()
    {
        if ((m_left -= Time.Delta) <= 0f)
        {
            Entity.SetActive(false);
        }
    }
}
