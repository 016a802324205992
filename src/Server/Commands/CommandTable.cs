using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <param name="Writes">
/// False for a command that only reads: it changes nothing, and is answered afresh when it is sent again.
/// </param>
/// <param name="Unread">What the game sends with the command and this server has no use for.</param>
/// <param name="SignsIn">
/// The device signs in with what an earlier answer gave it, which it has therefore received: the answers kept for it
/// without a session are no longer needed, and are given to no replay of their requests.
/// </param>
/// <param name="NeedsDevice">
/// The command hands out an account's token, and its answer is kept for the device that sent it: a request that names
/// no device is refused, so that no answer of it is kept for anyone who sends it again.
/// </param>
internal sealed record Command(
    Func<Call, Answer> Handler, bool NeedsSession = true, bool Writes = true, string[]? Unread = null,
    bool SignsIn = false, bool NeedsDevice = false);

/// <summary>Every command that the server offers.</summary>
internal static class CommandTable
{
    // Sent with every command: the game's build. This server serves the one that it was built with.
    private const string Version = "version";

    // What the game tells of its device when it signs in. A server on the player's own machine keeps none of it; the
    // device's id binds the kept answer of a command without a session to the device that sent it.
    private static readonly string[] s_device = ["ad_id", "phone_info", "os_version", "mobile_unique_id"];

