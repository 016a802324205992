using Solvaren.Game.Data;

namespace Solvaren.Game.Screens;

/// <summary>A button that opens one group of the exchange; each kind of group shows itself in its own way.</summary>
public abstract class ShopGroupButton : Component
{
    private ExchangeShopGroupList.Data? m_group;
    private Action<int>? m_action;

    /// <summary>The button's action with the group's id; nothing before a group is set.</summary>
    public void Select()
    {
        if (m_group != null)
        {
            m_action?.Invoke(m_group.shop_group_id);
        }
    }

    protected void Keep(ExchangeShopGroupList.Data group, Action<int>? action) => (m_group, m_action) = (group, action);
}
