/*
 * Loads the top page of the event whose id UIEventQZSeq.s_eventId holds and places it under its
 * own transform, or returns to the home scene when the load yields nothing.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The scene "EventBattleTop": it puts the battle event's own top page under itself.</summary>
public sealed class EventQZBattleSeq : Component
{
    private int m_eventId;

    public int eventId => m_eventId;

    protected override void OnStart()
    {
        // Copied first, as both the path and the later warning use it.
        m_eventId = UIEventQZSeq.s_eventId;
        ResourceManager.LoadAsync<Entity>(UIEventQZSeq.GetTopPath(m_eventId), this, OnLoadTop);
    }

    private void OnLoadTop(Entity? template)
    {
        if (template == null)
        {
            Log.Warning($"No Event Prefab{m_eventId}");
            SceneManager.Load(SceneNames.HomeMain);
            return;
        }

        template.InstantiateUnder(Transform);
    }
}
