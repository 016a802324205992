/*
 * Fills a gift row from the entry that UIGift holds at the row's index. GiftRules decides whether
 * the idol shown may have the gift, which switches between the cover and the drag hint. The icon
 * is then given UIGift's drag handler, so a drag that starts in the row is carried on by the
 * screen.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One row of the gift list: the gift, its name, and a cover when it cannot be given to her.</summary>
public sealed class GiftItemIcon : Component, IOptimizeScrollItem
{
    [Stored] internal UIGift m_gift = null!;
    [Stored] internal ItemIcon m_icon = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal Entity m_lock = null!;
    [Stored] internal Entity m_lockText = null!;
    [Stored] internal Entity m_givenText = null!;
    [Stored] internal Entity m_cannotUseText = null!;

    /// <summary>Says what to do with a gift that can be given.</summary>
    [Stored] internal Entity m_dragHint = null!;

    public void UpdateItem(int itemCount)
    {
        if (m_gift.GetListData(itemCount) is not { } item || ItemMaster.Get(item.masterId) is not { } master
            || item.num <= 0)
        {
            return;
        }

        m_icon.SetMasterId(item.masterId);
        int actorId = m_gift.GetActorId();
        var idol = Work.actorDataList.GetActorData(actorId);
        // An idol without data counts as grade 0 and level 0. Ordinary gifts stay usable even
        // then, because GetUsability answers for them before it looks at either.
        var usability = GiftRules.GetUsability(
            item.masterId, actorId, idol?.gradeLevel ?? 0, idol?.level ?? 0, Work.gameAchievement);
        m_lock.SetActive(!usability.isUsable);
        m_dragHint.SetActive(usability.isUsable);
        if (!usability.isUsable)
        {
            // Exactly one reason is shown: a keepsake she has had already, or any other refusal.
            m_givenText.SetActive(usability.isGiven);
            m_cannotUseText.SetActive(!usability.isGiven);
            m_lockText.SetActive(false);
        }

        m_icon.dragDelegate = m_gift.DragActorIcon;
        m_icon.isDragOn = true;
        m_name.Text = master.name;
    }
}
