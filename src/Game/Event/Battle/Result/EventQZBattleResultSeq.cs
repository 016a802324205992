using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The scene "EventBattleResult": the rank page over the idols posing back stage, then the page of both sides' scores
/// and the points.
/// </summary>
public sealed class EventQZBattleResultSeq : SingletonComponent<EventQZBattleResultSeq>
{
    public const string kPageFolder = "EVENT/EventBattlePrefabs/EventBattleResult/";
    public const string kResultPage = kPageFolder + "UIEventBattleResult";
    public const string kBackStagePage = kPageFolder + "UIEventBattleResultBackStage";
    public const string kScorePage = kPageFolder + "UIEventBattleResultScore";

    private Entity? m_result;
    private Entity? m_resultBG;
    private Entity? m_resultScore;

    protected override void OnStart()
    {
        // The stage stands behind the rank page.
        ResourceManager.LoadAsync<Entity>(kBackStagePage, this, page =>
        {
            m_resultBG = Place(page);
            m_resultBG.OrNull()?.Transform.SiblingIndex = 0;
        });
        ResourceManager.LoadAsync<Entity>(kResultPage, this, page => m_result = Place(page));
        ResourceManager.LoadAsync<Entity>(kScorePage, this, page =>
        {
            m_resultScore = Place(page);
            m_resultScore.OrNull()?.SetActive(false);
        });
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_result.OrNull()?.Destroy();
        m_resultBG.OrNull()?.Destroy();
        m_resultScore.OrNull()?.Destroy();
    }

    /// <summary>Leaves the rank page for the scores.</summary>
    public void ToScoreResult()
    {
        m_result.OrNull()?.SetActive(false);
        m_resultBG.OrNull()?.SetActive(false);
        m_resultScore.OrNull()?.SetActive(true);
    }

    private Entity? Place(Entity? template) => template == null ? null : template.InstantiateUnder(Transform);
}
