/*
 * Builds a list of rows from layout templates: each Add method hands its template and a fill step
 * to AddRow, which keeps the new row in m_IconList. The rows and SetSelectId have to be in place
 * before OnStart, the one point where the selected row is looked up and the scroll offset set.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;

namespace Solvaren.Game.Ui;

/// <summary>A popup body that lists rows, and opens scrolled to the one that is selected.</summary>
public class PopupSelect : Component
{
    [Stored] internal Entity? m_Icon;
    [Stored] internal Entity? m_MusicIcon;
    [Stored] internal Entity? m_TextIcon;
    [Stored] internal Entity? m_RewardIcon;
    [Stored] internal TextLabel? m_InfoText;
    [Stored] internal Transform m_IconParent = null!;
    [Stored] internal ScrollRectManager m_ScrollRectManager = null!;
    [Stored] internal RectTransform m_Content = null!;
    [Stored] internal RectTransform m_View = null!;

    private readonly List<PopupSelectIcon> m_IconList = [];
    private int m_selectId;

    public void AddIcon(int id, string name, Action<int>? del) => AddRow(m_Icon, row => row.AddIcon(id, name, del));

    public void AddMusicIcon(int id, int difficulty) => AddRow(m_MusicIcon, row => row.AddMusicIcon(id, difficulty));

    public void AddTextIcon(string text) => AddRow(m_TextIcon, row => row.AddTextIcon(text));

    public void AddRewardIcon(RewardData.Data data) => AddRow(m_RewardIcon, row => row.AddRewardIcon(data));

    public void SetSelectId(int id) => m_selectId = id;

    public void SetInfoView(bool shown) => m_InfoText.SetShown(shown);

    protected override void OnStart()
    {
        // The first row with the id wins. AddTextIcon sets no id, so its rows keep 0, which is
        // also m_selectId until SetSelectId is called.
        if (m_IconList.Find(row => row.id == m_selectId) is not { } selected)
        {
            return;
        }

        // The positions and heights read below must already count the rows just added.
        Layouts.RebuildNow(m_Content);
        var top = selected.RectTransform.AnchoredPosition.Y - selected.RectTransform.Rect.Y;
        // The offset is clamped to the scrollable range. With a view of 400 and content of 1000
        // the limit is -600: a top of -250 gives y 250, and -700 gives 600. Content shorter than
        // the view gives 0.
        var y = -(int)Math.Min(0, Math.Max(top, m_View.Rect.Height - m_Content.Rect.Height));
        m_ScrollRectManager.setY = y;
        m_ScrollRectManager.SetContentY(y);
    }

    private void AddRow(Entity? template, Action<PopupSelectIcon> fill)
    {
        if (template != null)
        {
            var row = template.InstantiateUnder(m_IconParent).Require<PopupSelectIcon>();
            row.SetShown(true);
            fill(row);
            m_IconList.Add(row);
        }
    }
}
