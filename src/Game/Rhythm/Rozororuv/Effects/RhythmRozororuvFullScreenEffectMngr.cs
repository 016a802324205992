using Solvaren.Engine.Animation;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The full-screen moments of a Rozororuv live: the song's title card before it, and the clear banner at its end. Each
/// banner stays for the seconds given with it; one moment shows at a time.
/// </summary>
public sealed class RhythmRozororuvFullScreenEffectMngr : Component
{
    public enum EffectType
    {
        Clear,
        FullCombo,
        Max,
    }

    /// <summary>One for each <see cref="EffectType"/> below <see cref="EffectType.Max"/>.</summary>
    [Stored] internal Info[] m_infos = [];

    /// <summary>The template of the title card, which is made for the start and put away after it.</summary>
    [Stored] internal StartAnim? m_startAnimation;

    private bool m_isPlay;

    /// <summary>Whether a moment is showing.</summary>
    public bool isPlay => m_isPlay;

    public void AppearEffect(EffectType effectType)
    {
        if ((int)effectType >= m_infos.Length || m_infos[(int)effectType].m_object.OrNull() is not { } shown)
        {
            return;
        }

        shown.SetActive(true);
        shown.Get<Animator>()?.Replay();
        m_isPlay = true;
        StartRoutine(yHide(shown, m_infos[(int)effectType].time));
    }

    public void PlayStartAnimation()
    {
        if (m_startAnimation == null)
        {
            return;
        }

        StartAnim card = m_startAnimation.Clone(Transform);
        card.Transform.LocalScale = Vector3.One;
        card.Entity.SetActive(true);
        m_isPlay = true;
        StartRoutine(yPlayCard(card));
    }

    protected override void OnCreate()
    {
        foreach (Info info in m_infos)
        {
            info.m_object.OrNull()?.SetActive(false);
        }

        m_startAnimation.OrNull()?.Entity.SetActive(false);
    }

    private IEnumerator yHide(Entity shown, float seconds)
    {
        yield return WaitFor.Seconds(seconds);
        shown.SetActive(false);
        m_isPlay = false;
    }

    private IEnumerator yPlayCard(StartAnim card)
    {
        yield return card.yPlay();
        card.Entity.Destroy();
        m_isPlay = false;
    }

    /// <param name="time">Seconds that the moment stays.</param>
    public record struct Info([field: Stored] Entity? m_object, [field: Stored] float time);
}
