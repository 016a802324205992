using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <param name="Writes">
/// False for a command that only reads: it changes nothing, and is answered afresh when it is sent again.
/// </param>
internal sealed record Command(Func<Call, Answer> Handler, bool NeedsSession = true, bool Writes = true);

/// <summary>Every command that the server offers.</summary>
internal static class CommandTable
{
    private static readonly Dictionary<string, Command> s_commands = new()
    {
        ["account.GetServerURL"] = new(AccountCommands.GetServerUrl, NeedsSession: false, Writes: false),
        ["account.Regist"] = new(AccountCommands.Register, NeedsSession: false),
        ["account.SignIn"] = new(AccountCommands.SignIn, NeedsSession: false),
        ["account.RegistDeviceToken"] = new(AccountCommands.RegisterDeviceToken),
        ["transit.RegisterToken"] = new(TransitCommands.RegisterToken),
        ["transit.DeleteToken"] = new(TransitCommands.DeleteToken),
        ["transit.TransitToken"] = new(TransitCommands.TakeOver, NeedsSession: false),
        ["db.CheckCsDefineList"] = new(TableCommands.GetConstants, Writes: false),
        ["db.CheckRevisionList"] = new(TableCommands.GetRevisions, Writes: false),
        ["db.GetMasterData"] = new(TableCommands.GetMasterData, Writes: false),
        ["mypage.GetStartUpData"] = new(UserCommands.GetState, Writes: false),
        ["mypage.GetMyPage"] = new(UserCommands.GetState, Writes: false),
        ["tutorial.UpdateFlag"] = new(UserCommands.UpdateHelpFlags),
        ["user.SetPushStatus"] = new(UserCommands.SetPushStatus),
        ["user.SetNaviActor"] = new(UserCommands.SetNavigator),
        ["user.UseStaminaRecoverItem"] = new(UserCommands.UseStaminaItem),
        ["deck.SetUserDeck"] = new(DeckCommands.SetDeck),
        ["rhythm.GetMusicList"] = new(RhythmCommands.GetMusicList, Writes: false),
        ["rhythm.GetGuestList"] = new(SocialCommands.GetGuestList, Writes: false),
        ["rhythm.ReadyRhythm"] = new(RhythmCommands.Ready),
        ["rhythm.FinishRhythm"] = new(RhythmCommands.Finish),
        ["rhythm.GetUnfinishedRhythmGameData"] = new(RhythmCommands.GetUnfinished, Writes: false),
        ["rhythm.TerminateRhythm"] = new(RhythmCommands.Terminate),
        ["mission.GetUserMusicMissionList"] = new(RhythmCommands.GetMissions, Writes: false),
        ["ranking.GetMusicRanking"] = new(SocialCommands.GetMusicRanking, Writes: false),
        ["follow.Follow"] = new(SocialCommands.Follow),
    };

    public static Command? Find(string name) => s_commands.GetValueOrDefault(name);
}
