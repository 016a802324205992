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
        if (IsLimit(nowPoint))
        {
            GaugeLimit();
            return;
        }

        Draw(m_gaugeFill, nowPoint);
        if (!m_isEndInc)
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
        }
        else if (!IsLimit(point))
        {
            Draw(m_gaugeInc, point);
            m_isEndInc = true;
        }
        else
        {
            IncGaugeLimit();
        }
    }

    /// <summary>The meter at its limit: every segment full, and the balloon that says so.</summary>
    public void GaugeLimit()
    {
        DrawFull(m_gaugeFill);
        Array.ForEach(m_gaugeInc, fill => fill.SetShown(false));
    }

    /// <summary>The coming live reaches the limit: every segment's increase full; the present fills stay.</summary>
    public void IncGaugeLimit() => DrawFull(m_gaugeInc);

    /// <summary>The share of a segment that a ratio fills, which is the ratio itself.</summary>
    public float CompRatio(float ratio) => ratio;

    protected override void OnEnable()
    {
        Refresh();
        Work.userData.updateListener += Refresh;
    }

    protected override void OnDisable() => Work.userData.updateListener -= Refresh;

    private static bool IsLimit(int point) => point >= Work.userData.superLivePointLimit;

    private float height => m_gaugeEmpty[0].Require<RectTransform>().Rect.Height;

    /// <summary>The segments below a point's count full, the one it fills into in part, those above hidden.</summary>
    private void Draw(RectTransform[] fills, int point)
    {
        var segment = Math.Max(1, Work.userData.superLivePointMax);
        var count = point / segment;
        for (var i = 0; i < fills.Length; i++)
        {
            m_gaugeEmpty[i].SetActive(i <= count);
            fills[i].SetShown(i <= count);
            var share = i == count ? CompRatio((float)(point - count * segment) / segment) : 1;
            fills[i].SizeDelta = fills[i].SizeDelta with { Y = share * height };
        }

        m_gaugeMaxBaloon.SetActive(false);
        m_gaugeNumBaloon.SetActive(count > 0);
        m_gaugeNumText.Text = $"{count}";
    }

    private void DrawFull(RectTransform[] fills)
    {
        m_gaugeMaxBaloon.SetActive(true);
        m_gaugeNumBaloon.SetActive(false);
        for (var i = 0; i < fills.Length; i++)
        {
            m_gaugeEmpty[i].SetActive(true);
            fills[i].SetShown(true);
            fills[i].SizeDelta = fills[i].SizeDelta with { Y = height };
        }
    }
}
