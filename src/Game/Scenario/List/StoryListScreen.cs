using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Every story of the story table, in its order: an open one plays at a tap, and one that is read plays again without
/// counting; a locked one says how it opens.
/// </summary>
public sealed class StoryListScreen : Component
{
    [Stored] internal RectTransform m_content = null!;
    [Stored] internal StoryListRow m_row = null!;

    public static IEnumerable<ScenarioRecord> GetStories() =>
        ScenarioListMaster.GetAll().Where(story => story.scenarioId > 0).OrderBy(story => story.orderNo);

    /// <summary>Plays a story and comes back here. A story already read is replayed from the album.</summary>
    public static void Play(int scenarioId)
    {
        var story = Work.playScenario;
        bool isRead = Work.scenario.GetData(scenarioId) is { isUnread: false };
        story.scenarioId = scenarioId;
        story.isAlbumMode = isRead;
        story.nextSceneName = SceneNames.ScenarioList;
        SceneManager.Load(SceneNames.ScenarioMain);
    }

    protected override void OnStart()
    {
        m_row.SetShown(false);
        foreach (ScenarioRecord record in GetStories())
        {
            Entity copy = m_row.Entity.Clone();
            copy.Transform.SetParent(m_content, keepWorld: false);
            copy.SetActive(true);
            copy.Get<StoryListRow>()!.Set(record, Work.scenario.GetData(record.scenarioId));
        }
    }
}
