using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>An item and how many there are of it.</summary>
public sealed class ItemIcon : IconBase
{
    [Stored] internal Entity m_num = null!;
    [Stored] internal TextLabel m_numText = null!;
    [Stored] internal Image m_ItemBg = null!;

    private ItemRecord? m_master;

    /// <summary>The player's holding; null when there is none.</summary>
    public ItemData.Data? itemData { get; private set; }

    public void SetNumVisible(bool flg) => SetNumVisible(flg, itemData?.num ?? 0);

    /// <summary>A single item bears no count.</summary>
    public void SetNumVisible(bool flg, int num)
    {
        const int ordinaryKind = -1;
        m_num.SetActive(flg && num > 1);
        m_numText.Text = $"×{UIMethods.GetItemIconNumText(m_master?.kind ?? ordinaryKind, num)}";
    }

    public void SetBgVisible(bool value) => m_ItemBg.SetShown(value);

    /// <summary>An icon that is being dragged lets the pointer through to what it will be dropped on.</summary>
    public void SetRaycast(bool visible) => m_image.RaycastTarget = m_ItemBg.RaycastTarget = visible;

    protected override void SetData()
    {
        itemData = Work.itemData.GetData(masterId);
        m_master = ItemMaster.Get(masterId);
        SetNumVisible(true);
    }

    protected override void SetImage() => ItemMaster.GetIconSprite(masterId, this, Into(m_image));

    protected override void SetEmpty()
    {
        base.SetEmpty();
        SetNumVisible(false, 0);
    }
}
