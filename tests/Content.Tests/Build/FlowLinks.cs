/*
 * Keeps one table of links, each pairing a component type with an event it holds and the name of
 * the method that event must call. Check runs a component against the table and yields a message
 * for each link of its type whose method is not bound; StoredInspector calls it for each component
 * it reaches and adds the messages to its problems. Of wraps delegates written for one component
 * type into ones that take a Component, so that links of different types fit in one list.
 */
using Solvaren.Game.Gacha;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Build;

/// <summary>
/// The events that a flow waits on. Unbound, the draw would hang at its bonus, stamp sheet, ticket or result, an idol
/// choice would lead nowhere, and a slide would bring back the page it took away.
/// </summary>
internal static class FlowLinks
{
    /// <summary>
    /// Built once and shared. A link holds no component: Read and Cut find the event anew from the
    /// one they are given. Handlers written with nameof follow a rename, but "SwitchViewData" is
    /// plain text and must be changed by hand.
    /// </summary>
    public static IReadOnlyList<FlowLink> All { get; } =
    [
        FlowLink.Of<GachaTimeline>(
            "the bonus popup", nameof(GachaTimeline.OmakeEnd),
            timeline => timeline.m_omakePopup.m_onDisable, timeline => timeline.m_omakePopup.m_onDisable = new()),
        FlowLink.Of<GachaTimeline>(
            "the stamp sheet", nameof(GachaTimeline.StampEnd),
            timeline => timeline.m_stampPopup.m_onDisable, timeline => timeline.m_stampPopup.m_onDisable = new()),
        FlowLink.Of<GachaTimeline>(
            "the result popup", nameof(GachaTimeline.SetEnd),
            timeline => timeline.m_resultCommonPopupLoader.m_onDisable,
            timeline => timeline.m_resultCommonPopupLoader.m_onDisable = new()),
        FlowLink.Of<UIGachaStampBase>(
            "the ticket popup", nameof(UIGachaStampBase.PopupGetTicketEnd),
            sheet => sheet.m_CommonPopupLoader.m_onDisable, sheet => sheet.m_CommonPopupLoader.m_onDisable = new()),
        FlowLink.Of<UIGacha>(
            "the result of a draw of items only", nameof(UIGacha.ResetGacha),
            gacha => gacha.m_resultPopup.m_onDisable, gacha => gacha.m_resultPopup.m_onDisable = new()),
        FlowLink.Of<UIGacha>(
            "the idol choice of a draw", nameof(UIGacha.DoSelectGacha2),
            gacha => gacha.m_selectActor.m_onDicide, gacha => gacha.m_selectActor.m_onDicide = new()),
        FlowLink.Of<UIDeckEditMode>(
            "the idol choice of a unit", nameof(UIDeckEditMode.ChangeActor),
            edit => edit.m_selectActor.m_onDicide, edit => edit.m_selectActor.m_onDicide = new()),
        FlowLink.Of<SlideAnimation>(
            "a slide", "SwitchViewData", slide => slide.m_OnChangeMove, slide => slide.m_OnChangeMove = new()),
    ];

    /// <summary>What the component leaves unlinked.</summary>
    public static IEnumerable<string> Check(Component component, string place) =>
        All.Where(link => link.Holder.IsInstanceOfType(component) && !link.Holds(component))
            .Select(link => $"{place}: {link.What} of {component} does not lead to '{link.Handler}'.");
}

/// <param name="Cut">Unbinds the link, for a test that sees the check fail.</param>
internal sealed record FlowLink(string What, string Handler, Type Holder, Func<Component, StoredEvent> Read, Action<Component> Cut)
{
    /// <summary>
    /// The casts throw for a component of another type, so Holder has to be tested before Read or
    /// Cut is called, as Check does.
    /// </summary>
    public static FlowLink Of<T>(string what, string handler, Func<T, StoredEvent> read, Action<T> cut)
        where T : Component =>
        new(what, handler, typeof(T), component => read((T)component), component => cut((T)component));

    /// <summary>
    /// Only the method's name is compared. Other bindings on the event do no harm, and an event
    /// without bindings gives false.
    /// </summary>
    public bool Holds(Component component) => Read(component).Bindings.Any(binding => binding.Method == Handler);

    public override string ToString() => What;
}
