using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

// The player's experience, the communication gauge and the live meter.
public sealed partial class UISecondResult
{
    private const int kCountFrames = 10;
    private const float kAfterEventSeconds = 1f;

    [Stored] internal RectTransform m_Guage = null!;
    [Stored] internal RectTransform m_GuageIncrease = null!;
    [Stored] internal TextLabel m_EXPNumAddText = null!;
    [Stored] internal TextLabel m_LVText = null!;
    [Stored] internal ComuGauge m_ComuGauge = null!;
    [Stored] internal RozororuvGauge m_RozororuvLiveGauge = null!;
    [Stored] internal Entity m_afterEventAnimation = null!;
    [Stored] internal string m_afterEventAnimationName = "";

    /// <summary>Its last child hides itself when the announcement is over.</summary>
    [Stored] internal Entity m_liveReadyAnimation = null!;

    private int m_currentExpTotal;
    private int m_currentEventPt;
    private int m_superLivePoint;
    private float m_afterEventEnd;

    private static MusicResultData.UserInfo before => live.beforeResultData.userInfo;

    private static MusicResultData.UserInfo after => live.afterResultData.userInfo;

    private static int beforeLevel => Math.Max(1, before.level);

    /// <summary>Before the server took away the points of a talk that they earned.</summary>
    private static int nowEventPt => before.eventPoint + live.addEventPoint;

    private static bool fillsComuGauge => nowEventPt >= Work.userData.eventPointMax;

    private static bool fillsLiveMeter =>
        before.superLivePoint < Work.userData.superLivePointMax
        && after.superLivePoint >= Work.userData.superLivePointMax;

    private bool hasAnnouncedLive => !m_liveReadyAnimation.Transform.Children[^1].Entity.ActiveSelf;

    /// <summary>One step of a count: a tenth of the gain, at least one, up to the end.</summary>
    internal static int Advance(int value, int gain, int end) => Math.Min(value + Math.Max(1, gain / kCountFrames), end);

    private static float ExpRatio(int level, int total) =>
        UserLevelMaster.Get(level) is { } row ? GaugeBase.Ratio(total - row.expBase, row.expNeed) : 0f;

    private void SetUpPlayer()
    {
        ShowExp(beforeLevel, before.expTotal);
        m_EXPNumAddText.Text = "";
        SetEXPGauge(ExpRatio(beforeLevel, before.expTotal));

        ShowEventPoints(before.eventPoint);
        m_ComuGauge.RemoveComuTag();
        m_ComuGauge.SetComuSoonBadgePos();
        if (fillsComuGauge)
        {
            m_ComuGauge.SetSoonBadgeOff();
        }

        m_superLivePoint = before.superLivePoint;
        m_RozororuvLiveGauge.result = true;
        m_RozororuvLiveGauge.SetRatioFix(m_superLivePoint);
    }

    /// <summary>The bar of the experience before the live, as a share of its full width.</summary>
    private void SetEXPGauge(float ratio) => m_Guage.SetRightAnchor(ratio);

    /// <summary>The bar of the experience gained, as a share of its full width.</summary>
    private void SetEXPGuageIncrease(float ratio) => m_GuageIncrease.SetRightAnchor(ratio);

    private void ShowExp(int level, int total)
    {
        m_currentExpTotal = total;
        m_LVText.Text = $"{level}";
        m_EXPNumAddText.Text = $"+{total - before.expTotal}";
        SetEXPGuageIncrease(ExpRatio(level, total));
    }

    /// <summary>
    /// One frame of the experience count. The level counts as full by the total before this frame's step, so the
    /// level-up comes in the frame after the bar has reached its end.
    /// </summary>
    /// <param name="fullAt">The total at which the level before is full; null when no table row says.</param>
    /// <returns>The total to show, or null when the count is over.</returns>
    internal static int? CountExpStep(int counted, int before, int after, bool levelsUp, int? fullAt)
    {
        if (counted >= fullAt || (levelsUp && counted == after))
        {
            return null;
        }

        int next = Advance(counted, after - before, after);
        return !levelsUp && next == after ? null : next;
    }

    private void CountExp()
    {
        int? fullAt = UserLevelMaster.Get(beforeLevel) is { expNeed: > 0 } row ? row.expBase + row.expNeed : null;
        int? next = CountExpStep(m_currentExpTotal, before.expTotal, after.expTotal, after.level > beforeLevel, fullAt);
        if (next is { } shown)
        {
            ShowExp(beforeLevel, shown);
        }
        else
        {
            FinishExp();
        }
    }

    private void FinishExp()
    {
        ShowExp(beforeLevel, after.expTotal);
        GoResult(after.level > beforeLevel ? STEP.PL_LVUP : STEP.OPEN_SCENARIO);
    }

    private void ShowEventPoints(int points)
    {
        m_currentEventPt = points;
        m_ComuGauge.SetRatioFix(points, Work.userData.eventPointMax);
    }

    private void CountEventPoints()
    {
        ShowEventPoints(Advance(m_currentEventPt, live.addEventPoint, nowEventPt));
        if (m_currentEventPt >= Work.userData.eventPointMax)
        {
            GoResult(STEP.COMU_APPEAR);
        }
        else if (m_currentEventPt == nowEventPt)
        {
            StopCountUpSE();
            m_step = STEP.SUPER_LIVE_POINT;
        }
    }

    private void AnnounceAfterEvent()
    {
        ShowEventPoints(after.eventPoint);
        m_afterEventEnd = Time.Now + kAfterEventSeconds;
        m_afterEventAnimation.SetActive(true);
        VectorAnimationEx.Attach(m_afterEventAnimation, m_afterEventAnimationName);
    }

    private void CountLiveMeter()
    {
        m_superLivePoint = Advance(m_superLivePoint, live.addSuperLivePoint, after.superLivePoint);
        m_RozororuvLiveGauge.SetRatioFix(m_superLivePoint);
        if (fillsLiveMeter && m_superLivePoint >= Work.userData.superLivePointMax)
        {
            GoResult(STEP.SUPER_LIVE_APPEAR);
        }
        else if (m_superLivePoint == after.superLivePoint)
        {
            GoResult(STEP.CHARA_IN);
        }
    }

    private void FinishGauges()
    {
        ShowEventPoints(after.eventPoint);
        m_RozororuvLiveGauge.SetRatioFix(after.superLivePoint);
        if (fillsComuGauge && !m_afterEventAnimation.ActiveSelf)
        {
            AnnounceAfterEvent();
        }
    }
}
