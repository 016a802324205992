using static Solvaren.Game.Rhythm.TapEffectMngr;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The sound of one hit, by its evaluation. A set is busy for a moment after it plays, and a hit that finds every set
/// of its kind busy makes no sound and no sparks.
/// </summary>
public abstract class OneShotEffectSet : Component
{
    public const string kRhythmHoldEndLabel = "SE_RYTHM_HOLD_END";

    /// <summary>Seconds, of scaled time.</summary>
    private const float kDestroyTime = 0.25f;

    /// <summary>One for each evaluation, from Best; each plays its sounds as it is enabled.</summary>
    [Stored] internal RhythmSE[] m_tapEffect = [];

    private float m_destroyTimeWait;
    private RhythmSE? m_playing;

    public bool isUsed { get; private set; }

    /// <param name="isLong">The end of a hold, which has a sound of its own.</param>
    /// <param name="isSilent">The set is taken as if it sounded, but makes no sound.</param>
    public void Play(EvaluationType evalutionType, bool isLong, bool isSilent = false)
    {
        if (m_tapEffect.Length < (int)EvaluationType.Max)
        {
            return;
        }

        m_playing = m_tapEffect[(int)evalutionType];
        m_playing.Enabled = !isLong && !isSilent;
        if (isLong && !isSilent)
        {
            playHoldEnd();
        }

        (isUsed, m_destroyTimeWait) = (true, kDestroyTime);
    }

    protected abstract void playHoldEnd();

    protected override void OnUpdate()
    {
        if (isUsed && (m_destroyTimeWait -= Time.Delta) <= 0f)
        {
            m_playing.OrNull()?.Enabled = false;
            isUsed = false;
        }
    }
}
