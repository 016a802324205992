using System.Text.RegularExpressions;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// The "$" variables through which scripts ask about the game.
public partial class ScenarioData
{
    private const string kSystemPrefix = "$SYSTEM_";
    private const string kMasterPrefix = "$MASTER_";
    private const string kGameDataPrefix = "$GAMEDATA_";
    private const string kDeckVariable = "CHARA_DECK";

    /// <summary>An item id is its series in hundreds and, in its last two digits, the idol.</summary>
    private const int kSeriesStep = 100;

    /// <summary>The variables that end in an id, in the order they are tried.</summary>
    private static readonly (string prefix, Suffix suffix, Func<int, object?> read)[] s_idVariables =
    [
        ("STORY", Suffix.Id, id => Work.scenario.GetCount(id)),
        ("SAVE", Suffix.Id, id => Work.scenario.GetData(id)?.releaseInfo),
        ("ITEM", Suffix.Id, id => Work.itemData.GetNum(id)),
        ("GA", Suffix.IdOrSeries, id => Work.gameAchievement.IsObtain(id) ? 1 : 0),
        ("ACC", Suffix.IdOrSeries, id => Work.accessoryData.Contains(id) ? 1 : 0),
        ("DRESS", Suffix.IdOrSeries, id => Work.dressData.Contains(id) ? 1 : 0),
        ("NAME_ID", Suffix.OptionalIdol, id => FindIdol(id)?.nicknameId),
        ("NAME", Suffix.OptionalIdol, GetRichNickname),
        ("TRUST", Suffix.OptionalIdol, id => FindIdol(id)?.level),
        ("EMOTION", Suffix.OptionalIdol, id => FindIdol(id)?.emotionState),
        ("GRADE", Suffix.OptionalIdol, id => FindIdol(id)?.gradeLevel),
    ];

    private readonly Dictionary<TagResult, bool> m_dicTagResult = [];

    private int[]? m_deckOrder;
    private RozororuvLiveData? m_prevRozororuvData;

    public enum TagResult
    {
        SYSTEM_IS_DRESS,
        MAX,
    }

    private enum Suffix
    {
        Id,

        /// <summary>An id, or "_MAIN" and a series: the story idol's own piece of that series.</summary>
        IdOrSeries,

        /// <summary>An idol id, or nothing for the story's idol.</summary>
        OptionalIdol,
    }

    private int storyActorId => scenarioInfo?.actorId ?? 0;
    private RozororuvLiveData prevRozororuvData => m_prevRozororuvData ??= RozororuvLiveData.GetUniversalPrefs();

    /// <summary>Colours each character on its own, so that the text can be typed out a character at a time.</summary>
    public static string GetRichName(string? name, string color) =>
        string.Concat((name ?? "").EnumerateRunes().Select(letter => $"<color={color}>{letter}</color>"));

    public static string GetRemoveRichText(string text) => RichTextTag().Replace(text, "");

    /// <summary>Whether the game, and not the script, answers for a name.</summary>
    public static bool IsGameVariable(string name) =>
        name.StartsWith(kSystemPrefix, StringComparison.Ordinal)
        || name.StartsWith(kMasterPrefix, StringComparison.Ordinal)
        || name.StartsWith(kGameDataPrefix, StringComparison.Ordinal);

    public void SetTagResult(TagResult type, bool result) => m_dicTagResult[type] = result;

    /// <summary>Scripts may write only the story's release bits.</summary>
    public bool SetGameData(string name, string? value)
    {
        if (name != kGameDataPrefix + "SAVE" || !int.TryParse(value, out int bits))
        {
            return false;
        }

        releaseInfo = bits & kReleaseInfoMaskData;
        return true;
    }

    /// <summary>The value of a game variable, or null when the name is none.</summary>
    public string? GetGameData(string? name) => name switch
    {
        null => null,
        _ when name.StartsWith(kSystemPrefix, StringComparison.Ordinal) =>
            m_dicTagResult.Any(result => result.Value && name == $"${result.Key}") ? "1" : "0",
        _ when name.StartsWith(kMasterPrefix, StringComparison.Ordinal) => GetMasterVariable(name.Split('_')),
        _ when name.StartsWith(kGameDataPrefix, StringComparison.Ordinal) =>
            GetStateVariable(name[kGameDataPrefix.Length..])?.ToString(),
        _ => null,
    };

