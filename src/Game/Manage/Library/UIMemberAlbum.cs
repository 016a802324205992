using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// One idol's album: every card of hers that has come out so far, owned or not, five to a row, and how many the player
/// owns. Another idol chosen in the idol popup rebuilds it.
/// </summary>
public sealed class UIMemberAlbum : Component
{
    public const int kColumns = 5;

    [Stored] internal TextLabel m_NumText = null!;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal Image m_Chibi = null!;
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;

    private List<int> m_cardIdList = [];
    private int m_actorId = -1;

    /// <summary>Raised for each icon that a row fills.</summary>
    public event Action<CardIcon>? updateHandler;

    public int actorId => m_actorId;

    public IReadOnlyList<int> cardIdList => m_cardIdList;

    private static HomeData home => Work.homeData;

    /// <summary>The master ids of the idol's cards that have appeared by <paramref name="now"/>, ascending.</summary>
    public static List<int> CardsOf(IEnumerable<CardRecord> cards, int actorId, DateTime now) =>
        [.. cards.Where(card => card.actorId == actorId && card.ValidateTime(now)).Select(card => card.cardId).Order()];

    /// <summary>The card master id at a place of the list; 0 past its end.</summary>
    public int GetListData(int index) => index >= 0 && index < m_cardIdList.Count ? m_cardIdList[index] : 0;

    public void UpdateItem(CardIcon icon) => updateHandler?.Invoke(icon);

    public void Reset()
    {
        m_actorId = home.albumActroId;
        m_cardIdList = CardsOf(CardMaster.rows, m_actorId, Work.currentTime);
        m_Chibi.Enabled = false;
        ActorMaster.GetIconChibiHead(m_actorId, this, m_Chibi.ShowLoaded);
        m_NameText.Text = ActorMaster.Get(m_actorId)?.name ?? "";
        int owned = m_cardIdList.Count(id => Work.cardDataList.GetData(id) != null);
        m_NumText.Text = Lang.Fixed("{0}枚", owned);
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum((m_cardIdList.Count + kColumns - 1) / kColumns);
        m_scrollContent.ResetList();
    }

    protected override void OnEnable()
    {
        home.isActorChange = false;
        Reset();
    }

    protected override void OnLateUpdate()
    {
        if (home.isActorChange)
        {
            home.isActorChange = false;
            World.FindFirst<HeaderBase>().OrNull()?.CloseMenu();
            Reset();
        }
    }
}

/// <summary>A row of the album: an owned card as its icon, which tells of it on a tap; one not owned, locked.</summary>
public sealed class AlbumIcon : Component, IOptimizeScrollItem
{
    [Stored] internal UIMemberAlbum m_album = null!;
    [Stored] internal CardIcon[] m_icons = [];

    public void UpdateItem(int itemCount)
    {
        for (int slot = 0; slot < m_icons.Length; slot++)
        {
            CardIcon icon = m_icons[slot];
            int id = m_album.GetListData(itemCount * UIMemberAlbum.kColumns + slot);
            icon.SetShown(id != 0);
            if (id == 0)
            {
                continue;
            }

            icon.ResetClickDelegate();
            if (Work.cardDataList.GetData(id) is { } owned)
            {
                icon.isPlayerCard = true;
                icon.SetMasterId(owned.cardId);
                icon.SetRarityVisible(true);
                icon.SetReinforceVisible(true);
                icon.SetClickCardInfo();
            }
            else
            {
                icon.SetParamSampleCard(id);
                icon.SetLock();
                icon.SetRarityVisible(false);
            }

            m_album.UpdateItem(icon);
        }
    }
}
