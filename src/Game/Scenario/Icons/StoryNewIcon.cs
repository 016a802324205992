/*
 * Counts the unread stories of the badge's kind and hides the icon when there are none. The count
 * is taken once after each enabling or Refresh, in the first late update with no opening animation
 * listed and every unread story's master present. Until then the badge keeps its previous look.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.SCENARIO;

namespace Solvaren.Game.Scenario;

/// <summary>A badge with the number of unread stories of some kind.</summary>
public sealed class StoryNewIcon : Component
{
    private const int kLargestShown = 99;

    [Stored] internal TextLabel m_Num = null!;
    [Stored] internal Entity m_Icon = null!;
    [Stored] internal StoryType m_storyType;

    private bool m_isChaeckActive;

    public enum StoryType
    {
        All,
        Main,
        Idol,
        Event,
        IdolAll,
    }

    /// <summary>Whose stories <see cref="StoryType.Idol"/> counts.</summary>
    public int actorId { get; set; }

    /// <summary>
    /// Setting actorId does not recount, so a change while enabled needs this call.
    /// </summary>
    public void Refresh() => m_isChaeckActive = false;

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate()
    {
        if (m_isChaeckActive || UIAnimation.GetOpenAnimationListCount() > 0)
        {
            return;
        }

        List<ScenarioSaveData.Data> unread = Work.scenario.FindAll(story => story.isUnread);
        // One missing master postpones the count to a later frame; an empty list passes and gives
        // 0.
        if (unread.TrueForAll(story => story.master != null))
        {
            int count = unread.Count(IsCounted);
            // 99 shows as "99", 100 as "99+".
            m_Num.Text = count > kLargestShown ? $"{kLargestShown}+" : $"{count}";
            m_Icon.SetActive(count > 0);
            m_isChaeckActive = true;
        }
    }

    /// <summary>
    /// The guarded private case must stay first, or Idol badges would count nothing.
    /// </summary>
    private bool IsCounted(ScenarioSaveData.Data story) => story.storyType switch
    {
        STORY_TYPE_GIRLS => m_storyType is StoryType.All or StoryType.Main,
        STORY_TYPE_PRIVATE when m_storyType == StoryType.Idol => story.actorId == actorId,
        STORY_TYPE_PRIVATE => m_storyType is StoryType.All or StoryType.IdolAll,
        STORY_TYPE_GAME or STORY_TYPE_EVENT => m_storyType is StoryType.All or StoryType.Event,
        _ => false,
    };
}
