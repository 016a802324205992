using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The combo's score factor with two decimals. It steps aside, swells and comes back when it rises.</summary>
public sealed class RhythmJudgeCoefficient : Component
{
    // Seconds of the bounce: out, swelling (held), peak, back to size, home.
    private const float kMoveSeconds = 0.2f;
    private const float kShortHold = 0.25f;
    private const float kLongHold = 5f;
    private const float kStepSeconds = 0.25f;

    /// <summary>How far the digits shift to stand centred when the hundredths are 0, in layout units.</summary>
    private const float kTwoDigitShift = 10f;

    /// <summary>0 to 9.</summary>
    [Stored] internal Sprite[] m_num = [];

    /// <summary>The units, the tenths and the hundredths.</summary>
    [Stored] internal Image[] m_coefficient = [];
    [Stored] internal RectTransform m_baseTransform = null!;

    /// <summary>Where the badge steps to as it bounces, from its place.</summary>
    [Stored] internal Vector2 m_movement;

    private float m_oldCoefficient;
    private Vector2? m_defaultLocalPos;
    private float m_hold;
    private float m_elapsed = float.PositiveInfinity;

    private float bounceSeconds => kMoveSeconds + m_hold + kStepSeconds + kStepSeconds + kMoveSeconds;

    public void SetValue(float coefficient)
    {
        if (coefficient == m_oldCoefficient)
        {
            return;
        }

        m_oldCoefficient = coefficient;
        int hundredths = HundredthsOf(coefficient);
        m_coefficient[0].Sprite = m_num[hundredths % 1000 / 100];
        m_coefficient[1].Sprite = m_num[hundredths % 100 / 10];
        bool isExact = hundredths % 10 == 0;
        m_coefficient[2].Enabled = !isExact;
        m_coefficient[2].Sprite = m_num[hundredths % 10];
        m_baseTransform.AnchoredPosition = m_baseTransform.AnchoredPosition with { X = isExact ? kTwoDigitShift : 0f };
    }

    /// <summary>The factor in hundredths, as it is shown.</summary>
    /// <remarks>The thousandth keeps 1.05, which a float holds as a hair less, from showing as 1.04.</remarks>
    internal static int HundredthsOf(float coefficient) => (int)MathF.Floor(coefficient * 100f + 0.001f);

    /// <param name="isLongStop">Holds the swell for seconds, for a factor beyond 10.</param>
    public void StartAnimation(bool isLongStop)
    {
        m_defaultLocalPos ??= RectTransform.AnchoredPosition;
        m_hold = isLongStop ? kLongHold : kShortHold;
        m_elapsed = 0f;
        Pose(0f);
    }

    protected override void OnUpdate()
    {
        if (m_elapsed <= bounceSeconds)
        {
            m_elapsed += Time.Delta;
            Pose(Math.Min(m_elapsed, bounceSeconds));
        }
    }

    private void Pose(float time)
    {
        float away = time < kMoveSeconds ? time / kMoveSeconds
            : time > bounceSeconds - kMoveSeconds ? (bounceSeconds - time) / kMoveSeconds
            : 1f;
        float scale = Stage(ref time, kMoveSeconds, 1f, 1f) ?? Stage(ref time, m_hold, 1f, 1.49f)
            ?? Stage(ref time, kStepSeconds, 1.49f, 1.5f) ?? Stage(ref time, kStepSeconds, 1.5f, 1f) ?? 1f;
        RectTransform.AnchoredPosition = m_defaultLocalPos.GetValueOrDefault() + m_movement * Ease.OutQuad.Apply(away);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The scale within one stage of the bounce, or null once the time has passed it.</summary>
    private static float? Stage(ref float time, float seconds, float from, float to)
    {
        if (time < seconds)
        {
            return from + (to - from) * Ease.OutQuad.Apply(time / seconds);
        }

        time -= seconds;
        return null;
    }
}
