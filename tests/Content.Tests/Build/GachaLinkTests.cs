/*
 * Reads the stored gacha scene from the built content, follows its fields to the timeline and the
 * stamp sheet, and checks the method that each event on the way is bound to.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Gacha;

namespace Solvaren.Content.Tests.Build;

/// <summary>
/// The links that the gacha's flow waits on: left unbound, a draw would hang at its bonus, stamp sheet, ticket or
/// result, or an idol choice would lead nowhere.
/// </summary>
public class GachaLinkTests
{
    [Fact]
    public void Every_popup_that_the_draw_waits_on_leads_on_when_it_closes()
    {
        BuiltContent.Mount();
        // Single fails when the scene is stored nowhere, and also when two files hold it.
        var item = BuiltContent.BundleFiles.Concat(Directory.GetFiles(BuiltContent.Folder.BuiltIn))
            .SelectMany(BundleFormat.ReadAll)
            .Single(entry => entry.Path == "Scenes/" + SceneNames.Gacha);
        var scene = Templates.Author(() => Serializer.Read(item.Data));
        // Roots without the component give null and are dropped; exactly one root must have it.
        var gacha = ((SceneAsset)scene).Roots.Select(root => root.GetInChildren<UIGacha>(includeInactive: true)).Single(found => found != null)!;
        var timeline = gacha.m_timelineTemplate.Require<GachaTimeline>();
        var sheet = timeline.m_stampPopup.m_addPrefab!.Require<UIGachaStampBase>();

        Assert.Equal(nameof(GachaTimeline.OmakeEnd), Handler(timeline.m_omakePopup.onDisable));
        Assert.Equal(nameof(GachaTimeline.StampEnd), Handler(timeline.m_stampPopup.onDisable));
        Assert.Equal(nameof(GachaTimeline.SetEnd), Handler(timeline.m_resultCommonPopupLoader.onDisable));
        Assert.Equal(nameof(UIGachaStampBase.PopupGetTicketEnd), Handler(sheet.m_CommonPopupLoader.onDisable));
        Assert.Equal(nameof(UIGacha.ResetGacha), Handler(gacha.m_resultPopup.onDisable));
        Assert.Equal(nameof(UIGacha.DoSelectGacha2), Handler(gacha.m_selectActor.onDicide));
    }

    /// <summary>
    /// Demands exactly one binding, so a second handler on the event fails here, while
    /// FlowLink.Holds would accept it.
    /// </summary>
    private static string Handler(StoredEvent relay) => Assert.Single(relay.Bindings).Method;
}
