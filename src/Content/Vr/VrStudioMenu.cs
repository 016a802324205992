using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The studio's menu on the board at the viewer's feet: its own buttons along the bottom, and above them the menu
/// they open, of papers for the back or of ways for the view to move.
/// </summary>
internal static class VrStudioMenu
{
    /// <summary>The menu folds away with the foot menu when the look leaves it, and springs up when it comes back.</summary>
    public static RectTransform Build(RectTransform board, UIVRFootCanvas foot)
    {
        var root = board.Group("StudioMenu").Fill();
        var studio = root.Add<UIVRStudio>();
        studio.m_canvasGroup = root.Add<CanvasGroup>();
        studio.m_onGazeEnterEvent.Bind(foot.OpenMenu);
        studio.m_onGazeExitEvent.Bind(foot.CloseMenu);

        var entries = VrMenus.Rug(root, "StudioRug", "StudioEntries", 130, root.Entity);
        // Back comes first, away from where the home's studio button was, on which the look may still rest.
        entries.Entry("BtnVRStudioBack", "Back", Icons.Back, Tone.Rose, 176, 140).OnClick(studio.Close);
        entries.Entry("BtnVRStudioPaper", "Backdrop", Icons.Picture, Tone.Sky, 176, 140)
            .OnClick(studio.OpenBackPanelMenu);
        entries.Entry("BtnVRStudioView", "View", Icons.Eye, Tone.Mint, 176, 140)
            .OnClick(studio.OpenCameraMoveMenu);
        entries.Entry("BtnVRStudioDress", "Outfit", Icons.Dress, Tone.Violet, 176, 140)
            .OnClick(studio.OpenChangeCoordinateMenu);
        entries.Entry("BtnVRStudioIdol", "Idol", Icons.People, Tone.Gold, 176, 140)
            .OnClick(studio.OpenChangeDressCharaMenu);
        studio.m_menuButtonArea = entries.Parent!.Entity;
        studio.m_menuButtonRoot = entries.Entity;

        studio.m_backPanelMenu = Papers(root).Entity;
        studio.m_cameraMoveMenu = Views(root).Entity;
        studio.m_changeCoordinateMenu = Coordinates(root).Entity;
        studio.m_changeDressMenu = Dresses(root).Entity;
        studio.m_changeAccessoryMenu = Accessories(root).Entity;
        studio.m_changeDressCharaMenu = Idols(root).Entity;
        return root.Hidden();
    }

    private static RectTransform Papers(RectTransform root)
    {
        var sheet = VrMenus.Sheet(root, "BackPanelMenu", "Backdrop", root.Entity);
        var change = sheet.Add<UIVRChangeBackPanel>();
        var icons = sheet.Group("Papers").Fill(110, 76, 110, 80).Grid(3, 250, 130, 12);
        change.m_iconParent = icons.Transform;
        change.m_iconTemplate = Tile<UIVRBackPanelIcon>(icons, "BackPanelIcon");
        sheet.IconButton("BtnVRPaperPrev", Icons.Left, Tone.Sky, 72).Repeats().At(Anchor.Left, 24, 10)
            .With(button => button.Clicked.Bind(change.PrevWallPaper, true));
        sheet.IconButton("BtnVRPaperNext", Icons.Right, Tone.Sky, 72).Repeats().At(Anchor.Right, 24, 10)
            .With(button => button.Clicked.Bind(change.NextWallPaper, true));
        change.m_pageSelectorParent = sheet.Group("Pages").AcrossBottom(12, 60, 110).Transform;
        change.m_pageSelectorTemplate = PageSelector(sheet);
        return sheet;
    }

    private static RectTransform Views(RectTransform root)
    {
        var sheet = VrMenus.Sheet(root, "CameraMoveMenu", "How the view moves", root.Entity);
        var change = sheet.Add<UIVRChangeCameraMove>();
        var icons = sheet.Group("Views").Fill(140, 90, 140, 40).Grid(2, 330, 260, 24);
        change.m_iconParent = icons.Transform;
        change.m_iconTemplate = Tile<UIVRCameraMoveIcon>(icons, "CameraMoveIcon");
        change.m_iconTemplate.Add<CanvasGroup>();
        return sheet;
    }

