/*
 * Lists rewards by cloning a template row for each one and filling in its icon and name. The parts
 * are found by their paths inside the row, so renaming those children in the prefab must go with a
 * change to the constants.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The body of the popup that lists what a gift, or anything else, paid.</summary>
public sealed class PopupGiftReceive : Component
{
    public const string kIconPath = "Image/RewardBase";
    public const string kNamePath = "Image/ItemNameText";

    [Stored] internal Entity m_row = null!;
    [Stored] internal Transform m_rowParent = null!;
    [Stored] internal TextLabel m_text = null!;

    public void SetParam(RewardData rewards)
    {
        foreach (var reward in rewards)
        {
            // An entry with an id of 0 or less gets no row.
            if (reward.id < 1)
            {
                continue;
            }

            Entity row = m_row.InstantiateUnder(m_rowParent);
            // The clone is switched on explicitly, so the template itself can stay hidden.
            row.SetActive(true);
            row.Transform.Find(kIconPath)?.Entity.Get<RewardIconBase>()?.SetItemIcon(reward.kind, reward.id, reward.num);
            if (row.Transform.Find(kNamePath)?.Entity.Get<TextLabel>() is { } name)
            {
                name.Text = RewardIconBase.GetName(reward.kind, reward.id, false);
            }
        }
    }

    public void SetText(string text) => m_text.Text = text;
}
