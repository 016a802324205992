/*
 * Fills one reward cell from a kind, an id and a count: the icon takes all three, while the name
 * and the description are looked up by kind and id alone.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>One reward in a mission popup.</summary>
public sealed class MissionReceiveIcon : Component
{
    [Stored] internal RewardIconBase m_RewardIconBase = null!;
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal TextLabel m_descriptionText = null!;

    public void SetParam(int kind, int id, int num)
    {
        m_RewardIconBase.SetRewardIcon(kind, id, num);
        m_nameText.Text = RewardIconBase.GetRewardName(kind, id, false);
        m_descriptionText.Text = RewardIconBase.GetRewardDescription(kind, id);
    }
}