    /// <summary>
    /// Her saved outfits above, with a look at the one the look rests on beside them, and below, in place of the
    /// studio's own buttons, the way back, the dress and accessory menus and a random outfit.
    /// </summary>
    private static RectTransform Coordinates(RectTransform root)
    {
        var menu = root.Group("ChangeCoordinateMenu").Fill();
        var change = menu.Add<UIVRChangeCoordinate>();
        var sheet = VrMenus.Sheet(menu, "CoordinateSheet", "Outfit sets", root.Entity);
        sheet.Entity.SetActive(true);
        sheet.Add<CanvasGroup>();
        var entries = sheet.Group("Coordinates").Fill(40, 76, 330, 80).Grid(4, 146, 112, 10);
        change.m_entryParent = entries.Transform;
        change.m_entrySlotTemplate = CoordinateSlot(entries).Entity;
        change.m_pageSelectorParent = sheet.Group("Pages").AcrossBottom(12, 60, 110).Transform;
        change.m_pageSelectorTemplate = PageSelector(sheet);

        var check = sheet.Block("CoordinateCheck", Palette.White.WithAlpha(30), Metrics.SmallRadius).At(Anchor.TopRight, 24, 76, 290, 300);
        var view = check.Add<UIVRCoodinateCheck>();
        var dress = check.Group("Dress").AcrossTop(12, 150);
        view.m_dressParent = dress.Transform;
        dress.Group("DressSlot").At(Anchor.Centre, 0, 0, 140, 140).DressIcon(Anchor.Centre, 0, 0, 136);
        var accessories = check.Group("Accessories").AcrossBottom(16, 120, 12).Row(6);
        view.m_accessoryParent = accessories.Transform;
        accessories.Group("AccessorySlot").Size(64, 64).AccessoryIcon(Anchor.Centre, 0, 0, 62);

        // The buttons below stay while she changes: a look at them brings the list back after a unit's outfit.
        var rug = VrMenus.Rug(menu, "CoordinateRug", "CoordinateEntries", 130, root.Entity);
        rug.Entry("BtnVRCoordinateBack", "Back", Icons.Back, Tone.Rose, 230, 140).OnClick(change.Back);
        rug.Entry("BtnVRCoordinateDress", "Dresses", Icons.Dress, Tone.Violet, 230, 140)
            .OnClick(change.OpenChangeDressMenu);
        rug.Entry("BtnVRCoordinateAccessory", "Accessories", Icons.Bow, Tone.Sky, 230, 140)
            .OnClick(change.OpenChangeAccessoryMenu);
        rug.Entry("BtnVRCoordinateRandom", "Surprise me", Icons.Sparkle, Tone.Gold, 230, 140)
            .OnClick(change.StartRandomCoordinate);
        return menu.Hidden();
    }

    /// <summary>One saved outfit on a plate: where it is worn and its number. The first child of its list.</summary>
    private static RectTransform CoordinateSlot(RectTransform list)
    {
        var slot = list.Group("CoordinateSlot").Size(146, 112);
        var button = slot.Pressable("BtnVRCoordinate").Fill();
        var icon = button.Entity.Add<UIVRCoodinateIcon>();
        icon.m_button = button;
        icon.m_canvasGroup = button.Entity.Add<CanvasGroup>();
        icon.m_deselectImage = button.Face().Block("Deselect", Palette.White.WithAlpha(40), Metrics.SmallRadius).Fill();
        icon.m_selectImage = button.Face().Block("Select", Palette.Gold, Metrics.SmallRadius).Fill();
        icon.m_categoryText = button.Face().Label("", TypeSize.Body).Bold().Centred().Tinted(Palette.White).Fill(8, 8, 8, 44);
        icon.m_coordinateNoText = button.Face().Label("", TypeSize.Title).Heavy().Centred().Tinted(Palette.White)
            .AcrossBottom(6, 40);
        slot.Entity.SetActive(false);
        return slot;
    }

