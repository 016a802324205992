using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>One icon of the build-up: greyed until it is lit, then lit for the rest of the live.</summary>
public sealed class RhythmFeverIcon : Component
{
    private static readonly Color s_unlit = new(0.5f, 0.5f, 0.5f, 1f);

    [Stored] internal Image m_image = null!;

    /// <summary>Its lighting up; off until then.</summary>
    [Stored] internal Animator m_animator = null!;

    /// <summary>What shows only once it is lit.</summary>
    [Stored] internal Image[] m_childImageList = [];

    public void StartAnimation()
    {
        m_image.Color = Color.White;
        m_animator.Enabled = true;
        m_animator.SetTime(0f);
        Array.ForEach(m_childImageList, static image => image.Enabled = true);
    }

    protected override void OnCreate()
    {
        m_animator.Enabled = false;
        Array.ForEach(m_childImageList, static image => image.Enabled = false);
        m_image.Color = s_unlit;
    }
}
