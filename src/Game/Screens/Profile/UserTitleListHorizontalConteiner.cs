using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>A recycled row of the title popup: a title in each of its slots, the one shown now framed.</summary>
public sealed class UserTitleListHorizontalConteiner : Component, IOptimizeScrollItem
{
    [Stored] internal PopupUserTitleSelect m_PopupUserTitleSelect = null!;
    [Stored] internal UserTitleIcon m_TitleIcon = null!;

    private UserTitleIcon[]? m_iconList;

    public void UpdateItem(int rowIndex)
    {
        m_iconList ??=
        [
            .. Transform.Children.Select(slot =>
            {
                var icon = m_TitleIcon.Entity.InstantiateUnder(slot).Require<UserTitleIcon>();
                icon.Entity.SetActive(true);
                return icon;
            }),
        ];
        int current = Work.userData.titleId;
        for (int slot = 0; slot < m_iconList.Length; slot++)
        {
            UserTitleIcon icon = m_iconList[slot];
            int id = m_PopupUserTitleSelect.getListData(rowIndex * m_iconList.Length + slot);
            icon.Transform.Parent!.SetShown(id >= 1);
            if (id >= 1)
            {
                icon.SetGameAchivementId(id);
                icon.SetClickReturnMasterIdDelegate(m_PopupUserTitleSelect.Decide);
                icon.SettingFrame(id == current);
            }
        }
    }

    /// <summary>Runs the handler on each title of the row, once the row has been filled.</summary>
    public void ForceUpdateItem(Action<UserTitleIcon> handler)
    {
        if (m_iconList != null)
        {
            Array.ForEach(m_iconList, handler);
        }
    }
}