    /// <summary>The accessories she owns, twelve to a page, on a sheet that going back hides.</summary>
    private static RectTransform Accessories(RectTransform root)
    {
        Wardrobe parts = WardrobeSheet(root, "Accessory", "Accessories", "AccessoryIcons",
            slot => slot.AccessoryIcon(Anchor.Centre, 0, 0, 112).Clickable());
        var change = parts.Menu.Add<UIVRChangeAccessory>();
        (change.m_iconParent, change.m_iconSlotTemplate, change.m_backButton) = (parts.Grid, parts.Slot, parts.Back);
        (change.m_pageSelectorParent, change.m_pageSelectorTemplate, change.m_dialog) = (parts.Pages, parts.Selector, parts.Dialog);
        return parts.Sheet;
    }

    /// <summary>The dresses she owns, twelve to a page, on a sheet that going back hides.</summary>
    private static RectTransform Dresses(RectTransform root)
    {
        Wardrobe parts = WardrobeSheet(root, "Dress", "Outfit", "Dresses",
            slot => slot.DressIcon(Anchor.Centre, 0, 0, 112).Clickable());
        parts.Menu.Add<CanvasGroup>();
        var change = parts.Menu.Add<UIVRChangeDress>();
        (change.m_iconParent, change.m_iconSlotTemplate, change.m_backButton) = (parts.Grid, parts.Slot, parts.Back);
        (change.m_pageSelectorParent, change.m_pageSelectorTemplate, change.m_dialog) = (parts.Pages, parts.Selector, parts.Dialog);
        return parts.Sheet;
    }

    /// <summary>
    /// A grid of things she owns under a title, the way back at its corner and the question that going back after a
    /// change asks. The menu itself lies inside the sheet.
    /// </summary>
    /// <param name="kind">What the grid holds, in the names of its parts.</param>
    private static Wardrobe WardrobeSheet(RectTransform root, string kind, string title, string gridName, Action<RectTransform> icon)
    {
        var sheet = VrMenus.Sheet(root, $"Change{kind}Menu", title, root.Entity);
        var menu = sheet.Group($"{kind}Menu").Fill();
        var grid = menu.Group(gridName).Fill(60, 76, 60, 80).Grid(6, 124, 124, 12);
        // The grid's first child is the cell copied for every thing, never a cell itself.
        var slot = grid.Group($"{kind}Slot").Size(124, 124);
        icon(slot);
        slot.Entity.SetActive(false);
        var back = menu.IconButton($"BtnVR{kind}Back", Icons.Back, Tone.Rose, 72).At(Anchor.TopRight, 24, 10).Entity;
        var pages = menu.Group("Pages").AcrossBottom(12, 60, 110).Transform;
        var dialog = menu.Add<UIVRDialogLoader>();
        dialog.m_prefab = Question(sheet, root.Entity).Entity;
        dialog.m_locator = root.Transform;
        return new(sheet, menu, grid.Transform, slot.Entity, back, pages, PageSelector(sheet), dialog);
    }

    /// <summary>The player's idols, six to a page, for the one who stands in the studio.</summary>
    private static RectTransform Idols(RectTransform root)
    {
        var sheet = VrMenus.Sheet(root, "ChangeDressCharaMenu", "Who stands in the studio?", root.Entity);
        var change = sheet.Add<UIVRChangeDressChara>();
        change.m_iconParent = sheet.Group("Idols").Fill(60, 76, 60, 80).Grid(6, 150, 156, 8).Transform;
        change.m_iconTemplate = VrMenus.IdolIconTemplate(sheet);
        change.m_pageSelectorParent = sheet.Group("Pages").AcrossBottom(12, 60, 110).Transform;
        change.m_pageSelectorTemplate = PageSelector(sheet);
        return sheet;
    }

