using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>A popup body with the presents just taken, or those that could not be.</summary>
public sealed class PopupPresentReceive : Component
{
    [Stored] internal PopupSelectIcon m_iconPrefab = null!;
    [Stored] internal Transform m_iconParent = null!;
    [Stored] internal TextLabel m_GetText = null!;

    private readonly List<PopupSelectIcon> m_icons = [];

    public void AddRewardIcon(RewardData.Data reward)
    {
        m_icons.Add(m_iconPrefab.ShowCopy(m_iconParent));
        m_icons[^1].AddRewardIcon(reward);
    }

    public void SetText(string text) => m_GetText.Text = text;
}
