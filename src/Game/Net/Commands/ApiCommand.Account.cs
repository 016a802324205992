/*
 * Gathers the commands for accounts, account transfer, master data, the home, the tutorial and
 * time logs as nested static classes of ApiCommand. A call such as ApiCommand.account.SignIn runs
 * Create with the full wire name, chains With for the fields and returns the finished command to
 * the caller. The nested classes hold no state, and the owner and callback pass straight to
 * Create. The class name is only how C# callers reach a method: the wire name is the literal
 * inside it, so the two must be kept in step by hand.
 */
using Solvaren.Game.Core;
using Solvaren.Rules.Accounts;

namespace Solvaren.Game.Net;

#pragma warning disable CS8981 // The groups are named as on the wire, in lower case.
public sealed partial class ApiCommand
{
    /// <summary>Creating an account and signing in.</summary>
    public static class account
    {
        public static ApiCommand GetServerURL(EngineObject? owner, Callback? callback) =>
            Create(owner, "account.GetServerURL", callback);

        /// <summary>Also pays the small cost of a new account that the server asks, a proof of work over the
        /// request's own id, which a resend keeps.</summary>
        public static ApiCommand Regist(EngineObject? owner, string adjust_id, Callback? callback)
        {
            // The chain stops here and its result is kept, since the last field is worked out from
            // the command and cannot be written in the same expression.
            var request = Create(owner, "account.Regist", callback)
                .With("adjust_id", adjust_id)
                .WithDevice(withModel: false);
            // The request id must already be in the command when it is read, so this has to stay
            // after Create. A proof found for one id belongs to that id only, which is why the id
            // must not be replaced afterwards.
            return request.With("proof", RegistrationProof.Find(request.GetParamString("request_id")));
        }

        /// <summary>
        /// Token and adjust_id are both strings and adjacent, so a swapped pair compiles.
        /// WithDevice keeps its default for the model, where Regist turns it off.
        /// </summary>
        public static ApiCommand SignIn(EngineObject? owner, string token, string adjust_id, Callback? callback) =>
            Create(owner, "account.SignIn", callback)
                .With("token", token)
                .With("adjust_id", adjust_id)
                .WithDevice();

        public static ApiCommand SignOut(EngineObject? owner, Callback? callback) =>
            Create(owner, "account.SignOut", callback);

        /// <summary>
        /// What goes out under "password" is the helper's result and not the typed text. Written as
        /// password.GetHashCode(), the call would pick string's instance method over the extension,
        /// and that value is not stable from one .NET process to the next.
        /// </summary>
        public static ApiCommand SetPassword(EngineObject? owner, string password, Callback? callback) =>
            Create(owner, "account.SetPassword", callback).With("password", ExtensionMethods.GetHashCode(password));

        /// <summary>
        /// The password passes through the same helper as in SetPassword; if only one of the two
        /// changed, the same password would give two different values. This is the command
        /// "account.Transit", apart from the transit group below, which works with a token.
        /// </summary>
        public static ApiCommand Transit(
            EngineObject? owner, string player_id, string password, string ad_id, Callback? callback) =>
            Create(owner, "account.Transit", callback)
                .With("player_id", player_id)
                .With("password", ExtensionMethods.GetHashCode(password))
                .With("ad_id", ad_id);

        public static ApiCommand RegistDeviceToken(EngineObject? owner, string device_token, Callback? callback) =>
            Create(owner, "account.RegistDeviceToken", callback).With("device_token", device_token);

        public static ApiCommand UnregistDeviceToken(EngineObject? owner, Callback? callback) =>
            Create(owner, "account.UnregistDeviceToken", callback);

        /// <summary>
        /// The platform comes from Config and not from the caller, so callers cannot ask for
        /// another platform's list through this method.
        /// </summary>
        public static ApiCommand GetDataList(EngineObject? owner, Callback? callback) =>
            Create(owner, "account.GetDataList", callback).With("platform", Config.platform);

        public static ApiCommand SetDownloadLog(
            EngineObject? owner, string resource, int asset_version, Callback? callback) =>
            Create(owner, "account.SetDownloadLog", callback)
                .With("resource", resource)
                .With("asset_version", asset_version);
    }

    /// <summary>Taking an account over by the games-service profile.</summary>
    public static class transit
    {
        public static ApiCommand RegisterToken(EngineObject? owner, string transit_token, Callback? callback) =>
            Create(owner, "transit.RegisterToken", callback).With("transit_token", transit_token);

