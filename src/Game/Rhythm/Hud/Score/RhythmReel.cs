using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One place of a rolling number: the incoming digit, and above it the outgoing one, which move together.</summary>
public sealed class RhythmReel : Component
{
    private const float kRollSeconds = 0.2f;

    /// <summary>[0] comes in, [1] goes out.</summary>
    [Stored] internal Image[] m_reelImage = [];

    private bool m_isFirstSet;
    private float? m_restY;
    private float m_fromY;
    private float m_delay;
    private float m_elapsed = float.PositiveInfinity;

    /// <summary>Whether a digit has been written here since the live began.</summary>
    public bool isFirstSet => m_isFirstSet;

    public void SetSprite(Sprite[] sprites)
    {
        if (sprites.Length == 2 && m_reelImage.Length == 2)
        {
            (m_reelImage[0].Sprite, m_reelImage[1].Sprite) = (sprites[0], sprites[1]);
            m_isFirstSet = true;
        }
    }

    public void SetSprite(Sprite? sprite, int index)
    {
        if (sprite != null && index >= 0 && index < m_reelImage.Length)
        {
            m_reelImage[index].Sprite = sprite;
            m_isFirstSet = true;
        }
    }

    /// <summary>Drops the reel by a height and lets it rise back after a delay, in seconds.</summary>
    /// <remarks>A roll that is under way starts again from that height.</remarks>
    public void Roll(float fromY, float delay)
    {
        m_restY ??= RectTransform.AnchoredPosition.Y;
        (m_fromY, m_delay, m_elapsed) = (fromY, delay, 0f);
        MoveTo(fromY);
    }

    protected override void OnUpdate()
    {
        if (m_elapsed > m_delay + kRollSeconds)
        {
            return;
        }

        m_elapsed += Time.Delta;
        float progress = Math.Clamp((m_elapsed - m_delay) / kRollSeconds, 0f, 1f);
        MoveTo(m_fromY * (1f - Easing.Apply(Ease.OutCubic, progress)));
    }

    private void MoveTo(float offset) =>
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = m_restY.GetValueOrDefault() + offset };
}
