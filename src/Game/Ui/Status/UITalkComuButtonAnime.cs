using Solvaren.Engine.Animation;

namespace Solvaren.Game.Ui;

/// <summary>The two-state animation of a talk button, for the button's events to bind to.</summary>
public class UITalkComuButtonAnime : Component
{
    [Stored] internal Animator? m_animator;
    [Stored] internal string m_nameStart = "";
    [Stored] internal string m_nameEnd = "";
    [Stored] internal Entity? m_animeObj;

    public void OnAnimeStart()
    {
        m_animeObj.SetShown(true);
        Play(m_nameStart);
    }

    public void OnAnimeEnd() => Play(m_nameEnd);

    protected override void OnStart() => m_animeObj.SetShown(false);

    private void Play(string state)
    {
        if (m_animator != null && state != "")
        {
            m_animator.Play(state);
        }
    }
}
