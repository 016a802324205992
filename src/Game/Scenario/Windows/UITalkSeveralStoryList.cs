using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The last page of an idol's story: every story of her series in order, the one just read marked, the others open
/// or covered with how they open, and a count of those open.
/// </summary>
public sealed class UITalkSeveralStoryList : Component
{
    private const float kScrollDelay = 0.1f;
    private const float kScrollDelayEnable = 0.25f;

    [Stored] internal Image m_idol = null!;
    [Stored] internal ButtonEx m_closeButton = null!;
    [Stored] internal Image m_idolIcon = null!;
    [Stored] internal TextLabel m_idolInfo = null!;
    [Stored] internal TextLabel m_progress = null!;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal RectTransform m_scrollRoot = null!;
    [Stored] internal UITalkSeveralStoryItem m_prefabItem = null!;

    private int m_index = -1;
    private bool m_isEnd;
    private Tween? m_tween;

    /// <summary>The stories of an idol's own series, in their order.</summary>
    public static ScenarioRecord[] GetSeries(int actorId) =>
    [
        .. ScenarioListMaster.GetAll()
            .Where(story => story.actorId == actorId && story.storyType == CSDEF.SCENARIO.STORY_TYPE_PRIVATE)
            .OrderBy(story => story.orderNo),
    ];

    /// <summary>A story that has been read, or waits to be.</summary>
    public static bool IsOpen(int scenarioId) =>
        Work.scenario.GetData(scenarioId) is { } story && (story.readCount > 0 || story.isUnread);

    public void SetNext(int actorId, int nowScenarioId)
    {
        if (ActorMaster.Get(actorId) is { } idol)
        {
            m_idolInfo.Text = string.Format(Lang.Get(Lang.Story.StoryList), idol.name);
        }

        m_idol.SetShown(false);
        ActorMaster.GetIllustSprite(actorId, this, sprite => Show(m_idol, sprite));
        m_idolIcon.SetShown(false);
        ActorMaster.GetIconChibiHead(actorId, this, sprite => Show(m_idolIcon, sprite));
        m_prefabItem.SetShown(false);
        ScenarioRecord[] series = GetSeries(actorId);
        int opened = 0;
        int last = 0;
        foreach (var (index, story) in series.Index())
        {
            bool isNow = story.scenarioId == nowScenarioId;
            bool isOpen = isNow || IsOpen(story.scenarioId);
            CreateItem(isNow, story, !isOpen, isOpen ? "" : story.openTxt);
            if (isOpen)
            {
                last = index;
                opened++;
            }
        }

        m_tween?.Kill();
        m_tween = Tweens.Delay(kScrollDelay, () => SetScrollPosition(last), unscaled: true);
        m_index = last;
        m_progress.Text = string.Format(Lang.Get(Lang.Story.StoryProgress), opened, series.Length);
        RectTransform.LocalScale = Vector3.One;
    }

    /// <summary>The close button and the back key end the page.</summary>
    public void SetButton(Action? action)
    {
        if (action == null)
        {
            return;
        }

        void Close()
        {
            m_isEnd = true;
            action();
        }

        m_closeButton.Clicked.AddListener(Close);
        Work.playScenario.backEventNoticeHandler = Close;
    }

    protected override void OnEnable()
    {
        if (m_index >= 0)
        {
            m_tween?.Kill();
            m_tween = Tweens.Delay(kScrollDelayEnable, () => SetScrollPosition(m_index), unscaled: true);
        }
    }

    protected override void OnDestroy() => m_tween?.Kill();

    private static void Show(Image image, Sprite? sprite)
    {
        if (sprite != null)
        {
            image.Sprite = sprite;
            image.SetShown(true);
        }
    }

    private void CreateItem(bool now, ScenarioRecord story, bool isLock, string lockinfo)
    {
        Entity copy = m_prefabItem.Entity.Clone();
        copy.Transform.SetParent(m_scrollRoot, keepWorld: false);
        if (copy.Get<UITalkSeveralStoryItem>() is { } item)
        {
            item.Set(now, story.titleNo, story.titleMsg, story.firstRewardId, isLock, lockinfo);
            item.SetReceived(Work.scenario.GetData(story.scenarioId) is { readCount: > 0 });
            item.SetTitleLock(isLock ? story.titleFull : "");
        }

        copy.SetActive(true);
    }

    /// <summary>
    /// The vertical position, 1 at the top, that puts the middle of a row in the middle of the view; none when the
    /// page is not taller than its view. The rows are taken as sharing the page's height evenly.
    /// </summary>
    public static float? GetScrollPosition(int index, float viewHeight, float pageHeight, int rows)
    {
        if (index < 1)
        {
            return 1f;
        }

        if (viewHeight >= pageHeight)
        {
            return null;
        }

        float shown = viewHeight / pageHeight;
        return Math.Clamp(1f - (((index + 0.5f) / rows) - (shown / 2f)) / (1f - shown), 0f, 1f);
    }

    /// <summary>Brings a row into the middle of the view, as far as the list scrolls.</summary>
    private void SetScrollPosition(int index)
    {
        if (m_isEnd || !Entity.ActiveInHierarchy)
        {
            return;
        }

        RectTransform page = m_scrollRect.Content.OrNull() ?? m_scrollRoot;
        float viewHeight = page.Parent is RectTransform view ? view.Rect.Height : 0f;
        int rows = m_scrollRoot.Children.Count(row => row != m_prefabItem.Transform);
        if (GetScrollPosition(index, viewHeight, page.Rect.Height, rows) is float position)
        {
            m_scrollRect.VerticalPosition = position;
        }
    }
}
