using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

// Values that a screen leaves for the scene it is about to load. The receiver reads them, and resets the one-shot ones.
public partial class HomeData
{
    public enum OtherScene
    {
        None = 0,
        Story = 1,
        Album = 2,
        ItemList = 3,
        PresentBOX = 4,
        IdolList = 6,
        Deck = 7,
        GroundStory = 10,
        EventStory = 11,
        IdolStory = 12,
        PlayerProfile = 13,
        CardList = 14,
        MemberInfo = 20,
        Mission = 21,
        SceneShot = 22,
        LessonTop = 23,
        FriendTop = 24,
        ItemExchange = 25,
        DataManagement = 26,
        CostumeList = 27,
    }

    public enum BackScene
    {
        None,
        GiftToPresent,
        DressToPRShot,
        DeckToDress,
        MissionToPresent,
        ProfileToPRShot,
        CharaMenuToMission,
        CharaMenuToDress,
        CharaMenuToAlbum,
        CharaMenuToStory,
        CharaMenuToProfile,
        CharaMenuToGift,
        CharaMenuToPRShot,
        MemberInfoToPRShot,
        EventToMission,
        EventToGacha,
        EventToShop,
        EventToStory,
    }

    public enum ReturnFromDeckLink
    {
        NONE,
        MENU,
        DeckSelect,
        DeckSelect_MV,
        DeckSelect_Raid,
        Mission,
        Home,
        DeckSelect_EventBattle,
    }

    public enum MoveToRytsmSelectMusicLink
    {
        NONE,
        DeckSelect,
        DeckSelect_Raid,
        DeckSelect_EventBattle,
    }

    /// <summary>Which sub-screen a multi-purpose scene opens.</summary>
    public OtherScene otherScene { get; set; } = OtherScene.Story;

    /// <summary>An event, shop group, gacha layout or mission sheet id; for songs, difficulty x 10000 + id.</summary>
    public int moveParam { get; set; }

    /// <summary>The event top that the back button returns to.</summary>
    public int moveFromEventQZId { get; set; }

    /// <summary>Sideways jumps that the back button undoes, the latest last.</summary>
    public List<BackScene> backSceneList { get; } = [];

    public ReturnFromDeckLink returnFromDeckLink { get; set; }
    public MoveToRytsmSelectMusicLink moveToRytsmSelectMusicLink { get; set; }
    public int studioActorId { get; set; }
    public int albumActroId { get; set; }
    public int storyActorId { get; set; }
    public int playScenarioId { get; set; }
    public bool isScenarioListOpen { get; set; }
    public int memberInfoSelectIdol { get; set; }
    public bool isFromCharaMenuMove { get; set; }
    public bool isToCharaMenuMove { get; set; }
    public bool isActorChange { get; set; }
    public int appealSkillListActroId { get; set; }
    public string homeBtnBannerText { get; set; } = "";
    public List<string> marqueeTextList { get; } = [];
    public bool isUpdateEventStatus { get; set; }
    public bool isEventBattleWin { get; set; }
    public string? prevSceneName { get; set; }

    /// <summary>The home must fetch its state again when it next runs.</summary>
    public bool refresh { get; set; }

    /// <summary>The home entrance is to show the news, unless <see cref="isInfoed"/> says it was just seen.</summary>
    public bool isMoveInfo { get; set; }

    public bool isInfoed { get; set; }

    /// <summary>The rooms that the last live unlocked.</summary>
    public int[]? new_location_id_list { get; set; }

    /// <summary>The songs and difficulties that the last live unlocked.</summary>
    public List<NewMusic> NewMusicList { get; } = [];

    public Action? closeDeckDelegateStart { get; set; }
    public Action? closeDeckDelegateEnd { get; set; }
    public Action? toMenuDelegate { get; set; }
    public Action? toDeckDelegate { get; set; }

    public void RemoveBackScene(BackScene scene) => backSceneList.Remove(scene);

    public void ClearBackScenet() => backSceneList.Clear();

    public void ImportNewMusicList(CommandResult result) => NewMusicList.Add(AnswerKeys.Read<NewMusic>(result));

    public class NewMusic
    {
        [AnswerKey] public int music_id;
        [AnswerKey] public int[] difficulty_id_list = [];
    }
}