        /// <summary>
        /// Device fields are added here but not in RegisterToken or DeleteToken, which send the
        /// token alone.
        /// </summary>
        public static ApiCommand TransitToken(
            EngineObject? owner, string transit_token, string player_id, bool account_sharing, Callback? callback) =>
            Create(owner, "transit.TransitToken", callback)
                .With("transit_token", transit_token)
                .With("player_id", player_id)
                .With("account_sharing", account_sharing)
                .WithDevice();

        public static ApiCommand DeleteToken(EngineObject? owner, string transit_token, Callback? callback) =>
            Create(owner, "transit.DeleteToken", callback).With("transit_token", transit_token);
    }

    /// <summary>Taking an account over by the maker's account.</summary>
    public static class quorin_id
    {
        /// <summary>
        /// The code may be null and is handed to With as it is, with no check or replacement here.
        /// </summary>
        public static ApiCommand RegisterId(EngineObject? owner, string? code, Callback? callback) =>
            Create(owner, "quorin_id.RegisterId", callback).With("code", code);

        /// <summary>
        /// Sends the same player_id, account_sharing and device fields as transit.TransitToken;
        /// only the credential differs, a code in place of a transit token.
        /// </summary>
        public static ApiCommand TransitId(
            EngineObject? owner, string? code, string player_id, bool account_sharing, Callback? callback) =>
            Create(owner, "quorin_id.TransitId", callback)
                .With("code", code)
                .With("player_id", player_id)
                .With("account_sharing", account_sharing)
                .WithDevice();
    }

    /// <summary>The server's constants and master tables.</summary>
    public static class db
    {
        public static ApiCommand CheckCsDefineList(EngineObject? owner, Callback? callback) =>
            Create(owner, "db.CheckCsDefineList", callback);

        public static ApiCommand CheckRevisionList(EngineObject? owner, Callback? callback) =>
            Create(owner, "db.CheckRevisionList", callback);

        /// <summary>
        /// The names travel in one array, so several tables can be asked for with one command and
        /// one callback.
        /// </summary>
        public static ApiCommand GetMasterData(EngineObject? owner, string[] table_name, Callback? callback) =>
            Create(owner, "db.GetMasterData", callback).With("table_name", table_name);

        /// <summary>
        /// Wraps the single name in an array and calls the overload above, so "table_name" is an
        /// array in both cases: "a" is sent as ["a"]. Adding the plain string directly would change
        /// the shape of the field.
        /// </summary>
        public static ApiCommand GetMasterData(EngineObject? owner, string table_name, Callback? callback) =>
            GetMasterData(owner, [table_name], callback);
    }

    /// <summary>The player's whole state, and the home's.</summary>
    public static class mypage
    {
        public static ApiCommand GetMyPage(EngineObject? owner, Callback? callback) =>
            Create(owner, "mypage.GetMyPage", callback);

        /// <summary>
        /// The date is turned into its wire form by Export before it is added, so callers pass a
        /// DateTime and need not format it.
        /// </summary>
        public static ApiCommand GetCount(EngineObject? owner, DateTime last_check_date, Callback? callback) =>
            Create(owner, "mypage.GetCount", callback).With("last_check_date", last_check_date.Export());

        public static ApiCommand GetStartUpData(EngineObject? owner, Callback? callback) =>
            Create(owner, "mypage.GetStartUpData", callback);
    }

    /// <summary>The steps of the tutorial.</summary>
    public static class tutorial
    {
        public static ApiCommand GetUserStatus(EngineObject? owner, Callback? callback) =>
            Create(owner, "tutorial.GetUserStatus", callback);

        public static ApiCommand GetTutorialGacha(EngineObject? owner, Callback? callback) =>
            Create(owner, "tutorial.GetTutorialGacha", callback);

        public static ApiCommand ExecTutorialGacha(EngineObject? owner, Callback? callback) =>
            Create(owner, "tutorial.ExecTutorialGacha", callback);

        public static ApiCommand SetStepEnd(EngineObject? owner, Callback? callback) =>
            Create(owner, "tutorial.SetStepEnd", callback);

        /// <summary>
        /// The flag is a single int passed on unchanged; this method does not combine it with flags
        /// set earlier.
        /// </summary>
        public static ApiCommand UpdateFlag(EngineObject? owner, int flag, Callback? callback) =>
            Create(owner, "tutorial.UpdateFlag", callback).With("flag", flag);

