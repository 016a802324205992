/*
 * Fills one row of the outfit list from the entry at a given index. OnCreate keeps the placeholder
 * icon and requests the faces once; UpdateItem then only shows, hides and tints them, but requests
 * the series icon anew on each call.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One outfit series: its piece, its name, and a face for each idol it is made for, grey where not owned.</summary>
public sealed class UICostumeListItem : Component, IOptimizeScrollItem
{
    private static readonly Color s_notOwned = new(0.4f, 0.4f, 0.45f, 0.55f);

    [Stored] internal UICostumeList m_uiCostumeList = null!;
    [Stored] internal Image m_iconImage = null!;
    [Stored] internal TextLabel m_itemName = null!;

    /// <summary>Idol i + 1 at index i.</summary>
    [Stored] internal Image[] m_iconList = [];

    private Sprite? m_iconDefault;
    private int m_iconId;

    public void UpdateItem(int itemCount)
    {
        if (m_uiCostumeList.getListData(itemCount) is not { } entry)
        {
            // An index outside the selected tab's list leaves the row as it was.
            return;
        }

        // Stays up if the load yields null.
        m_iconImage.Sprite = m_iconDefault;
        // The field follows the row's latest entry, the local this request: an icon 7 arriving
        // after the row went on to 8 is dropped.
        int iconId = m_iconId = entry.iconId;
        Action<Sprite?> show = sprite =>
        {
            if (sprite != null && m_iconId == iconId)
            {
                m_iconImage.Sprite = sprite;
            }
        };
        if (entry.type == UICostumeList.kTypeAccessory)
        {
            AccessoryMaster.GetIconSprite(iconId, this, show);
        }
        else
        {
            DressMaster.GetIconSprite(iconId, this, show);
        }

        m_itemName.Text = entry.name;
        for (int i = 0; i < m_iconList.Length; i++)
        {
            // Faces beyond the entry's idol count are hidden; havingActor has the same length, so
            // this test guards it too.
            bool exists = i < entry.existActor.Length && entry.existActor[i] == 1;
            m_iconList[i].Entity.SetActive(exists);
            m_iconList[i].Color = exists && entry.havingActor[i] == 1 ? Color.White : s_notOwned;
        }
    }

    protected override void OnCreate()
    {
        m_iconDefault = m_iconImage.Sprite;
        for (int i = 0; i < m_iconList.Length; i++)
        {
            var face = m_iconList[i];
            face.Enabled = false;
            ActorMaster.GetIconChibiHeadMini(i + 1, this, face.ShowLoaded);
        }
    }
}
