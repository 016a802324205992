using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// What the studio's outfit, dress and accessory menus share: the studio and its idol, a list in pages under a page
/// selector, cells made from a template as the list grows, a selection shown or hidden as a whole, and the way back
/// to the outfit menu.
/// </summary>
public abstract class UIVRStudioClothesMenu : Component
{
    [Stored] internal Entity? m_pageSelectorTemplate;
    [Stored] internal Transform? m_pageSelectorParent;

    private UIVRPageSelector? m_pageSelector;
    private CanvasGroup[] m_canvasGroups = [];

    public int currentPage { get; private protected set; }

    /// <summary>The studio above the menu, found when the menu is shown.</summary>
    private protected UIVRStudio? studio { get; set; }

    private protected int actorId { get; set; }

    private protected HomeCharaSimple? chara { get; set; }

    public void ShowSelectionUI() => SetActiveSelectionUI(true);

    public void HideSelectionUI() => SetActiveSelectionUI(false);

    /// <summary>Every canvas group of the menu together: shown and taking input, or hidden and letting it through.</summary>
    public void SetActiveSelectionUI(bool active)
    {
        foreach (CanvasGroup group in m_canvasGroups)
        {
            if (group != null)
            {
                (group.Alpha, group.Interactable, group.BlocksRaycasts) = (active ? 1 : 0, active, active);
            }
        }
    }

    /// <summary>Takes the studio's idol; while the studio has none yet, asks it to bring her.</summary>
    public void SetCharacter()
    {
        if (studio.OrNull() is not { } shown)
        {
            return;
        }

        chara = shown.targetHomeChara;
        if (chara == null)
        {
            shown.SetCharacter();
        }
    }

    /// <summary>The canvas groups that make the selection, collected once each time the menu is shown.</summary>
    private protected void CollectSelection(Func<CanvasGroup, bool>? keep = null) =>
        m_canvasGroups = [.. GetAllInChildren<CanvasGroup>(includeInactive: true).Where(group => keep?.Invoke(group) ?? true)];

    /// <summary>The pages of a list of <paramref name="count"/> entries, the current one kept within them.</summary>
    private protected int PageCount(int count, int perPage)
    {
        int pages = (count + perPage - 1) / perPage;
        currentPage = Math.Clamp(currentPage, 0, Math.Max(0, pages - 1));
        return pages;
    }

    /// <summary>The page numbers under the list, shown only when there is more than one page.</summary>
    private protected void RefillPageSelector(int pages, int groupStep, Action rebuild)
    {
        m_pageSelector = UIVRPageSelector.Create(m_pageSelector, m_pageSelectorTemplate, m_pageSelectorParent.OrNull() ?? Transform);
        m_pageSelector.OrNull()?.Refill(currentPage, groupStep, pages, page =>
        {
            currentPage = page;
            rebuild();
        });
        m_pageSelector.OrNull()?.Entity.SetActive(pages > 1);
    }

    /// <summary>Hides every child of the list, the empty one before the first cell included.</summary>
    private protected static void HideCells(Transform list)
    {
        for (int index = list.ChildCount - 1; index >= 0; index--)
        {
            list.GetChild(index).Entity.SetActive(false);
        }
    }

    /// <summary>
    /// Shows the icon of a piece in the list: not selected, marked when she wears it, and otherwise taking one tap,
    /// <paramref name="tap"/>.
    /// </summary>
    private protected static void ShowIcon(WearIcon icon, int masterId, bool isWorn, IconBase.Delegate tap)
    {
        icon.SetMasterId(masterId);
        icon.SetSelectedVisible(false);
        icon.SetEquipedVisible(isWorn);
        icon.ResetClickDelegate();
        if (!isWorn)
        {
            icon.SetClickDelegate(tap);
        }

        icon.Entity.SetActive(true);
    }

    /// <summary>Entry <paramref name="index"/>'s cell, child index + 1 of the list, made from the template when it lacks one.</summary>
    private protected static Entity? Cell(Transform? list, Entity? template, int index)
    {
        if (list == null)
        {
            return null;
        }

        while (list.ChildCount <= index + 1 && template != null)
        {
            template.InstantiateUnder(list).SetActive(false);
        }

        return index + 1 < list.ChildCount ? list.GetChild(index + 1).Entity : null;
    }

    /// <summary>
    /// Going back after a change asks, after the idol's name, whether to keep it. Without a change, or without a
    /// question to ask, it simply goes back.
    /// </summary>
    private protected void AskOrReturn(bool isChanged, UIVRDialogLoader? dialog, string question, Action yes, Action no)
    {
        if (isChanged && dialog != null)
        {
            dialog.SetActive(true, (chara.OrNull()?.actorData.name ?? "") + question, yes, no);
            return;
        }

        ReturnToCoordinateMenu();
    }

    /// <summary>The outfit menu again, when the studio has one; otherwise only this menu goes.</summary>
    private protected void ReturnToCoordinateMenu()
    {
        Transform.Parent.OrNull()?.Entity.SetActive(false);
        studio.OrNull()?.ShowCoordinateMenu();
    }
}
