using System.Security.Cryptography;
using System.Text;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>What every way of playing a song, and its result screens, have in common.</summary>
public static class RhythmUtility
{
    private const int kDefaultPointBorder = 100000;

    /// <summary>Goes to a scene. A play scene is restarted in place.</summary>
    public static void ChangeScene(string name)
    {
        if (name is SceneNames.RhythmMain or SceneNames.RhythmRozororuv or SceneNames.RhythmAutoPlay)
        {
            SceneManager.UnloadSceneAsync(name);
            SceneManager.LoadSceneAdditive(name);
        }
        else
        {
            SceneManager.Load(name);
        }
    }

    /// <summary>The driver of the stage, if its scene is loaded.</summary>
    public static RhythmCutscene? GetRhythmCutscene() => World.Find(SceneNames.RhythmCutscene)?.Get<RhythmCutscene>();

    /// <summary>The technique value: what the player's own judgements scored, in percent of a flawless play.</summary>
    public static int GetPlayerTrueSkill(
        IReadOnlyList<Judge>? judges, float[] judgeCoefficients, ComboCoefficientInfo[]? comboCoefficients) =>
        JudgeDraws.GetPlayerTrueSkill(judges, judgeCoefficients, ComboCoefficientInfo.Steps(comboCoefficients));

    public static int GetTotalScore(int baseScore, bool isNormalPlay)
    {
        var live = Work.rhythmGame;
        float coefficient = live.selectDifficultyMaster is { } setting
            ? MusicLevelScoreCoefficientMaster.instance.OrNull()?.Get(setting.musicLevel)?.coefficient ?? 1f
            : 1f;
        return LiveSetup.GetTotalScore(baseScore, coefficient, live.normalPlayBonus, isNormalPlay);
    }

    /// <summary>The best total score of the selected song at a difficulty of play, Easy to Inferno; else 0.</summary>
    public static int GetHighScore() =>
        Work.rhythmGame.selectDifficultyData is { type: >= (int)Difficulty.Easy and <= (int)Difficulty.Inferno } record
            ? record.bestTotalScore
            : 0;

    /// <summary>The score that the selected difficulty's ranks are measured against.</summary>
    public static int GetPointBorder() => Work.rhythmGame.selectDifficultyMaster?.pointBorder ?? kDefaultPointBorder;

    /// <summary>Imports the answer to a finished, retired or terminated live.</summary>
    public static void SetResultData(CommandResult result)
    {
        Work.Import(result, null);
        if (result.GetChild("rhythm_result") is { } outcome)
        {
            AnswerKeys.Import(Work.rhythmGame, outcome);
        }
    }

    /// <summary>The snapshot that <see cref="GetNewClearMissionData"/> compares with after the finish answer.</summary>
    public static List<MissionData.Data> GetCleardMissionDataList() =>
    [
        .. GetSongMissions().Select(mission => new MissionData.Data(mission.mission_id) { status = mission.status }),
        .. Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE),
    ];

    /// <summary>The song's missions that the live achieved, then any other whose reward it brought.</summary>
    public static List<RhythmGameData.PlayAchievementInfo> GetNewClearMissionData(
        List<MissionData.Data> oldMissionDataList)
    {
        static bool IsAchieved(MissionData.Data mission) => mission.status >= CSDEF.MISSION.STATUS_CLEAR;

        var achieved = GetSongMissions().Where(IsAchieved)
            .Concat(Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE))
            .Select(mission => mission.mission_id)
            .Except(oldMissionDataList.Where(IsAchieved).Select(mission => mission.mission_id));
        return [.. achieved.Select(id => new RhythmGameData.PlayAchievementInfo(id))];
    }

    public static List<ScenarioSaveData.Data> GetNewOpendScenarioData(
        List<ScenarioSaveData.Data> oldScenarioDataList) =>
        Work.scenario.GetOpenedTypeAlbumList().FindAll(story =>
            !oldScenarioDataList.Exists(old => old.scenarioId == story.scenarioId && old.lockLevel == LockLevel.Open));

    /// <summary>Shuffles in place, with a generator of its own.</summary>
    public static List<int> ListShuffle(List<int> aList)
    {
        var random = new Random(Rand.Range(1, 100));
        for (int i = 0; i < aList.Count; i++)
        {
            int j = i + (int)((aList.Count - i) * random.NextDouble());
            (aList[i], aList[j]) = (aList[j], aList[i]);
        }

        return aList;
    }

    /// <summary>Skill and combo voices keep silent while the fever's call and response can be heard.</summary>
    public static bool IsSkillVoice(bool isPreparation) =>
        !isPreparation
        || Work.option.rhythmFeverEffect is OptionData.RhythmEffectMode.EffectOnly or OptionData.RhythmEffectMode.Off;

    /// <summary>
    /// The check text that goes to the server with a score: the first nine hexadecimal digits of the SHA-256 of
    /// "player id:score". It shows up a score that was edited in memory; it is no secret.
    /// </summary>
    public static string ChangeCheatGuardScore(int score) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{Work.playerId}:{score}")))[..9];

    private static IEnumerable<MissionData.Data> GetSongMissions() =>
        MissionSheetMaster.GetMusicMissionSeat(Work.rhythmGame.selectMusicId)
            .SelectMany(sheet => MissionMaster.GetAllFromMissionSeatId(sheet.missionSheetId))
            .Select(row => Work.missionData.Get(row.missionId))
            .OfType<MissionData.Data>();
}
