using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The guest leader's skill, which the live will have because the player follows the guest.</summary>
public sealed class RhythmLoadingLeaderSkill : Component
{
    [Stored] internal TextLabel m_text = null!;

    public void SetText(string text) => m_text.Text = text;
}
