using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Fills a panel with a reward. Only items and titles are named.</summary>
public sealed class RewardDataSetter : Component
{
    /// <summary>Makes the reward icon; a panel whose maker holds no icon is left as it is.</summary>
    [Stored] internal CreatePrefab? m_createRewardIcon;
    [Stored] internal RewardIconBase? m_rewardIcon;

    /// <summary>Its text in the layout is the format, of the name and the count.</summary>
    [Stored] internal TextLabel? m_nameNum;
    [Stored] internal TextLabel? m_name;
    [Stored] internal TextLabel? m_num;
    [Stored] internal TextLabel? m_desc;

    private string? m_nameNumString;

    public void SetReward(RewardRecord.Data rewardData) => SetReward(rewardData.kind, rewardData.id, rewardData.num);

    public void SetReward(int kind, int masterId, int num)
    {
        void Write(string nameAndCount, string name, string description)
        {
            m_nameNum.SetText(nameAndCount);
            m_name.SetText(name);
            m_num.SetText($"{num}");
            m_desc.SetText(description);
        }

        if (m_createRewardIcon != null)
        {
            if (m_createRewardIcon.instance.OrNull()?.Get<RewardIconBase>() is not { } created)
            {
                return;
            }

            created.SetRewardIcon(kind, masterId, num);

        }

        m_nameNumString ??= m_nameNum.OrNull()?.Text ?? "";
        m_rewardIcon.OrNull()?.SetRewardIcon(kind, masterId, num);
        if (kind == CSDEF.REWARD.REWARD_KIND_ITEM)
        {
            if (ItemMaster.Get(masterId) is { } item)
            {
                Write(string.Format(m_nameNumString, item.name, num), item.name, item.description);
            }
        }
        else if (kind != CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
            || GameAchievementMaster.GetKind(masterId) != CSDEF.GAME_ACHIEVEMENT.KIND_TITLE)
        {
            Write("", "", "");
        }
        else if (TitleNameMaster.instance.GetFromAchievementId(masterId) is { } title)
        {
            Write(title.name, title.name, "");
        }
    }
}