    private static readonly Dictionary<string, Command> s_commands = new()
    {
        ["account.GetServerURL"] = new(AccountCommands.GetServerUrl, NeedsSession: false, Writes: false),
        ["account.Regist"] = new(
            AccountCommands.Register,
            NeedsSession: false,
            Unread: ["adjust_id", "ad_id", "mobile_unique_id"],
            NeedsDevice: true),
        ["account.SignIn"] = new(
            AccountCommands.SignIn, NeedsSession: false, Unread: ["adjust_id", .. s_device], SignsIn: true),
        ["account.RegistDeviceToken"] = new(AccountCommands.RegisterDeviceToken),
        ["log.StartTimeLog"] = new(TimeLogCommands.Start),
        ["log.EndTimeLog"] = new(TimeLogCommands.End),
        ["transit.RegisterToken"] = new(TransitCommands.RegisterToken),
        ["transit.DeleteToken"] = new(TransitCommands.DeleteToken),
        // The token finds the account, and a take-over always ends the other device's session. The device's own id
        // binds the move to the device that asked first.
        ["transit.TransitToken"] = new(
            TransitCommands.TakeOver,
            NeedsSession: false,
            Unread: ["account_sharing", "ad_id", "phone_info", "os_version", "mobile_unique_id"],
            NeedsDevice: true),
        ["db.CheckCsDefineList"] = new(TableCommands.GetConstants, Writes: false),
        ["db.CheckRevisionList"] = new(TableCommands.GetRevisions, Writes: false),
        ["db.GetMasterData"] = new(TableCommands.GetMasterData, Writes: false),
        ["mypage.GetStartUpData"] = new(UserCommands.GetStartUpState, Writes: false),
        ["mypage.GetMyPage"] = new(UserCommands.GetState, Writes: false),
        ["tutorial.UpdateFlag"] = new(UserCommands.UpdateHelpFlags),
        ["user.SetPushStatus"] = new(UserCommands.SetPushStatus),
        ["user.SetNaviActor"] = new(UserCommands.SetNavigator),
        ["location.SetUserLocation"] = new(UserCommands.SetLocation),
        ["user.UseStaminaRecoverItem"] = new(UserCommands.UseStaminaItem),
        ["actor.UseGiftItem"] = new(GiftCommands.Use),
        ["deck.SetUserDeck"] = new(DeckCommands.SetDeck),
        ["deck.SetUserCoordinate"] = new(DeckCommands.SetHomeOutfit),
        ["user.GetUserRecommendShot"] = new(ShotCommands.Get, Writes: false),
        ["user.SetUserRecommendShot"] = new(ShotCommands.Set),
        ["user.SetRecommendShotSetting"] = new(ShotCommands.Recommend),
        ["rhythm.GetMusicList"] = new(RhythmCommands.GetMusicList, Writes: false),
        ["rhythm.GetGuestList"] = new(SocialCommands.GetGuestList, Writes: false),
        // The server keeps the idols' emotion itself, and pays a live whatever its fever and the kind of auto play.
        ["rhythm.ReadyRhythm"] = new(RhythmCommands.Ready, Unread: ["emotion_variable"]),
        ["rhythm.FinishRhythm"] = new(RhythmCommands.Finish, Unread: ["auto_type", "fever"]),
        ["rhythm.GetUnfinishedRhythmGameData"] = new(RhythmCommands.GetUnfinished, Writes: false),
        ["rhythm.TerminateRhythm"] = new(RhythmCommands.Terminate),
        ["mission.GetUserMusicMissionList"] = new(RhythmCommands.GetMissions, Writes: false),
        ["mission.GetUserMissionList"] = new(MissionCommands.GetList),
        ["mission.ReceiveReward"] = new(MissionCommands.Receive),
        ["present.GetPresentList"] = new(PresentCommands.GetList),
        ["present.ReceivePresentArr"] = new(PresentCommands.Receive),
        ["tutorial.GetTutorialPresentList"] = new(PresentCommands.GetList),
        ["ranking.GetMusicRanking"] = new(SocialCommands.GetMusicRanking, Writes: false),
        ["scenario.FinishScenario"] = new(StoryCommands.Finish),
        ["event.GetUserEventDataKindLive"] = new(EventCommands.GetLiveEventData),
        ["ranking.GetEventRanking"] = new(EventCommands.GetRanking),
        ["ranking.GetRankingRewardList"] = new(EventCommands.GetRankingRewardList, Writes: false),
        ["scenario.ChooseScenario"] = new(StoryCommands.Choose),
        ["scenario.HappenScenario"] = new(StoryCommands.Happen),
        ["card.LessonCardByGrowthPt"] = new(CardCommands.LessonByPoints),
        ["card.LessonCardByLimitOverItem"] = new(CardCommands.LessonByLimitOverItem),
        ["card.LessonCardByConvergenceItem"] = new(CardCommands.LessonByReinforceItem),
        ["card.LessonCardBySkillGrowthItem"] = new(CardCommands.LessonBySkillItems),
        ["shop.GetShopGroupList"] = new(ShopCommands.GetGroups, Writes: false),
        ["shop.GetLineup"] = new(ShopCommands.GetLineup, Writes: false),
        ["shop.BuyShopItem"] = new(ShopCommands.Buy),
        ["gacha.GetGachaList"] = new(GachaCommands.GetList, Writes: false),
        ["gacha.Exec"] = new(GachaCommands.Exec),
        ["gacha.GetGachaLog"] = new(GachaCommands.GetLog, Writes: false),
        ["rozororuv.ReadyRozororuvLive"] = new(RozororuvCommands.Ready),
        ["rozororuv.FinishRozororuvLive"] = new(RozororuvCommands.Finish),
        ["rozororuv.GetUnfinishedRozororuvData"] = new(RozororuvCommands.GetUnfinished, Writes: false),
        ["ranking.GetRozororuvRanking"] = new(RozororuvCommands.GetRanking, Writes: false),
        // The battle event. Its first visit fills the gauge, so that even its tops write.
        ["event.battle.GetUserEventDataKindBattle"] = new(EventBattleCommands.GetTop),
        ["event.battle.GetUserEventDataKindBattleForHome"] = new(EventBattleCommands.GetHomeTop),
        ["event.battle.GetEventBattleMusicList"] = new(EventBattleCommands.GetSongs),
        ["event.battle.GetEventBattleList"] = new(EventBattleCommands.GetRivals),
        // The server keeps the idols' emotion itself, and pays a battle whatever its fever. A battle watched to its end
        // is timed, and a skipped one is not.
        ["event.battle.ReadyEventBattle"] = new(EventBattleCommands.Ready, Unread: ["emotion_variable"]),
        ["event.battle.FinishEventBattle"] = new(EventBattleCommands.Finish, Unread: ["fever"]),
        ["event.battle.GetUnfinishedEventBattleData"] = new(EventBattleCommands.GetUnfinished),
        ["event.battle.TerminateEventBattle"] = new(EventBattleCommands.Terminate),
        ["event.battle.UseEventBattleStaminaRecoverItem"] = new(EventBattleCommands.UseStaminaItem),
        // Follows and profiles. A list is sent again whole, so the game's "reload" asks for nothing more.
        ["follow.GetFollow"] = new(FollowCommands.GetFollows, Writes: false, Unread: ["reload"]),
        ["follow.GetFollower"] = new(FollowCommands.GetFollowers, Writes: false, Unread: ["reload"]),
        ["follow.GetBlock"] = new(FollowCommands.GetBlocks, Writes: false, Unread: ["reload"]),
        ["follow.GetHelperHistory"] = new(FollowCommands.GetHelperHistory, Writes: false),
        ["follow.Follow"] = new(FollowCommands.Follow),
        ["follow.Remove"] = new(FollowCommands.Remove),
        ["follow.Block"] = new(FollowCommands.Block),
        ["follow.RemoveFollower"] = new(FollowCommands.RemoveFollower),
        ["user.GetUserProfile"] = new(FollowCommands.GetProfile, Writes: false),
        ["user.SetUserName"] = new(ProfileCommands.SetName),
        ["user.SetProductionName"] = new(ProfileCommands.SetProductionName),
        ["user.SetComment"] = new(ProfileCommands.SetComment),
        ["user.SetTitle"] = new(ProfileCommands.SetTitle),
        // The raid event. Its first visit fills the stamina, so that even its lists write.
        ["event.GetUserEventDataKindRaid"] = new(EventRaidCommands.GetTop),
        ["event.GetEventRaidList"] = new(EventRaidCommands.GetList),
        ["event.CreateEventRaidData"] = new(EventRaidCommands.Create),
        ["event.GetEventRaidDetail"] = new(EventRaidCommands.GetDetail),
        ["event.OpenEventRaid"] = new(EventRaidCommands.Share),
        ["event.AttackEventRaid"] = new(EventRaidCommands.Attack),
        ["event.ReceiveEventRaidResult"] = new(EventRaidCommands.Receive),
        ["event.GetGuestList"] = new(EventRaidCommands.GetGuests),
        ["event.GetEventRaidMyPageData"] = new(EventRaidCommands.GetMyPage),
        ["event.UseEventRaidStaminaRecoverItem"] = new(EventRaidCommands.UseStaminaItem),
        // The tutorial. Its live is played on a chart of its own, whose score and combo its judgement log must give;
        // of the other figures reported the server keeps only its rank.
        ["tutorial.CreateNewUser"] = new(TutorialCommands.CreateNewUser),
        ["tutorial.ChooseFirstActorArr"] = new(TutorialCommands.ChooseFirstActors),
        ["tutorial.FinishTutorialRhythm"] = new(
            TutorialCommands.FinishLive,
            Unread: ["music_id", "difficulty", "technique_point", "emotion_variable"]),
        ["tutorial.ReceiveTutorialReward"] = new(TutorialCommands.ReceiveReward),
        ["tutorial.ReceiveTutorialPresentArr"] = new(TutorialCommands.ReceivePresents),
        ["tutorial.SetTutorialUserCoordinate"] = new(TutorialCommands.SetHomeOutfit),
        ["tutorial.SetStepEnd"] = new(TutorialCommands.End),
    };

    /// <summary>The game's commands that this server answers with 501, each with the reason.</summary>
    private static readonly Dictionary<string, string> s_unoffered = new()
    {
        // The maker's account site, whose page hands the game the code of a linked account, is not served here.
        ["quorin_id.RegisterId"] = "Accounts of the maker cannot be linked on this server.",
        ["quorin_id.TransitId"] = "Accounts of the maker cannot be taken over on this server.",
    };

    public static IEnumerable<string> Names => s_commands.Keys;

    /// <summary>The game's commands that this server refuses by name.</summary>
    public static IEnumerable<string> Unoffered => s_unoffered.Keys;

    public static Command? Find(string name) => s_commands.GetValueOrDefault(name);

    /// <summary>What a 501 answer to the command says.</summary>
    public static string WhyUnoffered(string name) =>
        s_unoffered.GetValueOrDefault(name) ?? $"This server does not offer {name}.";

    /// <summary>What the game sends with the command and this server has no use for.</summary>
    public static IEnumerable<string> Unread(string name) => [Version, .. Find(name)?.Unread ?? []];
}
