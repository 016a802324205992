using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// Every outfit series of which the player has a piece, as dresses and as head, face and body accessories; each row
/// tells for which idols the series exists and which of those pieces she owns.
/// </summary>
public sealed class UICostumeList : Component
{
    public const int kTypeDress = 1;
    public const int kTypeAccessory = 2;

    [Stored] internal TabManager m_tabMng = null!;

    /// <summary>0 sorts by name, 1 by series.</summary>
    [Stored] internal BtnLabelChanger m_sortLabel = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal Entity m_itemNone = null!;

    private List<CostumeListData> m_dressList = [];
    private List<CostumeListData> m_headList = [];
    private List<CostumeListData> m_faceList = [];
    private List<CostumeListData> m_bodyList = [];

    private List<CostumeListData>[] tabs => [m_dressList, m_headList, m_faceList, m_bodyList];

    /// <summary>The series of a piece: its id without the last two digits.</summary>
    public static int SeriesOf(int id) => id / 100 * 100;

    /// <summary>
    /// The rows for the pieces owned, in the order owned: one a series, marking the idols for which it has a piece and
    /// whose piece is owned, with the icon and name of the piece of the lowest idol id.
    /// </summary>
    public static List<CostumeListData> Collect(
        int type, IEnumerable<(int Id, int ActorId)> owned, int actorCount, Func<int, (int IconId, string Name)?> piece)
    {
        var entries = new List<CostumeListData>();
        foreach (var (id, actorId) in owned)
        {
            int series = SeriesOf(id);
            var entry = entries.Find(one => one.masterId == series);
            if (entry == null)
            {
                entry = new CostumeListData(type, series, actorCount);
                bool first = true;
                for (int i = 0; i < actorCount; i++)
                {
                    if (piece(series + i + 1) is { } found)
                    {
                        entry.existActor[i] = 1;
                        if (first)
                        {
                            (entry.iconId, entry.name, first) = (found.IconId, found.Name, false);
                        }
                    }
                }

                entries.Add(entry);
            }

            if (actorId >= 1 && actorId <= actorCount)
            {
                entry.havingActor[actorId - 1] = 1;
            }
        }

        return [.. entries.OrderBy(entry => entry.masterId)];
    }

    public CostumeListData? getListData(int index) => tabs[m_tabMng.selectedIndex].ElementAtOrDefault(index);

    public int count => tabs[m_tabMng.selectedIndex].Count;

    public void SelectTab() => ResetList();

    public void ChangeSort()
    {
        Func<List<CostumeListData>, List<CostumeListData>> order = m_sortLabel.index == 1
            ? list => [.. list.OrderBy(entry => entry.masterId)]
            : list => [.. list.OrderBy(entry => entry.name, StringComparer.Ordinal)];
        (m_dressList, m_headList, m_faceList, m_bodyList) =
            (order(m_dressList), order(m_headList), order(m_faceList), order(m_bodyList));
        ResetList();
    }

    protected override void OnCreate()
    {
        int actors = ActorMaster.Count;
        m_dressList = Collect(
            kTypeDress,
            Work.dressData.Select(dress => (dress.masterId, dress.master?.actorId ?? 0)),
            actors,
            id => DressMaster.Get(id) is { } row ? (row.iconId, row.name) : null);
        var accessories = Work.accessoryData.Select(one => (one.masterId, one.master)).ToList();
        List<CostumeListData> Place(Func<AccessoryRecord.PositionInfo, bool> where) => Collect(
            kTypeAccessory,
            accessories.Where(one => one.master != null && where(one.master.positionInfo))
                .Select(one => (one.masterId, one.master!.actorId)),
            actors,
            id => AccessoryMaster.Get(id) is { } row ? (row.iconId, row.name) : null);
        m_headList = Place(place => place.head);
        m_faceList = Place(place => !place.head && place.faces);
        m_bodyList = Place(place => !place.head && !place.faces && place.body);
    }

    /// <summary>The rows come ordered by series, and the sort button says so.</summary>
    protected override void OnStart() => m_sortLabel.SetIndex(1);

    protected override void OnDestroy()
    {
        m_dressList.Clear();
        m_headList.Clear();
        m_faceList.Clear();
        m_bodyList.Clear();
    }

    private void ResetList()
    {
        m_itemNone.SetActive(count == 0);
        m_scrollRect.StopMovement();
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(count);
        m_scrollContent.ResetList();
    }

    /// <summary>One outfit series of one kind.</summary>
    public sealed class CostumeListData(int type, int masterId, int actorCount)
    {
        public int type { get; } = type;
        public int masterId { get; } = masterId;
        public int iconId { get; set; }
        public string name { get; set; } = "";

        /// <summary>By idol id - 1: 1 where the series has a piece for her.</summary>
        public int[] existActor { get; } = new int[actorCount];

        /// <summary>By idol id - 1: 1 where the player owns that piece.</summary>
        public int[] havingActor { get; } = new int[actorCount];
    }
}