    /// <summary>A yes or no question over the studio's menu, answered by a look like any button.</summary>
    private static RectTransform Question(RectTransform sheet, Entity studio)
    {
        var block = sheet.Block("VRDialog", Palette.Night.WithAlpha(230), 40).AcrossTop(40, 300, 120);
        block.RaycastTarget = true;
        var box = block.RectTransform;
        box.Add<GazeMessageSender>().m_receiver = studio;
        var popup = box.Add<MessagePopup>();
        popup.m_textTitle = box.Label("", TypeSize.Heading).Bold().Tinted(Palette.White).AcrossTop(16, 44, 24);
        popup.m_textMessage = box.Label("", TypeSize.Title).Centred().Tinted(Palette.White).Fill(24, 64, 24, 120);
        var buttons = box.Group("Buttons").AcrossBottom(20, 100, 60).Row(Metrics.Gap * 4);
        popup.m_buttonYes = buttons.Entry("BtnVRDialogYes", "Yes", Icons.Check, Tone.Rose, 220, 100)
            .OnClick(popup.Okey).Entity;
        popup.m_buttonNo = buttons.Entry("BtnVRDialogNo", "No", Icons.Close, Tone.Plain, 220, 100)
            .OnClick(popup.Close).Entity;
        popup.m_buttonOK = buttons.Entry("BtnVRDialogOK", "OK", Icons.Check, Tone.Rose, 220, 100)
            .OnClick(popup.Okey).Entity;
        block.Entity.SetActive(false);
        return box;
    }

    /// <summary>A choice on a plate, which turns gold while it is the one in use. The first child of its grid.</summary>
    private static T Tile<T>(RectTransform grid, string name)
        where T : UIVRBackPanelIcon, new()
    {
        var button = grid.Pressable(name);
        var icon = button.Entity.Add<T>();
        icon.m_deselectImage = button.Face().Block("Deselect", Palette.White.WithAlpha(40), Metrics.SmallRadius).Fill();
        icon.m_selectImage = button.Face().Block("Select", Palette.Gold, Metrics.SmallRadius).Fill();
        icon.m_nameText = button.Face().Label("", TypeSize.Body).Bold().Centred().Tinted(Palette.White).Fill(12, 12, 12, 12);
        if (icon is UIVRCameraMoveIcon view)
        {
            view.m_backImage = button.Face().Block("Back", Palette.White.WithAlpha(0), Metrics.SmallRadius).Fill(24, 24, 24, 24);
        }

        button.Entity.SetActive(false);
        return icon;
    }

    /// <summary>The page numbers, five to a group, between arrows that turn the groups.</summary>
    internal static Entity PageSelector(RectTransform sheet)
    {
        var bar = sheet.Group("PageSelector").Size(560, 60).Row(Metrics.Gap);
        var selector = bar.Add<UIVRPageSelector>();
        selector.m_prevGroupButton = bar.IconButton("BtnVRPageGroupPrev", Icons.Left, Tone.Plain, 56).Repeats();
        var groups = bar.Group("Groups").Size(400, 60);
        selector.m_groupParent = groups.Transform;
        selector.m_pageNumFrame = groups.Add<LayoutElement>();
        selector.m_nextGroupButton = bar.IconButton("BtnVRPageGroupNext", Icons.Right, Tone.Plain, 56).Repeats();

        var group = sheet.Group("PageNumGroup").Size(400, 60).Row(Metrics.Gap);
        group.Entity.SetActive(false);
        selector.m_groupPrefab = group.Entity;
        var number = sheet.Pressable("PageNumButton").Size(64, 56);
        var look = number.Entity.Add<UIVRPageSelectorIcon>();
        look.m_deselectedImage = number.Face().Block("Deselect", Palette.White.WithAlpha(40), 28).Fill();
        look.m_selectedImage = number.Face().Block("Select", Palette.White, 28).Fill();
        look.m_selectedImage.Enabled = false;
        look.m_numText = number.Face().Label("", TypeSize.Body).Bold().Centred().Tinted(Palette.White).Fill();
        number.Entity.SetActive(false);
        selector.m_pageNumPrefab = number.Entity;
        bar.Entity.SetActive(false);
        return bar.Entity;
    }

    private readonly record struct Wardrobe(
        RectTransform Sheet, RectTransform Menu, Transform Grid, Entity Slot, Entity Back, Transform Pages, Entity Selector,
        UIVRDialogLoader Dialog);
}
