using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The Rozororuv-live meter: a stack of segments, bottom first, one for each stage.</summary>
public class RozororuvGauge : Component
{
    [Stored] internal Entity m_gaugeNumBaloon = null!;
    [Stored] internal TextLabel m_gaugeNumText = null!;
    [Stored] internal Entity m_gaugeMaxBaloon = null!;
    [Stored] internal Entity[] m_gaugeEmpty = [];
    [Stored] internal RectTransform[] m_gaugeFill = [];
    [Stored] internal RectTransform[] m_gaugeInc = [];

    private int m_nowPoint;
    private bool m_isEndInc;

    /// <summary>Whether a result screen drives the gauge, which then does not follow the player's record.</summary>
    public bool result { get; set; }

    public void Refresh()
    {
        if (!result)
        {
            SetRatioFix(Work.userData.superLivePoint);
        }
    }

    public void SetRatioFix(int nowPoint)
    {
        m_nowPoint = nowPoint;
        Draw(m_gaugeFill, nowPoint);
        if (!m_isEndInc || IsLimit(nowPoint))
        {
            Array.ForEach(m_gaugeInc, fill => fill.SetShown(false));
        }
    }

    /// <param name="point">What the player will have after the coming live; 0 when none is coming.</param>
    public void SetIncRatioFix(int point)
    {
        if (IsLimit(m_nowPoint))
        {
            return;
        }

        if (point == 0)
        {
            SetRatioFix(m_nowPoint);
            return;
        }

        Draw(m_gaugeInc, point);
        m_isEndInc |= !IsLimit(point);
    }

    protected override void OnEnable()
    {
        Refresh();
        Work.userData.updateListener += Refresh;
    }

    protected override void OnDisable() => Work.userData.updateListener -= Refresh;

    private static bool IsLimit(int point) => point >= Work.userData.superLivePointLimit;

    private void Draw(RectTransform[] fills, int point)
    {
        var segment = Math.Max(1, Work.userData.superLivePointMax);
        var full = IsLimit(point) ? fills.Length : point / segment;
        var height = m_gaugeEmpty[0].Require<RectTransform>().Rect.Height;
        for (var i = 0; i < fills.Length; i++)
        {
            m_gaugeEmpty[i].SetActive(i <= full);
            fills[i].SetShown(i <= full);
            var share = i == full ? (float)(point % segment) / segment : 1;
            fills[i].SizeDelta = fills[i].SizeDelta with { Y = share * height };
        }

        m_gaugeMaxBaloon.SetActive(IsLimit(point));
        m_gaugeNumBaloon.SetActive(!IsLimit(point) && full > 0);
        m_gaugeNumText.Text = $"{full}";
    }
}
