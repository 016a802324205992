using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The scene "EventTop": it takes the event from <c>HomeData.moveParam</c> and puts that event's own page under
/// itself, or sends a battle event to its own top.
/// </summary>
public sealed class UIEventQZSeq : Component
{
    public const string kRankingPath = "EVENT/EventCommon/UIEventRanking";

    /// <summary>The event entered last, which the rankings and the battle top take as the current one.</summary>
    public static int s_eventId;

    public static string GetTopPath(int eventId) => $"EVENT/Event{eventId}/EventTopPrefab{eventId}";

    protected override void OnStart()
    {
        s_eventId = Work.homeData.moveParam;
        Work.homeData.moveParam = 0;

        // Only warms the cache: the page's own loader places the ranking.
        ResourceManager.LoadAsync<Entity>(kRankingPath, this, _ =>
            ResourceManager.LoadAsync<Entity>(GetTopPath(s_eventId), this, OnLoadTop));
    }

    private void OnLoadTop(Entity? template)
    {
        if (EventQZMaster.Get(s_eventId) is not { } record)
        {
            Work.homeData.refresh = true;
            SceneManager.Load(SceneNames.HomeEntrance);
        }
        else if (template == null)
        {
            SceneManager.Load(SceneNames.HomeMain);
        }
        else if (record.kind == CSDEF.EVENT.EVENT_KIND_BATTLE)
        {
            SceneManager.Load(SceneNames.EventBattleTop);
        }
        else
        {
            template.InstantiateUnder(Transform);
        }
    }
}
