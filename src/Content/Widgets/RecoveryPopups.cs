/*
 * Builds the popups through which a player restores stamina: a recycling list of items and, inside
 * it, a confirmation for the chosen one. A button given RecoversStamina holds an opener with the
 * loader and the pool's type, and each click calls the opener's Open. The code here only lays out
 * entities and stores them in the fields of PopupUseRecover, its list item and
 * PopupConfirmUseItem, which do the work at run time. The list's body is authored once and shared
 * by the loaders, so nothing in it may depend on one pool.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>
/// The list of the items that restore a pool of stamina, and the confirmation that shows what one will change.
/// Any screen that spends stamina holds it: <c>button.RecoversStamina(PopupUseRecover.RecoverType.BATTLE)</c>.
/// </summary>
public static class RecoveryPopups
{
    /// <summary>
    /// Authored on the first call of RecoveryLoader rather than at class load; later calls pass the
    /// same entity.
    /// </summary>
    private static readonly Lazy<Entity> s_body = new(() => Templates.Author(Body));

    /// <summary>A loader of the list; its opener fills it for its pool.</summary>
    public static CommonPopupLoader RecoveryLoader(this Component holder) =>
        holder.PopupLoader("Restore stamina", s_body.Value);

    /// <summary>Makes a button open the items of a pool.</summary>
    public static RecoverPopupOpener RecoversStamina(this ButtonEx button, PopupUseRecover.RecoverType type)
    {
        // The loader and the type are set before the click is bound, so Open cannot run on an
        // opener that lacks them.
        var opener = button.Add<RecoverPopupOpener>();
        (opener.m_loader, opener.m_type) = (button.RecoveryLoader(), type);
        button.OnClick(opener.Open);
        return opener;
    }

    /// <summary>
    /// Authors the list with one row as its template. References between popup, row and
    /// confirmation are set here, so a new field of those classes must be filled here too.
    /// </summary>
    private static Entity Body()
    {
        var popup = Popups.Body("RecoveryItems", 800, 360).Add<PopupUseRecover>();
        // The notice takes the same top 288 units as the list, so the two are meant to be seen in
        // turn. The body is 360 high, which leaves 72 below them for the shop button.
        popup.m_emptyNotice = popup.Caption("You have no items that restore this stamina.").Centred().AcrossTop(0, 288).Entity;
        popup.m_confirmation = popup.PopupLoader("Use an item", Confirmation()).CornerClose();
        // Bound to the loader's onDisable, so the list hears of the closing whichever way the
        // confirmation was closed.
        popup.m_confirmation.onDisable.Bind(popup.OnConfirmationClosed);
        var list = popup.RecyclingList("List", 288, 88);
        list.View.AcrossTop(0, 288);
        popup.m_scrollContent = list.Content;
        // The name comes from the popup's own constant, so the button and the code that refers to
        // it cannot drift apart.
        popup.m_shopButton = popup.Button(PopupUseRecover.kShopButtonName, "Shop", Tone.Sky, Icons.Shop)
            .Needs(Game.Core.SceneNames.ItemExchange).At(Anchor.Bottom, 0, 0, 200, Metrics.ButtonHeight)
            .OnClick(popup.GoToShop);

        // The row is laid out from both edges. The button covers 16 to 152 from the right and the
        // count 168 to 264; in a row 800 wide the count thus starts at 536, clear of the texts,
        // which end at 496.
        var row = list.Item.Add<PopupUseRecoverListItem>();
        row.Well("Well");
        row.m_owner = popup;
        row.m_icon = row.ItemIcon(Anchor.Left, 12, 0, 72);
        row.m_name = row.Heading("", TypeSize.Button).At(Anchor.TopLeft, 96, 10, 400, 36);
        row.m_description = row.Caption("").At(Anchor.TopLeft, 96, 46, 400, 28);
        row.m_count = row.Figure("").At(Anchor.Right, 168, 0, 96, 40);
        row.m_useButton = row.Button("BtnUse", "Use", Tone.Rose).At(Anchor.Right, 16, 0, 136, Metrics.Touch)
            .OnClick(row.UseItem);
        return popup.Entity;
    }

    /// <summary>
    /// Authors the question about one item, with its texts and counts as placeholders until the
    /// popup is filled.
    /// </summary>
    private static Entity Confirmation()
    {
        var popup = Popups.Body("Confirmation", 600, 304).Add<PopupConfirmUseItem>();
        popup.m_icon = popup.ItemIcon(Anchor.TopLeft, 0, 0, 72);
        popup.m_name = popup.Heading("", TypeSize.Button).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 88, 0, 512, 36);
        popup.m_confirmText = popup.Label("Restore {1} {0}?").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 88, 36, 512, 36);
        var change = popup.Well("Change").AcrossTop(84, 88);
        popup.m_itemCounts = change.Stat("Items", 64, 14, 200);
        // The stamina's own name heads its figures.
        popup.m_energyLabel = change.Caption("Stamina").At(Anchor.TopLeft, 304, 14, 220, 24);
        popup.m_staminaCounts = change.Label("-", TypeSize.Heading).Heavy().At(Anchor.TopLeft, 304, 36, 220, 38);
        // The three icons share one spot and only this one starts visible. Code that shows another
        // must hide this one, or they overlap.
        popup.m_liveEnergyIcon = change.Icon(Icons.Bolt, Tone.Mint.Deep, 32).At(Anchor.Left, 264, 0).Entity;
        popup.m_battleEnergyIcon = change.Icon(Icons.Bolt, Tone.Sky.Deep, 32).At(Anchor.Left, 264, 0).Hidden().Entity;
        popup.m_raidEnergyIcon = change.Icon(Icons.Star, Tone.Gold.Deep, 32).At(Anchor.Left, 264, 0).Hidden().Entity;
        popup.m_cautionText = popup.Caption("Your {0} cannot go above {1}.").Centred().Tinted(Palette.Alert)
            .AcrossTop(180, 32);
        popup.Button("BtnConfirmUse", "Use", Tone.Rose).At(Anchor.Bottom).OnClick(popup.UseItem);
        return popup.Entity;
    }
}
