using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>Up to three featured cards of a layout, in a frame of two or three, and the way to the list of them.</summary>
public sealed class UIGachaCard : Component
{
    [Stored] internal CardIcon m_cardIconTemplate = null!;
    [Stored] internal Entity m_threeFrame = null!;
    [Stored] internal Entity m_twoFrame = null!;
    [Stored] internal Transform m_threeCentre = null!;
    [Stored] internal Transform m_threeRight = null!;
    [Stored] internal Transform m_threeLeft = null!;
    [Stored] internal Transform m_twoRight = null!;
    [Stored] internal Transform m_twoLeft = null!;
    [Stored] internal Entity m_pickUpButton = null!;
    [Stored] internal CommonPopupLoader m_pickUpPopup = null!;

    private readonly List<CardIcon> m_CardIconList = [];
    private int[]? m_cardMasterIdArray;
    private int m_viewCardNum = 3;
    private int m_cardIndex;

    public IReadOnlyList<CardIcon> icons => m_CardIconList;

    public void SetParam(int[] cardMasterIdArray, int viewCardNum)
    {
        m_cardMasterIdArray = [.. cardMasterIdArray.Where(id => id > 0)];
        m_viewCardNum = viewCardNum is 0 or 1 or 2 ? viewCardNum : 3;
        m_pickUpButton.SetActive(m_cardMasterIdArray.Length > 0);
        Reset();
    }

    public void Reset()
    {
        // Only a preview never given its cards is hidden: a layout that features none shows its empty frame, so that
        // no frame of the layout before stays on the page.
        Entity.SetActive(m_cardMasterIdArray != null);
        if (m_cardMasterIdArray == null)
        {
            return;
        }

        m_cardIndex = 0;
        SetCardView();
    }

    public void OnPickUpWindow()
    {
        m_pickUpPopup.SetActive(true);
        m_pickUpPopup.addObject.OrNull()?.Get<PopupGachaPickUpSelect>().OrNull()?.SetParam(m_cardMasterIdArray ?? []);
    }

    protected override void OnEnable()
    {
        m_pickUpButton.SetActive(m_cardMasterIdArray is { Length: > 0 });
        if (m_CardIconList.Count > 0)
        {
            return;
        }

        foreach (Transform parent in new[] { m_threeCentre, m_threeRight, m_threeLeft })
        {
            var icon = m_cardIconTemplate.Entity.InstantiateUnder(parent).Require<CardIcon>();
            icon.Entity.SetActive(false);
            m_CardIconList.Add(icon);
        }

        if (m_cardMasterIdArray != null)
        {
            SetCardView();
        }
    }

    /// <summary>
    /// The cards of the three slots, 0 for an empty one: the card at <paramref name="index"/>, the next one (or the
    /// first), then the one before it (or the third).
    /// </summary>
    /// <param name="count">How many slots are filled.</param>
    public static int[] SlotsOf(int[] ids, int index, int count)
    {
        int n = ids.Length;
        return
        [
            count >= 1 && index < n ? ids[index] : 0,
            count >= 2 ? (index + 1 < n ? ids[index + 1] : n > 1 ? ids[0] : 0) : 0,
            count >= 3 ? (index - 1 >= 0 && index - 1 < n ? ids[index - 1] : n >= 3 ? ids[Math.Min(n - 1, 2)] : 0) : 0,
        ];
    }

    private void SetCardView()
    {
        if (m_CardIconList.Count == 0 || m_cardMasterIdArray is not { } ids)
        {
            return;
        }

        bool isTwo = m_viewCardNum == 2;
        m_twoFrame.SetActive(isTwo);
        m_threeFrame.SetActive(!isTwo);
        // The icons go back to the frame of three after a page of two, or they would stay in the hidden frame.
        m_CardIconList[0].Transform.SetParent(isTwo ? m_twoRight : m_threeCentre, false);
        m_CardIconList[1].Transform.SetParent(isTwo ? m_twoLeft : m_threeRight, false);
        m_CardIconList[2].Transform.SetParent(m_threeLeft, false);

        int[] slots = SlotsOf(ids, m_cardIndex, m_viewCardNum);
        for (int slot = 0; slot < slots.Length; slot++)
        {
            CardIcon icon = m_CardIconList[slot];
            bool shown = slots[slot] > 0 && CardMaster.Get(slots[slot]) != null;
            icon.Entity.SetActive(shown);
            if (shown)
            {
                icon.SetParamSampleCard(slots[slot]);
                icon.SetReinforceVisible(false);
                icon.SetClickCardInfo();
            }
        }
    }
}
