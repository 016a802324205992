using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// One spark of the leaps, free while its picture is off. It flies on a curve: eased in across and eased out upwards,
/// and is free again once it has risen to its end.
/// </summary>
public sealed class RhythmRozororuvLeapEffect : Component
{
    private Image? m_image;
    private RectTransform m_rt = null!;

    /// <summary>Whether it is flying; a spark without a picture never counts as free.</summary>
    public bool isEnabled => m_image == null || m_image.Enabled;

    /// <param name="moveTime">Seconds.</param>
    public void Moved(float start_x, float start_y, float end_x, float end_y, float moveTime, float size)
    {
        if (m_image != null)
        {
            m_image.Enabled = true;
        }

        m_rt.LocalScale = new Vector3(size, size, 1f);
        m_rt.LocalPosition = new Vector3(start_x, start_y, 0f);
        Tweens.Float(start_x, end_x, moveTime, x => m_rt.LocalPosition = m_rt.LocalPosition with { X = x })
            .WithEase(Ease.InCubic).Linked(this);
        Tweens.Float(start_y, end_y, moveTime, y => m_rt.LocalPosition = m_rt.LocalPosition with { Y = y })
            .WithEase(Ease.OutCubic).Linked(this).OnComplete(Free);
    }

    protected override void OnCreate()
    {
        m_image = Entity.Get<Image>();
        Entity.SetActive(true);
        if (m_image != null)
        {
            m_image.Enabled = false;
        }

        m_rt = Require<RectTransform>();
    }

    private void Free()
    {
        if (m_image != null)
        {
            m_image.Enabled = false;
        }
    }
}
