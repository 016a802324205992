/*
 * Turns the idol's owned dresses and accessories into the id lists behind the grid, sorted and
 * filtered as the player chose. ChangeSort and ChangeAcceFilterName store the choice in the shared
 * dressing data, clear the "positioned" flag of the list concerned and call ListReset, which
 * refills the shown list and refreshes its scroll content. ListReset reads m_isDress, m_actorId
 * and m_Coordinate, so SetParam has to set them first. FillIcon draws a single id, marks it if
 * worn and routes its taps to DecideActorIcon.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using AcceSort = Solvaren.Game.Data.DressingData.AcceSort;
using AcceType = Solvaren.Game.Data.DressingData.AcceType;
using DressSort = Solvaren.Game.Data.DressingData.DressSort;

namespace Solvaren.Game.Manage;

// The two lists, their sorts and the accessory filter.
public partial class UIChangeDress
{
    /// <summary>Until the tutorial ends, dresses are listed by id whatever sort is stored.</summary>
    public DressSort GetDressSort() => isTutorialEnd ? dressing.dressSort : DressSort.Id;

    public void SetDressSort(DressSort sort) => dressing.dressSort = sort;

    public AcceSort GetAcceSort() => dressing.acceSort;

    public void SetAcceSort(AcceSort sort) => dressing.acceSort = sort;

    /// <summary>
    /// Dresses cycle Id, Name, New and back to Id; accessories have Series as a fourth stop. Until
    /// the tutorial ends GetDressSort answers Id, so a press stores Name while the list stays in id
    /// order.
    /// </summary>
    public void ChangeSort()
    {
        if (m_isDress)
        {
            SetDressSort(GetDressSort() switch
            {
                DressSort.Id => DressSort.Name,
                DressSort.Name => DressSort.New,
                _ => DressSort.Id,
            });
            // With the flag down, Refresh moves the reordered list back to its starting position
            // instead of keeping the old scroll place.
            m_isDressSeted = false;
        }
        else
        {
            SetAcceSort(GetAcceSort() switch
            {
                AcceSort.Id => AcceSort.Name,
                AcceSort.Name => AcceSort.New,
                AcceSort.New => AcceSort.Series,
                _ => AcceSort.Id,
            });
            m_isAcceSeted = false;
        }

        dressing.SaveSortFilter();
        m_dressScroll.StopMovement();
        UpdateSortText();
        ListReset();
    }

    /// <summary>
    /// Takes the number of the filter button: 0, 1 and 2 are matched by value, and 3 or any other
    /// number means Body.
    /// </summary>
    public void ChangeAcceFilterName(int type)
    {
        dressing.acceType = type switch
        {
            0 => AcceType.All,
            1 => AcceType.Head,
            2 => AcceType.Face,
            _ => AcceType.Body,
        };
        m_isAcceSeted = false;
        ListReset();
        UpdateFilterMarks();
        dressing.SaveSortFilter();
    }

    /// <summary>The dresses of the idol that the master knows, or her accessories that pass the filter.</summary>
    public static List<int> ListDresses(int actorId, DressSort sort)
    {
        // Dresses without a master record go before the sort, because the comparison reads the
        // master's name unchecked.
        var owned = Work.dressData.GetDataFromActor(actorId).FindAll(dress => dress.master != null);
        owned.Sort((a, b) => CompareWear(sort, a.master!.name, b.master!.name, a, b));
        return [.. owned.Select(dress => dress.masterId).Where(id => id > 0)];
    }

    /// <summary>
    /// The Series sort is really a filter: it keeps the accessories whose series equals that of the
    /// dress worn. A dress unknown to the master counts as series 0.
    /// </summary>
    public static List<int> ListAccessories(int actorId, AcceSort sort, AcceType filter, int dressId)
    {
        var owned = Work.accessoryData.GetDataFromActor(actorId);
        if (sort == AcceSort.Series)
        {
            int series = DressMaster.Get(dressId)?.seriesId ?? 0;
            owned = owned.FindAll(accessory => accessory.master?.seriesId == series);
        }

        owned = owned.FindAll(accessory => accessory.master is { } master && Passes(master.positionInfo, filter));
        // Series has no order of its own, so what it kept is listed by id.
        DressSort asDress = sort switch
        {
            AcceSort.Name => DressSort.Name,
            AcceSort.New => DressSort.New,
            _ => DressSort.Id,
        };
        owned.Sort((a, b) => CompareWear(asDress, a.master!.name, b.master!.name, a, b));
        return [.. owned.Select(accessory => accessory.masterId).Where(id => id > 0)];
    }

    /// <summary>
    /// The places are separate flags, so an accessory with both head and faces set is listed under
    /// either filter.
    /// </summary>
    private static bool Passes(AccessoryRecord.PositionInfo places, AcceType filter) => filter switch
    {
        AcceType.All => true,
        AcceType.Head => places.head,
        AcceType.Face => places.faces,
        AcceType.Body => places.body,
        _ => false,
    };

    /// <summary>Newest first goes by whole seconds, and by id within one second.</summary>
    private static int CompareWear(DressSort sort, string nameA, string nameB, OwnedWear a, OwnedWear b)
    {
        switch (sort)
        {
            case DressSort.Name:
                return string.CompareOrdinal(nameA, nameB);
            case DressSort.New:
                // A positive result puts a after b: if b was obtained 5 seconds later the result
                // is 5 and b comes first. A gap of 0.9 seconds is cut to 0, and the lower id wins.
                int seconds = (int)(b.created - a.created).TotalSeconds;
                return seconds != 0 ? seconds : a.masterId - b.masterId;
            default:
                return a.masterId - b.masterId;
        }
    }

    /// <summary>
    /// Both lists are emptied but only the shown one is refilled, so lookups in the hidden list
    /// answer 0.
    /// </summary>
    private void ListReset()
    {
        m_dressList.Clear();
        m_acceList.Clear();
        if (m_isDress)
        {
            m_dressList.AddRange(ListDresses(m_actorId, GetDressSort()));
            m_isDressSeted = Refresh(m_dressContent, m_dressScroll, m_dressList.Count, m_isDressSeted);
        }
        else
        {
            m_acceList.AddRange(ListAccessories(m_actorId, GetAcceSort(), dressing.acceType, m_Coordinate.costumeId));
            m_isAcceSeted = Refresh(m_acceContent, m_acceScroll, m_acceList.Count, m_isAcceSeted);
        }

        m_dressScroll.SetShown(m_isDress);
        m_acceScroll.SetShown(!m_isDress);
    }

    /// <returns>That the list is positioned now.</returns>
    private static bool Refresh(OptimizeScrollContent content, Engine.Ui.ScrollView view, int count, bool isSeted)
    {
        // Rows, not items: 9 items give 2.25, rounded up to 3 rows, and none give 0. The factor is
        // one over kCellsPerRow, so the two must change together.
        content.SetItemNum((int)MathF.Ceiling(count * 0.25f));
        if (isSeted)
        {
            content.ResetNoScrollReset();
        }
        else
        {
            view.NormalizedPosition = Vector2.One;
            content.ResetPosition();
            content.ResetList();
        }

        return true;
    }

    private void UpdateSortText()
    {
        m_sortText.Text = "";
        Lang.Dressing? label = m_isDress
            ? GetDressSort() switch
            {
                DressSort.Id => Lang.Dressing.DressingDressSortId,
                DressSort.Name => Lang.Dressing.DressingDressSortName,
                DressSort.New => Lang.Dressing.DressingDressSortNew,
                _ => null,
            }
            : GetAcceSort() switch
            {
                AcceSort.Id => Lang.Dressing.DressingAccessorySortId,
                AcceSort.Name => Lang.Dressing.DressingAccessorySortName,
                AcceSort.New => Lang.Dressing.DressingAccessorySortNew,
                AcceSort.Series => Lang.Dressing.DressingAccessorySortSeries,
                _ => null,
            };
        if (label is { } shown)
        {
            m_sortText.Text = Lang.Get(shown);
        }
    }

    private void UpdateFilterMarks()
    {
        foreach ((int index, Entity mark) in m_filterMarks.Index())
        {
            mark.SetActive(index == (int)dressing.acceType);
        }
    }

    /// <summary>Fills one icon of a grid row from the list.</summary>
    internal void FillIcon(IconBase icon, int id, bool isDress)
    {
        // The cast throws for any other kind of icon, so the grid's cells must be WearIcons.
        var wear = (WearIcon)icon;
        (int type, bool known) = isDress
            ? (DressMaster.Get(id)?.type ?? 0, DressMaster.Get(id) != null)
            : (AccessoryMaster.Get(id)?.costumeType ?? 0, AccessoryMaster.Get(id) != null);
        icon.SetShown(known);
        // An id without a master record only hides the icon; the update events are not raised for
        // it.
        if (!known)
        {
            return;
        }

        icon.SetMasterId(id);
        icon.SetEquipedVisible(isDress ? id == m_Coordinate.costumeId : m_Coordinate.IsEquipAccessory(id));
        icon.SetClickReturnMasterIdDelegate(DecideActorIcon);
        wear.SetActorIconVisible(false);
        // Type 2 is shown as disabled while a live outfit is edited, type 1 while the home outfit
        // is. Other types, such as the fallback 0, are never restricted.
        bool isOnly = (type == 2 && !m_isHome) || (type == 1 && m_isHome);
        wear.SetOnly(isOnly, isOnly ? type : 1);
        icon.SetDisableVisible(isOnly);
        // Comes last, so that the handlers receive an icon that is already filled.
        UpdateItem(icon);
    }
}
