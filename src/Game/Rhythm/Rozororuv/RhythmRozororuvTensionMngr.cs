using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The tension gauge of a Rozororuv live, with the fans that it has drawn: its fill, its head that rides the fill's
/// end, a backdrop that warms with each fifth of the tension, and a glow at 100 % or more.
/// </summary>
public sealed class RhythmRozororuvTensionMngr : Component
{
    public const string kHeadState = "Stay";
    public const string kIncreaseState = "IIncrease";

    /// <summary>Seconds from a rise of the tension to the gauge's swell.</summary>
    private const float kIncreaseDelay = 0.6f;

    /// <summary>The share of the tension that each backdrop stands for.</summary>
    private const float kBackStageBand = 0.2f;

    [Stored] internal TextLabel m_percentText = null!;
    [Stored] internal Image m_tensionGauge = null!;

    /// <summary>Swells in its state "IIncrease" a little after the tension rises.</summary>
    [Stored] internal Animator m_tensionAnimator = null!;

    /// <summary>The gauge's head, whose state "Stay" goes along the gauge as its time goes from 0 to 1.</summary>
    [Stored] internal Animator m_posGauge = null!;
    [Stored] internal Image m_backStage = null!;

    /// <summary>One backdrop for each fifth of the tension, the lowest first.</summary>
    [Stored] internal Sprite[] m_backStageSprite = [];

    /// <summary>Both shown only at 100 % or more.</summary>
    [Stored] internal Entity m_effect1 = null!;
    [Stored] internal Entity m_effect2 = null!;

    /// <summary>The fans, in two texts: the count and what stands with it.</summary>
    [Stored] internal TextLabel m_plus = null!;
    [Stored] internal TextLabel m_fanChange = null!;

    private Tween? m_drain;

    /// <summary>The backdrop for a tension in whole percent: one for each fifth, the fifth for 80 % and above.</summary>
    public static int GetBackStageIndex(int tension) => Math.Min((int)(tension / 100f / kBackStageBand), 4);

    /// <param name="tension">In whole percent.</param>
    /// <param name="isHeadAnimation">Shows the head, which the live's first judgement brings in.</param>
    public void SetTension(int tension, bool isHeadAnimation)
    {
        float share = tension / 100f;
        if (isHeadAnimation)
        {
            m_posGauge.Entity.SetActive(true);
        }

        m_tensionGauge.FillAmount = share;
        m_percentText.Text = tension.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartRoutine(yIncrease());
        if (m_backStageSprite.Length > 0)
        {
            m_backStage.Sprite = m_backStageSprite[Math.Min(GetBackStageIndex(tension), m_backStageSprite.Length - 1)];
        }

        m_effect1.SetActive(share >= 1f);
        m_effect2.SetActive(share >= 1f);
        PlaceHead(share);
    }

    public void SetFanNum(int num)
    {
        m_plus.Enabled = true;
        m_fanChange.Enabled = true;
        m_fanChange.Text = string.Format(Lang.Fixed("{0}人"), num);
    }

    /// <summary>Drains the gauge from a tension to nothing, as the exp that it earned counts up.</summary>
    /// <param name="tension">As a fraction.</param>
    public void ChangeTension(float tension, float animationTime)
    {
        m_effect1.SetActive(false);
        m_effect2.SetActive(false);
        m_drain?.Kill();
        float fill = m_tensionGauge.FillAmount;
        m_drain = Tweens.Float(0f, 1f, animationTime, progress =>
        {
            float value = fill + (0f - fill) * progress;
            m_tensionGauge.FillAmount = value;
            PlaceHead(value);
            m_percentText.Text = (tension * 100f * (1f - progress)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        });
    }

    protected override void OnCreate()
    {
        m_tensionGauge.FillAmount = 0f;
        m_percentText.Text = "0";
        m_effect1.SetActive(false);
        m_effect2.SetActive(false);
        m_posGauge.Entity.SetActive(true);
        m_posGauge.Speed = 0f;
        PlaceHead(0f);
        m_plus.Enabled = false;
        m_fanChange.Enabled = false;
    }

    protected override void OnStart() => m_posGauge.Entity.SetActive(false);

    protected override void OnDestroy() => m_drain?.Kill();

    /// <summary>The head stands at the fill's end; past a full gauge it stays at the end.</summary>
    private void PlaceHead(float share) => m_posGauge.Play(kHeadState, 0, Math.Clamp(share, 0f, 1f));

    private IEnumerator yIncrease()
    {
        yield return WaitFor.Seconds(kIncreaseDelay);
        m_tensionAnimator.Play(kIncreaseState, 0, 0f);
    }
}
