using Solvaren.Content.Kit;
using Solvaren.Content.Options;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Home;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The menu that slides out of the header. An entry whose scene the game lacks is shown disabled.</summary>
public static class MainMenu
{
    private const float TileWidth = 120;
    private const float TileHeight = 100;
    private const float ListWidth = 3 * TileWidth + 2 * Metrics.Gap + 2 * Metrics.Padding;
    private const float BalloonWidth = ListWidth + TileWidth + Metrics.Gap;
    private const float Top = Metrics.HeaderHeight + Metrics.Gap;

    /// <summary>The menu button with all that it opens. It fills the screen it is put in.</summary>
    public static Entity Button()
    {
        var menu = Placement.Piece("BtnMenu", 0, 0).Fill().Add<BtnMenu>();
        var veil = menu.Veil("MenuFilter").Hidden();

        // An open menu holds the home as a popup does: it does not turn to watching, nor its banners to the next.
        veil.Add<BanWatchModeControl>();
        veil.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(menu.Close);
        veil.OnBackKey(menu.Close).sortingOrder = SortOrder.Header;
        var list = menu.Group("BtnMenuList").Hidden();
        list.Opens(Entrance.FromRight).m_OnFinishCloseAnimation.Bind(menu.Close);

        ButtonEx Corner(string name, Icon icon, Tone tone) =>
            menu.IconButton(name, icon, tone, 60).At(Anchor.TopRight, Metrics.Padding, 6).OnClick(menu.SetBtnMenuList);

        menu.m_Filter = veil.Entity;
        menu.m_BtnMenuListParent = list;
        menu.m_BtnMenuList = List();
        menu.m_BtnMenuArea = Corner("BtnMenuArea", Icons.Menu, Tone.Violet).OnClick(menu.Touch).Entity;
        menu.m_BtnMenuClose = Corner("BtnMenuClose", Icons.Close, Tone.Plain).Hidden().Entity;
        return menu.Entity;
    }

    private static Entity List()
    {
        var list = Placement.Piece("MenuList", 0, 0).Fill().Add<BtnMenuList>();
        var filter = list.TouchArea("Filter").Hidden();
        filter.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(list.ClosePopup);
        list.m_filter = filter.Entity;
        list.m_CommonPopupLoader = list.PopupLoader("Achievements");

        var tiles = list.Sheet("Entries", 3).At(Anchor.TopRight, Metrics.Padding, Top);
        tiles.TileButton("BtnIdol", "Idols", Icons.People, Tone.Rose).OnClick(list.SetIdolPopup);
        tiles.TileButton("BtnStory", "Stories", Icons.Book, Tone.Rose).OnClick(list.SetStoryPopup);
        tiles.TileButton("BtnOther", "More", Icons.More, Tone.Rose).OnClick(list.SetOtherPopup);
        tiles.Scene("Live", Icons.Note, Tone.Violet, SceneNames.RhythmSelectMusic);
        tiles.Scene("Gacha", Icons.Capsule, Tone.Gold, SceneNames.Gacha).Counting<GachaNewIcon>();
        tiles.Other("Shop", Icons.Shop, Tone.Gold, HomeData.OtherScene.ItemExchange);
        tiles.Other("Missions", Icons.Checklist, Tone.Mint, HomeData.OtherScene.Mission).Counting<MissionNewIcon>();
        tiles.Other("Presents", Icons.Gift, Tone.Mint, HomeData.OtherScene.PresentBOX).Counting<PresentNewIcon>();
        tiles.Other("Friends", Icons.Heart, Tone.Mint, HomeData.OtherScene.FriendTop);
        list.m_MLiveentry = tiles.Entry("Rozororuv", Icons.Crown, Tone.Violet, entry => entry.GoMLive)
            .Needs(SceneNames.RozororuvLiveSelect).Entity;

        var beside = list.Group("Balloons").At(Anchor.TopRight, ListWidth + 2 * Metrics.Padding, Top, BalloonWidth, 0);
        var shared = beside.Panel("Balloon").Column(0).Hugging().At(Anchor.TopRight).Hidden();
        shared.Opens(Entrance.FromRight);
        list.m_PopupuIdolParent = list.m_PopupuIdolParent2 = beside;
        list.m_PopupuIdolLoader = shared.Entity;
        list.m_AddObjParent = shared.Transform;
        list.m_UICloseCommonPopup = shared.Add<UICloseCommonPopup>();
        list.m_PopupuIdol = IdolEntries();
        list.m_PopupuStory = StoryEntries();

        var other = OtherEntries(beside).At(Anchor.TopRight).Hidden().Add<UICommonPopup>();
        other.m_Animator = other.Entering(Entrance.FromRight);
        list.m_UIOtherCommonPopup = other;
        list.m_PopupMenuOtherBalloon = other.Entity;
        return list.Entity;
    }

