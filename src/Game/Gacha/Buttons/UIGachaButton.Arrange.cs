/*
 * Builds the row of draw buttons for one gacha layout by cloning a template, adding blank clones
 * where a place must stay empty. A select layout gets its plain buttons and then one button
 * standing for all idols; other layouts get a button per record, cut to two places in a list
 * entry. Both paths go through Make and collect into the caller's list, whose count decides on
 * spacers and the cut, so entries already in it shift the result.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// How the buttons of a layout are laid out, on its page and in an entry of a list.
public sealed partial class UIGachaButton
{
    // An entry of a list has room for two buttons.
    private const int kListPlaces = 2;

    /// <summary>Makes the layout's buttons under the parent, in order, and appends them to the list.</summary>
    public static void Arrange(
        GachaLayoutData layout,
        GachaLayoutLocalMaster.Data master,
        UIGachaButton template,
        Transform parent,
        List<UIGachaButton> made,
        GachaButtonDelegate doGacha,
        GachaButtonDelegate doSelectGacha,
        bool isPage)
    {
        GachaLayoutButtonList buttons = layout.buttonList;
        UIGachaButton Make(
            GachaLayoutButtonData data, GachaButtonDelegate del, bool isOnly, int buttonNum, int index, bool isSelect = false)
        {
            var button = template.Entity.InstantiateUnder(parent).Require<UIGachaButton>();
            button.Entity.SetActive(true);
            button.SetParam(layout.id, data, del, isOnly, isSimple: false, buttonNum);

            // The idol picker's badge says so, unless the layout gives the button a balloon of its own.
            if (isSelect)
            {
                button.SetSelectParam();
            }

            button.SetBalloon(GachaLayoutLocalMaster.GetBalloonTest(master.buttonBalloonText, index));
            return button;
        }

        // A spacer is an active clone that never gets SetParam, so its visible parts have to be
        // switched off by hand. It counts as a place in the list like a real button.
        void Spacer()
        {
            var spacer = template.Entity.InstantiateUnder(parent).Require<UIGachaButton>();
            spacer.Entity.SetActive(true);
            spacer.SetButtonVisible(false);
            spacer.HideParts();
            made.Add(spacer);
        }

        if (layout.layout_type == GachaLayoutData.kSelectLayout)
        {
            int index = 0;
            foreach (GachaLayoutButtonData data in buttons.Where(button => button.actor_id == 0))
            {
                // The index picks the balloon text, so it runs on into the idol button: after two
                // plain buttons at 0 and 1, that one reads index 2.
                made.Add(Make(data, doGacha, false, buttons.Count, index++));
            }

            if (buttons.FirstOrDefault(button => button.actor_id >= 1) is { } idolButton)
            {
                // SelectRecord copies the draw from the first idol's button but takes the limit
                // values from the layout, and leaves out actor_id, so the record is not tied to
                // that idol.
                made.Add(Make(SelectRecord(layout, idolButton), doSelectGacha, false, 1, index, isSelect: true));
                // Evens out the row on a limited layout: no plain button plus the idol button
                // makes 1, two make 3, and the spacer brings these to 2 or 4.
                if (isPage && made.Count is 1 or 3 && layout.type_value > 0)
                {
                    Spacer();
                }
            }

            return;
        }

        int firstItem = buttons.FirstOrDefault()?.item_id ?? 0;
        foreach ((int i, GachaLayoutButtonData data) in buttons.Index())
        {
            // Spacers count here too, so a balloon on the first button uses up both places and the
            // second record is left out.
            if (!isPage && made.Count >= kListPlaces)
            {
                break;
            }

            // True only for the last of exactly three buttons, when it costs neither kind of stone
            // nor the item that the first button takes.
            bool isOnly = buttons.Count == 3 && i == 2 && data.item_id is not (ItemData.kStone or ItemData.kFreeStone)
                && data.item_id != firstItem;
            var button = Make(data, doGacha, isOnly, isPage ? buttons.Count : 0, i);
            // Asked after Make, which is what sets the balloon that this reads.
            bool addsSpacer = i == 0 && button.IsBalloon();
            // The blank goes before the first button in a list entry and after it on a page,
            // giving spacer, button or button, spacer in the collected order.
            if (addsSpacer && !isPage)
            {
                Spacer();
            }

            made.Add(button);
            if (addsSpacer && isPage)
            {
                Spacer();
            }
        }
    }

    /// <summary>The button that stands for every idol's of a select layout, under the layout's own limit.</summary>
    public static GachaLayoutButtonData SelectRecord(GachaLayoutData layout, GachaLayoutButtonData idolButton) => new()
    {
        gacha_id = idolButton.gacha_id,
        name = idolButton.name,
        num = idolButton.num,
        gacha_kind = idolButton.gacha_kind,
        item_id = idolButton.item_id,
        cost = idolButton.cost,
        total_cards = idolButton.total_cards,
        force_rarity = idolButton.force_rarity,
        force_count = idolButton.force_count,
        type = layout.type_value > 0 ? 1 : 0,
        type_value = layout.type_value,
        count = layout.count,
        sale_cost = -1,
    };

    /// <summary>
    /// Only hides what the template may show; the entity itself stays active, so the spacer still
    /// exists as a place in the row.
    /// </summary>
    private void HideParts()
    {
        foreach (Entity part in new[] { m_amountGroup, m_payable, m_notPayable, m_badge1, m_badge2, m_endedMark })
        {
            part.SetActive(false);
        }

        m_remainText.SetShown(false);
        m_guaranteeText.SetShown(false);
        m_button.Interactable = false;
    }
}