        /// <summary>
        /// The order of the four strings is the only thing that tells them apart: user name,
        /// nickname, production name, production nickname. Named arguments at the call make a swap
        /// visible.
        /// </summary>
        public static ApiCommand CreateNewUser(
            EngineObject? owner, string userName, string nickName, string productionName, string productionNickName,
            Callback? callback) =>
            Create(owner, "tutorial.CreateNewUser", callback)
                .With("name", userName)
                .With("nickname", nickName)
                .With("production_name", productionName)
                .With("production_nickname", productionNickName);

        /// <param name="judgement_log">The live's judged parts, from which the server works the score out.</param>
        public static ApiCommand FinishTutorialRhythm(
            EngineObject? owner, int music_id, int difficulty, int total_score, int result_rank, int combo,
            int tequnique, int[] actor_id, Callback? callback, string judgement_log = "")
        {
            // Seven ints come before the actor ids, so the compiler cannot catch a wrong order
            // among them. PlaceMap converts the actor ids for "mvp_ranking", and
            // "emotion_variable" is a constant 0.
            ApiCommand command = Create(owner, "tutorial.FinishTutorialRhythm", callback)
                .With("music_id", music_id)
                .With("difficulty", difficulty)
                .With("total_score", total_score)
                .With("result_rank", result_rank)
                .With("combo", combo)
                .With("technique_point", tequnique)
                .With("mvp_ranking", PlaceMap(actor_id))
                .With("emotion_variable", 0);
            // Without a log the field is left out altogether instead of being sent empty. With's
            // result has to be returned in the other case, as it is the command that carries the
            // log.
            return judgement_log == "" ? command : command.With("judgement_log", judgement_log);
        }

        public static ApiCommand ChooseFirstActorArr(EngineObject? owner, int[] actor_id, Callback? callback) =>
            Create(owner, "tutorial.ChooseFirstActorArr", callback).With("actor_id_arr", actor_id);

        /// <summary>
        /// This array key ends in "_array", while the actor and present keys end in "_arr"; each
        /// must stay as written.
        /// </summary>
        public static ApiCommand ReceiveTutorialReward(EngineObject? owner, int[] mission_id, Callback? callback) =>
            Create(owner, "tutorial.ReceiveTutorialReward", callback).With("mission_id_array", mission_id);

        /// <summary>
        /// Offset and limit are passed as given, with no default page size, so the caller keeps
        /// track of where the next page starts.
        /// </summary>
        public static ApiCommand GetTutorialPresentList(
            EngineObject? owner, int offset, int limit, Callback? callback) =>
            Create(owner, "tutorial.GetTutorialPresentList", callback)
                .With("offset", offset)
                .With("limit", limit);

        /// <summary>
        /// Takes long serials, so a serial beyond the int range is not cut short on its way to the
        /// command.
        /// </summary>
        public static ApiCommand ReceiveTutorialPresentArr(
            EngineObject? owner, long[] present_box_serial, Callback? callback) =>
            Create(owner, "tutorial.ReceiveTutorialPresentArr", callback)
                .With("present_box_serial_arr", present_box_serial);

        /// <summary>
        /// One actor and one dress go with a list of accessories, so a single command carries the
        /// whole outfit.
        /// </summary>
        public static ApiCommand SetTutorialUserCoordinate(
            EngineObject? owner, int actor_id, int dress_id, int[] accessory_id_list, Callback? callback) =>
            Create(owner, "tutorial.SetTutorialUserCoordinate", callback)
                .With("actor_id", actor_id)
                .With("dress_id", dress_id)
                .With("accessory_id_list", accessory_id_list);
    }

    /// <summary>How long the player stays in a mode.</summary>
    public static class log
    {
        /// <summary>
        /// Start, end and label commands carry nothing but the label. No clock value is added and
        /// no running label is remembered here, so the caller must give the matching label to
        /// EndTimeLog itself.
        /// </summary>
        public static ApiCommand StartTimeLog(EngineObject? owner, string log_label, Callback? callback) =>
            Create(owner, "log.StartTimeLog", callback).With("log_label", log_label);

        public static ApiCommand EndTimeLog(EngineObject? owner, string log_label, Callback? callback) =>
            Create(owner, "log.EndTimeLog", callback).With("log_label", log_label);

        public static ApiCommand LabelTimeLog(EngineObject? owner, string log_label, Callback? callback) =>
            Create(owner, "log.LabelTimeLog", callback).With("log_label", log_label);
    }
}
