using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The battle unit's idols on their marks behind the unit page, idling. Each stands on the mark of her place in the
/// unit, whatever the order in which the models arrive, so that the names in front of them stay right.
/// </summary>
public sealed class UIEventQZBattleSelectDeckBG : EventQZBattleActorStand
{
    private const int kIdleActionType = 8;

    /// <summary>Shows what the camera films.</summary>
    [Stored] internal Entity m_film = null!;

    internal override int actionType => kIdleActionType;

    internal override int MarkOf(int place, int arrival) => place;

    /// <summary>Each place's own idling, else the common one.</summary>
    internal override int[] ActionIdsOf(int mark) => [mark + 1, 0];

    public void Reset()
    {
        Clear();
        int loading = LoadActors(Work.userDeck.GetDeck(Work.eventBattleData.selectBattleDeckIndex));
        m_actorCamera.SetShown(loading > 0);
        m_film.SetActive(loading > 0);
    }

    public void HideActor() => HideActors();

    protected override void OnEnable() => Reset();
}
