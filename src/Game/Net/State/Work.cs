using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Net;

/// <summary>
/// The player's state for the whole run. Records are made once and emptied in place, so a screen may keep a
/// reference to one. Server answers change them through <see cref="Import(CommandResult?, CommandError?)"/>.
/// </summary>
public static partial class Work
{
    // Records read the clock and one another as they are made, so the order matters.
    static Work()
    {
        serverSyncTime = Time.DeviceNow;
        userData = new UserData();
        userData.Clear();
        itemData = new ItemData();
        dressData = new DressData();
        accessoryData = new AccessoryData();
        equipData = new EquipData();
        masterData = new MasterData();
        musicData = new MusicData();
        bannedWord = new BannedWord();
        gameAchievement = new GameAchievement();
        bundleInfo = new AssetBundleInfo();
        option = new OptionData();
        systemConfig = new GameSystemConfig();
        systemNotice = new GameSystemNotice();
        csdef = new CSDefine();
        homeData = new HomeData();
        studioData = new StudioData();
        actorDataList = new ActorDataList();
        coordinateList = new CoordinateList();
        cardDataList = new CardDataList();
        userDeck = new UserDeck();
        playScenario = new ScenarioData();
        rewardData = new RewardData();
        scenario = new ScenarioSaveData();
        rhythmGame = new RhythmGameData();
        missionData = new MissionData();
        dressingData = new DressingData();
        follows = new FollowList();
        followers = new FollowList();
        removeList = new FollowList();
        removerList = new FollowList();
        blockList = new FollowList();
        recentlyList = new FollowList();
        rozororuvLiveUserInfo = new RozororuvLiveData();
        raidData = new RaidData();
        eventBattleData = new EventQZBattleData();
        interruptedEventBattle = new EventQZBattleResume();
        talkVr = new VRTalkSetting();
    }

    public static UserData userData { get; }
    public static ItemData itemData { get; }
    public static DressData dressData { get; }
    public static AccessoryData accessoryData { get; }

    /// <summary>Whether the player owns the dress, as the tables that only know ids ask.</summary>
    public static bool OwnsDress(int dressId) => dressData.Contains(dressId);

    public static bool OwnsAccessory(int accessoryId) => accessoryData.Contains(accessoryId);
    public static EquipData equipData { get; }
    public static MasterData masterData { get; }
    public static MusicData musicData { get; }
    public static BannedWord bannedWord { get; }
    public static GameAchievement gameAchievement { get; }
    public static AssetBundleInfo bundleInfo { get; }
    public static OptionData option { get; }

    /// <summary>The player's timing adjustment, in its steps, which the commands of a live tell the server.</summary>
    public static int timingAdjustment => option.rhythmTimingAdjustment;
    public static GameSystemConfig systemConfig { get; }
    public static GameSystemNotice systemNotice { get; }
    public static CSDefine csdef { get; }
    public static HomeData homeData { get; }
    public static StudioData studioData { get; }
    public static ActorDataList actorDataList { get; }
    public static CoordinateList coordinateList { get; }
    public static CardDataList cardDataList { get; }
    public static UserDeck userDeck { get; }
    public static MissionData missionData { get; }
    public static DressingData dressingData { get; }
    public static RaidData raidData { get; }
    public static EventQZBattleData eventBattleData { get; }

    /// <summary>How a battle lost before it was reported is asked for again, for the live's resume question.</summary>
    public static IInterruptedPlay interruptedEventBattle { get; }

    /// <summary>VR as a talk reads it.</summary>
    public static ITalkVrSetting talkVr { get; }

    /// <summary>The story being played.</summary>
    public static ScenarioData playScenario { get; }

    /// <summary>Story progress.</summary>
    public static ScenarioSaveData scenario { get; }

    /// <summary>The rewards of the last answer that carried any.</summary>
    public static RewardData rewardData { get; }

    /// <summary>Set-up and result of the current live.</summary>
    public static RhythmGameData rhythmGame { get; }

    /// <summary>The live as its stage show reads it.</summary>
    public static ILiveShowSetting liveShow => rhythmGame;

    public static RozororuvLiveData rozororuvLiveUserInfo { get; }

    public static RozororuvLiveData rozororuvLive => rozororuvLiveUserInfo;

    /// <summary>The places of the battle unit, as the battle's start sends them.</summary>
    public static IEnumerable<IUnitPlace> battleUnitPlaces => userDeck.battleDeckData;

    /// <summary>Keeps every idol's mood as a Rozororuv live starts, as the server stores it for a resume.</summary>
    public static string RecordRozororuvEmotions() => rozororuvLive.RecordEmotions(actorDataList);

    public static FollowList follows { get; }
    public static FollowList followers { get; }
    public static FollowList blockList { get; }

    /// <summary>Players whom the player stopped following.</summary>
    public static FollowList removeList { get; }

    /// <summary>Players who stopped following the player.</summary>
    public static FollowList removerList { get; }

    /// <summary>Players lately taken along as guests.</summary>
    public static FollowList recentlyList { get; }

    /// <summary>Empties the player's records. Session, options, catalogue, constants and tutorial step stay.</summary>
    public static void Clear()
    {
        userData.Clear();
        itemData.Clear();
        dressData.Clear();
        accessoryData.Clear();
        equipData.Clear();
        masterData.Clear();
        musicData.Clear();
        gameAchievement.Clear();
        homeData.Clear();
        studioData.Clear();
        actorDataList.Clear();
        coordinateList.Clear();
        cardDataList.Clear();
        userDeck.Clear();
        playScenario.Clear();
        rewardData.Clear();
        scenario.Clear();
        rhythmGame.Clear();
        missionData.Clear();
        dressingData.Clear();
        follows.Clear();
        followers.Clear();
        removeList.Clear();
        removerList.Clear();
        blockList.Clear();
        recentlyList.Clear();
        rozororuvLiveUserInfo.Clear();
        raidData.Clear();
        eventBattleData.Initialize();
        eventBattleData.Clear();
    }
}
