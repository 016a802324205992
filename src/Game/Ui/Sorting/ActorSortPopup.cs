/*
 * Adds an idol filter to the sort popup, loaded and stored under a key made from the page's key.
 * SetParam runs the base setup, restores the toggles and gives each idol's toggle its picture and
 * name; StoreFilters writes the choice back for m_pageKey.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A sort popup with a filter of idols, whose first toggle stands for all of them.</summary>
public abstract class ActorSortPopup : SortPopup
{
    [Stored] internal FilterToggles m_actorFilter = null!;

    /// <summary>The place of idol 1 among the toggles.</summary>
    private protected abstract int firstActorToggle { get; }

    public override void SetParam(string pageKey)
    {
        base.SetParam(pageKey);
        m_actorFilter.Load(OptionData.ActorFilterKey(pageKey));
        // Index counts from 0 again after Skip. With firstActorToggle at 1, the toggle in place 1
        // has index 0 and stands for idol 1.
        foreach ((int index, Toggle toggle) in m_actorFilter.m_toggles.Skip(firstActorToggle).Index())
        {
            int actorId = index + 1;
            ActorMaster.GetIconChibiHeadMini(actorId, this, toggle.FindComponentInChildren<Image>("Icon")!.ShowLoaded);
            // An idol beyond the list of short names gets null here instead of an exception.
            toggle.FindComponentInChildren<TextLabel>("Name")
                .SetText(ConstantSettings.instance.actorShortName.ElementAtOrDefault(actorId));
        }
    }

    public override void ResetSort()
    {
        base.ResetSort();
        m_actorFilter.ChooseAll();
    }

    public void SetAllActor() => m_actorFilter.OnAllChanged();

    public void SetAllOff(int index) => m_actorFilter.OnOneChanged(index);

    private protected override void StoreFilters() => m_actorFilter.Store(OptionData.ActorFilterKey(m_pageKey));
}
