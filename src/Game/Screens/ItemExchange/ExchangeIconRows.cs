using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The rewards of an exchange in its popups: several as rows of icons, made anew each time; one in the popup's own
/// layout, which the popup fills.
/// </summary>
internal sealed class ExchangeIconRows<T>(Func<T> template, Func<RectTransform> parent)
    where T : PopupItemExchangeIcon
{
    private readonly List<Entity> m_shown = [];

    /// <returns>Whether there were several.</returns>
    public bool Show(ExchangeShopLineupItemList items, Entity single, Entity several)
    {
        template().Entity.SetActive(false);
        bool isSeveral = items.Count > 1;
        single.SetActive(!isSeveral);
        several.SetActive(isSeveral);
        foreach (var icon in m_shown)
        {
            icon.Destroy();
        }

        m_shown.Clear();
        if (isSeveral)
        {
            foreach (var item in items)
            {
                var icon = template().ShowCopy(parent());
                icon.SetParam(item);
                m_shown.Add(icon.Entity);
            }
        }

        return isSeveral;
    }
}
