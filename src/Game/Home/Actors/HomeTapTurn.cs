using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// The player's tap on an idol of the room and her answer: one idol answers at a time, until her talk ends or her
/// graph goes back to where a tap is heard again.
/// </summary>
internal sealed class HomeTapTurn(HomeActorManager manager)
{
    private HomeActorManager.Data? m_tapData;

    /// <summary>
    /// The idol answering the player's tap, until her talk ends; none once her graph has gone back to where a tap is
    /// heard again without a talk, as when a duet called her away first, so that the room does not ignore taps for good.
    /// </summary>
    public HomeActorManager.Data? tapData
    {
        get
        {
            if (m_tapData is { isTalk: false } data && IsBackToHerDay(data))
            {
                m_tapData = null;
            }

            return m_tapData;
        }
        set => m_tapData = value;
    }

    /// <summary>
    /// Sends a tapped idol's graph the tap, unless another idol is answering one. She answers it when her graph moves
    /// on at the tap. A tap on the idol who is talking to the player moves her talk on instead.
    /// </summary>
    /// <returns>Whether the tap was taken.</returns>
    public bool OnTap(HomeActorLink link, HomeActorLink.Trigger trigger)
    {
        if (!manager.list.Contains(link.data))
        {
            return false;
        }

        if (tapData == link.data && link.data.isTalk)
        {
            return manager.scenarioTalk.OrNull()?.Next() ?? false;
        }

        if (tapData != null)
        {
            return false;
        }

        string before = link.runner.StateName;
        link.SendTrigger(trigger);
        if (link.runner.StateName == before)
        {
            return false;
        }

        tapData = link.data;
        return true;
    }

    /// <summary>
    /// Called by the talk node when an idol's talk to the player begins (true) or ends, or when she has none to give;
    /// either ends her answer to a tap.
    /// </summary>
    public void SetTalking(HomeActorManager.Data data, bool isTalking)
    {
        if (isTalking)
        {
            manager.RaiseTalkChanged(data);
            return;
        }

        if (tapData == data)
        {
            tapData = null;
        }

        manager.RaiseTalkChanged(null);
    }

    /// <summary>Her graph's state hears a tap, which no state of an answer to one does.</summary>
    private static bool IsBackToHerDay(HomeActorManager.Data data)
    {
        IReadOnlyList<GraphNode> nodes = data.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.runner.CurrentNodes ?? [];
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is StateActorTriggerTransition transition && transition.IsFor(HomeActorLink.Trigger.Tap))
            {
                return true;
            }
        }

        return false;
    }
}