    [GeneratedRegex("<.*?>", RegexOptions.Singleline)]
    private static partial Regex RichTextTag();

    private static ActorData? FindIdol(int actorId) => Work.actorDataList.GetData(actorId);

    private static int ParseOrZero(ReadOnlySpan<char> text) => int.TryParse(text, out int number) ? number : 0;

    private static string? FindNickname(int actorId, int level) =>
        ActorNicknameMaster.instance.OrNull()?.GetLevelData(actorId, level)?.name;

    private static string? GetMasterVariable(string[] parts) =>
        parts is [_, "NICKNAME", var idol, var level, ..] ? FindNickname(ParseOrZero(idol), ParseOrZero(level)) : null;

    private static string GetScriptName(int actorId) =>
        ScenarioActorMaster.instance.OrNull()?.Get(actorId)?.masterId ?? "0";

    private static string GetRichNickname(int actorId)
    {
        string? nickname = FindIdol(actorId)?.nickname is { Length: > 0 } chosen ? chosen : FindNickname(actorId, 0);
        return actorId > 0 && nickname != null ? GetRichName(nickname, TextComponent.kColorActor) : "????";
    }

    private void ClearVariables()
    {
        m_dicTagResult.Clear();
        m_deckOrder = null;
        m_prevRozororuvData = null;
    }

    private object? GetStateVariable(string name) => name switch
    {
        "CHARA_MAIN" => scenarioInfo == null ? "0" : GetScriptName(storyActorId),
        "LV" => Work.userData.level,
        "GRADE" => Work.userData.gradeLevel,
        "NAME_P" => GetRichName(Work.userData.name + Work.userData.nickname, TextComponent.kColorPlayer),
        "SAVE" => releaseInfo,
        "STORY_TYPE" => scenarioInfo?.storyType ?? 0,
        "ROZORORUV_STAGE" => prevRozororuvData.stageId,
        "ROZORORUV_FAN" => prevRozororuvData.getFan,
        "ROZORORUV_TENSION" => prevRozororuvData.tension,

        // The home's part of the day, as its rooms show it (0 day, 1 evening, 2 night), so that a story which keeps
        // to no hour of its own can keep to the home's.
        "TIME_ZONE" => HomeGroundMaster.GetTimeZone(Work.currentTime.Hour),
        _ when name.StartsWith(kDeckVariable, StringComparison.Ordinal) =>
            GetDeckVariable(name[kDeckVariable.Length..]),
        _ => GetIdVariable(name),
    };

    private object? GetIdVariable(string name)
    {
        foreach (var (prefix, suffix, read) in s_idVariables)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && ParseId(name[prefix.Length..], suffix) is { } id)
            {
                return read(Math.Max(id, 0)) ?? 0;
            }
        }

        return null;
    }

    private int? ParseId(string text, Suffix suffix)
    {
        const string kMain = "_MAIN";
        if (text.Length == 0)
        {
            return suffix == Suffix.OptionalIdol ? scenarioInfo?.actorId : null;
        }

        if (suffix == Suffix.IdOrSeries
            && text.Length > kMain.Length
            && text.StartsWith(kMain, StringComparison.Ordinal))
        {
            int series = ParseOrZero(text.AsSpan(kMain.Length + 1));
            return series >= 1 ? storyActorId + kSeriesStep * series : 0;
        }

        return ParseOrZero(text.AsSpan(1));
    }

    /// <summary>The other idols: the deck's in a random order, then the rest. The first has no number.</summary>
    private string? GetDeckVariable(string number)
    {
        int place = number.Length == 0 ? 1 : ParseOrZero(number);
        if (scenarioInfo == null || (number.Length > 0 && place < 2))
        {
            return null;
        }

        m_deckOrder ??=
        [
            .. Work.userDeck.mainDeck.Select(member => member.actorId).Shuffle()
                .Union(Enumerable.Range(1, ActorMaster.Count))
                .Where(actorId => actorId != storyActorId),
        ];
        return place <= m_deckOrder.Length ? GetScriptName(m_deckOrder[place - 1]) : null;
    }
}
