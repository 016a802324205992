using Solvaren.Game.Data;
using Solvaren.Game.Ui;
using Step = Solvaren.Game.Gacha.GachaTimeline.Step;

namespace Solvaren.Game.Gacha;

/// <summary>
/// What follows the last card of a draw: the bonus that came with it, the stamp sheet, and the result, each skipped when
/// it has nothing to show. Each step answers the step that the performance goes on with.
/// </summary>
/// <param name="timeline">The performance, whose popup loaders these are and whose end the stamp sheet reports.</param>
internal sealed class GachaClosingPopups(GachaTimeline timeline)
{
    private RewardData m_RewardData = new();
    private RewardData m_viewRewardKindList = new();
    private RewardData m_omakeData = new();
    private int m_maxRare;
    private int m_stampCnt;
    private int m_add_gift_num;
    private int m_stamp_total;

    /// <summary>The draw's rewards, those shown, the highest rarity, the stamps and gifts, and the bonus.</summary>
    public void Store(
        RewardData rewardData, RewardData viewRewardDataList, int maxRare, int stampCnt, int addGiftNum, int stampTotal,
        RewardData omakeData)
    {
        (m_RewardData, m_viewRewardKindList, m_maxRare) = (rewardData, viewRewardDataList, maxRare);
        (m_stampCnt, m_add_gift_num, m_stamp_total, m_omakeData) = (stampCnt, addGiftNum, stampTotal, omakeData);
    }

    public Step OpenBonus()
    {
        if (m_omakeData.Count == 0)
        {
            return Step.StampInit;
        }

        timeline.m_omakePopup.SetActive(true);
        if (timeline.m_omakePopup.addObject.OrNull()?.Get<PopupSelect>() is { } bonus)
        {
            foreach (RewardData.Data entry in m_omakeData)
            {
                bonus.AddRewardIcon(entry);
            }

            bonus.SetInfoView(true);
        }

        return Step.Omake;
    }

    public Step OpenStamps()
    {
        if (m_stampCnt <= 0 && m_add_gift_num < 1)
        {
            return Step.ResultInt;
        }

        timeline.m_stampPopup.SetActive(true);
        timeline.m_stampPopup.addObject.OrNull()?.Get<UIGachaStampBase>().OrNull()
            ?.SetParam(m_viewRewardKindList.Count, m_stampCnt, m_add_gift_num, timeline.StampEnd);
        return Step.Stamp;
    }

    public Step OpenResult()
    {
        timeline.m_resultCommonPopupLoader.SetActive(true);
        timeline.m_resultCommonPopupLoader.addObject.OrNull()?.Get<PopupGachaAnime>().OrNull()?.SetParam(
            m_RewardData, m_viewRewardKindList.Count, m_maxRare, m_stampCnt, m_add_gift_num, m_stamp_total, m_omakeData);
        return Step.Result;
    }
}
