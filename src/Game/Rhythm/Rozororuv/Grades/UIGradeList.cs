using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The grade ladder of the producer or of one idol, read from the top: where the stages open, the first grade of each
/// rank, every grade of the rank she stands in, and the highest. Each opening builds a new list, which goes when closed.
/// </summary>
public sealed class UIGradeList : Component
{
    public const int kGroupKind = 0;
    public const int kIdolKind = 1;

    /// <summary>The grade after which the second stage's marker stands.</summary>
    private const int kSecondStageLevel = 16;

    [Stored] internal Image? m_actorIcon;
    [Stored] internal TextLabel? m_actorName;

    /// <summary>The markers of the three stages, the first for stage 1.</summary>
    [Stored] internal Entity[] m_stage = [];
    [Stored] internal Entity m_dot = null!;
    [Stored] internal UIGradeListItem m_normal = null!;
    [Stored] internal UIGradeListItem m_normalNow = null!;
    [Stored] internal UIGradeListItem m_middle = null!;
    [Stored] internal UIGradeListItem m_large = null!;
    [Stored] internal UIGradeListItem m_largeNow = null!;
    [Stored] internal Transform m_list = null!;

    /// <summary>Scrolls the list to her grade once it is built.</summary>
    [Stored] internal ScrollView? m_scroll;

    private int m_kind;
    private int m_nowLv;
    private int m_nowRank;
    private int m_actorId;

    /// <summary>What a line of the ladder is drawn with.</summary>
    public enum Row
    {
        Dot,
        Normal,
        NormalNow,
        Middle,
        Large,
        LargeNow,
        Stage,
    }

    /// <param name="level">The grade's level; 0 for a dot or a stage marker.</param>
    /// <param name="isFull">The plate of the grade is shown, not only its name.</param>
    /// <param name="isAfter">The grade is passed.</param>
    /// <param name="stage">A stage marker's stage, from 0.</param>
    public readonly record struct Line(Row row, int level, bool isFull, bool isAfter, int stage = 0);

    /// <summary>What the ladder needs of a grade.</summary>
    public readonly record struct Grade(int rank, int rankSub);

    public void OpenGroupGradeList()
    {
        (m_kind, m_nowLv, m_nowRank, m_actorId) = (kGroupKind, Work.userData.gradeLevel, Work.userData.gradeRank, 0);
        CreateList();
    }

    public void OpenIdolGradeList(int actorId)
    {
        if (Work.actorDataList.GetActorData(actorId) is not { } actor)
        {
            return;
        }

        (m_kind, m_nowLv, m_nowRank, m_actorId) = (kIdolKind, actor.gradeLevel, actor.gradeRank, actorId);
        m_actorName.SetText(actor.name);
        if (m_actorIcon != null)
        {
            ActorMaster.GetIconChibiHead(actorId, this, m_actorIcon.ShowLoaded);
        }

        CreateList();
    }

    /// <summary>Puts a line at the top of the list, so that each later one stands above the earlier.</summary>
    public void AddGradeItem(Entity item)
    {
        item.Transform.SetParent(m_list, keepWorld: false);
        item.Transform.SetAsFirstSibling();
    }

    /// <summary>
    /// The lines of a ladder, bottom first. A rank's first grade follows one whose sub-rank is 1, the last of its rank.
    /// </summary>
    /// <param name="at">The grade of the kind at a level, if there is one.</param>
    public static List<Line> Plan(Func<int, Grade?> at, int minLv, int maxLv, int maxRank, int nowLv, int nowRank)
    {
        List<Line> lines = [];
        bool isRankStart = false;
        for (int level = minLv; level <= maxLv && at(level) is { } grade; level++)
        {
            bool isAfter = level < nowLv;
            if (isRankStart)
            {
                if (grade.rank != nowRank + 1)
                {
                    lines.Add(new Line(Row.Dot, 0, false, false));
                }

                lines.Add(new Line(level == nowLv ? Row.LargeNow : Row.Large, level, true, isAfter));
            }
            else if (grade.rank == nowRank)
            {
                lines.Add(new Line(level == nowLv ? Row.NormalNow : Row.Normal, level, level == nowLv, isAfter));
            }
            else if (level == 1)
            {
                lines.Add(new Line(Row.Middle, level, true, nowLv >= 2));
            }

            if (level == 1 || level == kSecondStageLevel)
            {
                lines.Add(new Line(Row.Stage, 0, false, false, level == 1 ? 0 : 1));
            }

            isRankStart = grade.rankSub == 1;
        }

        if (nowRank < maxRank && at(maxLv) != null)
        {
            lines.Add(new Line(Row.Dot, 0, false, false));
            lines.Add(new Line(Row.Middle, maxLv, true, false));
        }

        lines.Add(new Line(Row.Stage, 0, false, false, 2));
        return lines;
    }

    protected override void OnCreate() => m_actorIcon.OrNull()?.Enabled = false;

    protected override void OnDisable() => Entity.Destroy();

    private void CreateList()
    {
        int kind = m_kind;
        List<Line> lines = Plan(
            level => GradeLevelupExpMaster.GetKindLv(kind, level) is { } grade ? new Grade(grade.rank, grade.rankSub) : null,
            GradeLevelupExpMaster.MinGradeLevel,
            GradeLevelupExpMaster.MaxGradeLevel,
            GradeLevelupExpMaster.MaxRank,
            m_nowLv,
            m_nowRank);
        RectTransform? now = null;
        foreach (Line line in lines)
        {
            Entity template = line.row switch
            {
                Row.Dot => m_dot,
                Row.Stage => m_stage[line.stage],
                Row.Normal => m_normal.Entity,
                Row.NormalNow => m_normalNow.Entity,
                Row.Middle => m_middle.Entity,
                Row.Large => m_large.Entity,
                _ => m_largeNow.Entity,
            };
            Entity item = template.Clone(m_list);
            item.SetActive(true);
            AddGradeItem(item);
            if (line.row is Row.NormalNow or Row.LargeNow)
            {
                now = item.Get<RectTransform>();
            }

            if (GradeLevelupExpMaster.GetKindLv(kind, line.level) is { } grade && item.Get<UIGradeListItem>() is { } row)
            {
                if (line.isFull)
                {
                    row.SetGrade(m_actorId, grade);
                }
                else
                {
                    row.SetGradeName(grade.gradeName);
                }

                if (line.isAfter)
                {
                    row.SetAfter();
                }
            }
        }

        if (now != null && m_scroll != null)
        {
            StartRoutine(yShowNow(m_scroll, now));
        }
    }

    /// <summary>Once the list is laid out, brings her grade to the middle of the view, as near as its ends allow.</summary>
    private static IEnumerator yShowNow(ScrollView scroll, RectTransform now)
    {
        yield return null;
        yield return null;
        if (now.Parent is not RectTransform content)
        {
            yield break;
        }

        float view = scroll.RectTransform.Size.Y;
        float room = content.Size.Y - view;
        IReadOnlyList<Transform> rows = content.Children;
        float heights = rows.Sum(row => (row as RectTransform)?.Size.Y ?? 0f);
        float gap = rows.Count > 1 ? (content.Size.Y - heights) / (rows.Count - 1) : 0f;

        // The first row stands at the top.
        float centre = now.Size.Y / 2f;
        for (int i = 0; i < rows.Count && rows[i] != now; i++)
        {
            centre += ((rows[i] as RectTransform)?.Size.Y ?? 0f) + gap;
        }

        if (room > 0f)
        {
            scroll.VerticalPosition = 1f - Math.Clamp((centre - (view / 2f)) / room, 0f, 1f);
        }
    }
}
