using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>A row with a dress or an accessory and its name.</summary>
public sealed class ChangeCostumeIcon : Component
{
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal DressIcon m_DressIcon = null!;
    [Stored] internal AccessoryIcon m_AcceIcon = null!;

    /// <param name="itemId">Below 1 for the row that stands for wearing nothing there.</param>
    public void SetParam(int rewardKind, int itemId)
    {
        void Show(WearIcon icon, int kind)
        {
            bool shown = itemId >= 1 && rewardKind == kind;
            icon.SetShown(shown);
            icon.SetMasterId(shown ? itemId : 0);
            icon.SetActorIconVisible(false);
        }

        m_NameText.Text = itemId < 1 ? Lang.Fixed("なし") : RewardIconBase.GetName(rewardKind, itemId, false);
        Show(m_DressIcon, CSDEF.REWARD.REWARD_KIND_COSTUME);
        Show(m_AcceIcon, CSDEF.REWARD.REWARD_KIND_ACCESSORY);
    }
}
