using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal sealed record Command(Func<Call, Answer> Handler, bool NeedsSession = true);

/// <summary>Every command that the server offers.</summary>
internal static class CommandTable
{
    private static readonly Dictionary<string, Command> s_commands = new()
    {
        ["account.GetServerURL"] = new(AccountCommands.GetServerUrl, NeedsSession: false),
        ["account.Regist"] = new(AccountCommands.Register, NeedsSession: false),
        ["account.SignIn"] = new(AccountCommands.SignIn, NeedsSession: false),
        ["account.RegistDeviceToken"] = new(AccountCommands.RegisterDeviceToken),
        ["transit.RegisterToken"] = new(TransitCommands.RegisterToken),
        ["transit.DeleteToken"] = new(TransitCommands.DeleteToken),
        ["transit.TransitToken"] = new(TransitCommands.TakeOver, NeedsSession: false),
        ["db.CheckCsDefineList"] = new(TableCommands.GetConstants),
        ["db.CheckRevisionList"] = new(TableCommands.GetRevisions),
        ["db.GetMasterData"] = new(TableCommands.GetMasterData),
        ["mypage.GetStartUpData"] = new(UserCommands.GetState),
        ["mypage.GetMyPage"] = new(UserCommands.GetState),
        ["tutorial.UpdateFlag"] = new(UserCommands.UpdateHelpFlags),
        ["user.SetPushStatus"] = new(UserCommands.SetPushStatus),
        ["user.SetNaviActor"] = new(UserCommands.SetNavigator),
        ["user.UseStaminaRecoverItem"] = new(UserCommands.UseStaminaItem),
        ["deck.SetUserDeck"] = new(DeckCommands.SetDeck),
        ["rhythm.GetMusicList"] = new(RhythmCommands.GetMusicList),
        ["rhythm.GetGuestList"] = new(SocialCommands.GetGuestList),
        ["rhythm.ReadyRhythm"] = new(RhythmCommands.Ready),
        ["rhythm.FinishRhythm"] = new(RhythmCommands.Finish),
        ["rhythm.GetUnfinishedRhythmGameData"] = new(RhythmCommands.GetUnfinished),
        ["rhythm.TerminateRhythm"] = new(RhythmCommands.Terminate),
        ["mission.GetUserMusicMissionList"] = new(RhythmCommands.GetMissions),
        ["ranking.GetMusicRanking"] = new(SocialCommands.GetMusicRanking),
        ["follow.Follow"] = new(SocialCommands.Follow),
        ["scenario.FinishScenario"] = new(StoryCommands.Finish),
    };

    public static Command? Find(string name) => s_commands.GetValueOrDefault(name);
}