    private static Entity IdolEntries()
    {
        var tiles = Placement.Piece("IdolEntries", 0, 0).Tiled(3);
        tiles.Other("Units", Icons.People, Tone.Sky, HomeData.OtherScene.Deck);
        tiles.Other("Lessons", Icons.LevelUp, Tone.Sky, HomeData.OtherScene.LessonTop);
        tiles.Other("Cards", Icons.Cards, Tone.Sky, HomeData.OtherScene.CardList);
        tiles.Other("Members", Icons.Person, Tone.Sky, HomeData.OtherScene.IdolList);
        tiles.Other("Outfits", Icons.Bow, Tone.Sky, HomeData.OtherScene.CostumeList);
        tiles.Picker("Dress up", Icons.Dress, PopupSelectActor.Mode.DressingFromHome, SceneNames.DressingRoom);
        tiles.Picker("Gifts", Icons.Gift, PopupSelectActor.Mode.GiftFromHome, SceneNames.Gift);
        tiles.Picker("Photos", Icons.Camera, PopupSelectActor.Mode.DressingShotFromHome, SceneNames.DressingSceneShot);
        tiles.Picker("Album", Icons.Picture, PopupSelectActor.Mode.AlbumFromHome, SceneNames.Album);
        return tiles.Entity;
    }

    private static Entity StoryEntries()
    {
        var tiles = Placement.Piece("StoryEntries", 0, 0).Tiled(3);
        tiles.Scene("All stories", Icons.Book, Tone.Rose, SceneNames.ScenarioList);
        tiles.Other("Group story", Icons.Book, Tone.Sky, HomeData.OtherScene.GroundStory);
        tiles.Other("Events", Icons.Flag, Tone.Sky, HomeData.OtherScene.EventStory);
        tiles.Picker("Idol story", Icons.Heart, PopupSelectActor.Mode.StoryFromHome, SceneNames.Story);
        return tiles.Entity;
    }

    private static Image OtherEntries(Component parent)
    {
        var tiles = parent.Sheet("OtherBalloon", 4);
        tiles.Tile("Options", Icons.Gear, Tone.Violet).OpensSystemOptions();
        tiles.Tile("Live setup", Icons.Wrench, Tone.Violet).OpensLiveOptions();
        tiles.Other("Profile", Icons.Person, Tone.Sky, HomeData.OtherScene.PlayerProfile);
        tiles.Other("Items", Icons.Bag, Tone.Sky, HomeData.OtherScene.ItemList);
        tiles.Other("Data", Icons.Download, Tone.Sky, HomeData.OtherScene.DataManagement);
        tiles.Entry("News", Icons.Bell, Tone.Sky, entry => entry.OpenNews);
        tiles.Entry("Help", Icons.Help, Tone.Plain, entry => entry.OpenHelp);
        tiles.Entry("Academy", Icons.Flag, Tone.Plain, entry => entry.OpenScoolInfo);
        tiles.Entry("Support", Icons.Mail, Tone.Plain, entry => entry.OpenSupport);
        tiles.Entry("Terms", Icons.Info, Tone.Plain, entry => entry.OpenTokusho);
        tiles.Entry("Credits", Icons.Star, Tone.Plain, entry => entry.OpenCredit);
        tiles.Scene("Title", Icons.Retry, Tone.Plain, SceneNames.AppTitle);
        return tiles;
    }

    private static Image Sheet(this Component parent, string name, int columns) => parent.Panel(name).Tiled(columns);

    private static T Tiled<T>(this T sheet, int columns)
        where T : Component
    {
        sheet.Size(0).Grid(columns, TileWidth, TileHeight, Metrics.Gap).Hugging();
        sheet.Entity.Require<GridLayout>().Padding = new Insets(Metrics.Padding);
        sheet.Entity.Require<GridLayout>().ChildAlignment = Alignment.UpperLeft;
        return sheet;
    }

    private static ButtonEx Tile(this Component tiles, string text, Icon icon, Tone tone) =>
        tiles.TileButton($"Btn{text.Replace(" ", "")}", text, icon, tone);

    private static ButtonEx Entry(
        this Component tiles, string text, Icon icon, Tone tone, Func<BtnMenuButton, Action> action)
    {
        var tile = tiles.Tile(text, icon, tone);
        return tile.OnClick(action(tile.Add<BtnMenuButton>()));
    }

    private static ButtonEx Scene(this Component tiles, string text, Icon icon, Tone tone, string scene)
    {
        var tile = tiles.Entry(text, icon, tone, entry => entry.MoveScene).Needs(scene);
        tile.Entity.Require<BtnMenuButton>().m_SceneLoader =
            tile.Add<SceneLoader>().With(self => self.m_sceneName = scene);
        return tile;
    }

    private static ButtonEx Other(
        this Component tiles, string text, Icon icon, Tone tone, HomeData.OtherScene destination)
    {
        var tile = tiles.Entry(text, icon, tone, entry => entry.GoOthers).Needs(BtnMenuButton.SceneOf(destination)!);
        tile.Entity.Require<BtnMenuButton>().m_otherScene = destination;
        return tile;
    }

    private static void Picker(
        this Component tiles, string text, Icon icon, PopupSelectActor.Mode mode, string scene) =>
        tiles.Tile(text, icon, Tone.Sky).Needs(scene).PicksIdol(mode);
}
