using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// A battle's full-screen moments. Unlike a live's, the battle opens under a cover that clears as its title card
/// plays; its clear shows for the fixed time that a live's does, whatever its animation.
/// </summary>
public sealed class EventQZBattleEffectMngr : EffectMngr
{
    /// <summary>Seconds in which the cover clears or comes back.</summary>
    public const float kFadeTime = 0.5f;

    /// <summary>The full-screen cover, shown from the start.</summary>
    [Stored] internal Image m_fade = null!;

    protected override void OnStart() => m_fade.Entity.SetActive(true);

    /// <summary>The cover clears (alpha 0) over <see cref="kFadeTime"/> of game time.</summary>
    public void FadeToClear() => m_fade.CrossFadeAlpha(0f, kFadeTime, unscaled: false);

    /// <summary>The cover comes back (alpha 1) over <see cref="kFadeTime"/> of game time.</summary>
    public void FadeToColor() => m_fade.CrossFadeAlpha(1f, kFadeTime, unscaled: false);

    /// <summary>The title card plays as the cover clears.</summary>
    public override IEnumerator yPlayStartAnimation()
    {
        FadeToClear();
        return base.yPlayStartAnimation();
    }
}
