/*
 * Refreshes the game's master data in two passes that Load runs in turn. ClearLookups empties the
 * lookups, which costs little until they are next read, while InstallAssetTables calls Load on its
 * asset tables at once. The collector keeps no data of its own; the tables hold everything. A new
 * lookup has to be added to the first list, or it goes on answering with its old rows.
 */
namespace Solvaren.Game.Master;

/// <summary>Brings every master table up to date after the server's tables or the bundles have changed.</summary>
public sealed class MasterCollector
{
    public static MasterCollector instance { get; } = new();

    public void Load()
    {
        // Lookups go first, so that one read while the asset tables load is filled afresh instead
        // of answering from before the change.
        ClearLookups();
        InstallAssetTables();
    }

    /// <summary>The lookups fill themselves again at their next use.</summary>
    internal static void ClearLookups()
    {
        // SkillIconInfoMaster compares its rows with these effects, so an icon name depends on
        // this lookup and on a table of the second pass.
        SkillEffectMaster.Clear();
        SkillLevelMaster.Clear();
        AccessoryMaster.Clear();
        ActorLevelMaster.Clear();
        ScenarioListMaster.Clear();
        ActorMaster.Clear();
        SkillMaster.Clear();
        AppealSkillMaster.Clear();
        MissionSheetMaster.Clear();
        EventQZMaster.Clear();
        GameAchievementMaster.Clear();
        CardLevelMaster.Clear();
        CardMaster.Clear();
        LeaderSkillMaster.Clear();
        MissionMaster.Clear();
        UserLevelMaster.Clear();
        ItemMaster.Clear();
        RewardMaster.Clear();
        MusicMaster.Clear();
        RozororuvLiveMusicMaster.Clear();
        DressMaster.Clear();
        GradeLevelupExpMaster.Clear();
        GiftGroupMaster.Clear();
    }

    /// <summary>The few tables that are not listed here are loaded by the screens that use them.</summary>
    private static void InstallAssetTables()
    {
        // The loads run one after another, and an exception in one keeps those below it from
        // running.
        ActorActionNormalMaster.Load();
        ActorAssetMaster.Load();
        ActorComposeMaster.Load();
        ActorEmotionalStateMaster.Load();
        ActorFacialCustomMaster.Load();
        ActorFacialGroupMaster.Load();
        ActorFacialMaster.Load();
        ActorFacialPersonMaster.Load();
        ActorFacialPersonDictionaryMaster.Load();
        ActorLevelBonusMaster.Load();
        ActorMotionAttachGadgetMaster.Load();
        ActorMotionDuetMaster.Load();
        ActorMotionExceptionMaster.Load();
        ActorMotionGroupMaster.Load();
        ActorMotionMaster.Load();
        // This table and the dictionary after it belong together: the dictionary stores positions
        // of rows in this one, so refreshing only one of them could make those positions point at
        // other rows.
        ActorMotionPersonMaster.Load();
        ActorMotionPersonDictionaryMaster.Load();
        ActorMoveMaster.Load();
        ActorNicknameMaster.Load();
        ActorProfileMaster.Load();
        EmotionalSymbolMaster.Load();
        GachaAnimeSerifMaster.Load();
        GachaCardProbMaster.Load();
        GachaLayoutLocalMaster.Load();
        GachaPerformanceMaster.Load();
        GachaProbabilityMaster.Load();
        GachaRewardMaster.Load();
        HomeActorActionDuetMaster.Load();
        HomeActorActionFreeMaster.Load();
        HomeActorActionNormalMaster.Load();
        HomeActorDressMaster.Load();
        HomeActorSpeechMaster.Load();
        HomeBackIdolMaster.Load();
        HomeGroundMaster.Load();
        HomeLocationCameraMaster.Load();
        HomeLocationCameraTargetMaster.Load();
        HomeLocationMaster.Load();
        MusicLevelScoreCoefficientMaster.Load();
        PlayerNicknameMaster.Load();
        ProductionNicknameMaster.Load();
        ScenarioActorMaster.Load();
        ScenarioFadeMaster.Load();
        ScenarioListMiniInformationMaster.Load();
        ScenarioListMiniMaster.Load();
        ScenarioPosMaster.Load();
        SkillIconInfoMaster.Load();
        StudioPoseFacialMaster.Load();
        StudioScreenPanelMaster.Load();
        TitleNameMaster.Load();
        TutorialCharaProfileMaster.Load();
        TutorialDescriptionMaster.Load();
        LoginBonusVoiceMaster.Load();
        ActorCoordinateMaster.Load();
        ActorDanceAttachGadgetMaster.Load();
    }
}
