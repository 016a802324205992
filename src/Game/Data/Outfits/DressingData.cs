/*
 * Holds what the dressing room works on: two scratch idols, the sort, filter and wallpaper
 * choices, and the photo scene to show next. SaveSortFilter writes the choices to the local
 * preferences as one JSON text, and LoadSortFilter reads them back through the same key names.
 * SetDressingShotObject loads a recommended shot into the scene values of the shared
 * Work.dressingData. Clear empties the two scratch idols alone and leaves the choices and scene
 * values as they are.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The dressing room's working state, which never reaches the player's records by itself.</summary>
public class DressingData
{
    /// <summary>
    /// The preferences key of the whole JSON text. The five keys below name the fields inside it,
    /// and the same constants tag the properties, so renaming one loses the choice saved under the
    /// old name.
    /// </summary>
    public const string kLocalDataKeyDressingSortFilter = "localData.DressingSortFilter";
    public const string kLocalDataKeyDressingdressSort = "DressingdressSort";
    public const string kLocalDataKeyDressingdressFilter = "DressingdressFilter";
    public const string kLocalDataKeyDressingacceSort = "DressingacceSort";
    public const string kLocalDataKeyDressingacceFilter = "DressingacceFilter";
    public const string kLocalDataKeyWallpaperId = "WallpaperId";

    public enum DressSort
    {
        Id,
        Name,
        New,
    }

    public enum AcceSort
    {
        Id,
        Name,
        New,
        Series,
    }

    public enum DressType
    {
        Plain,
        Stage,
    }

    public enum AcceType
    {
        All,
        Head,
        Face,
        Body,
    }

    /// <summary>A scratch idol that screens copy a real one into and dress freely.</summary>
    public ActorData actorData { get; } = new();

    /// <summary>A second scratch idol, for saved photo scenes and results.</summary>
    public ActorData cutActorData { get; } = new();
    public RecommendShotData? recommendShotData { get; set; }

    [AnswerKey(kLocalDataKeyDressingdressSort)] public DressSort dressSort { get; set; }
    [AnswerKey(kLocalDataKeyDressingdressFilter)] public DressType dressType { get; set; }
    [AnswerKey(kLocalDataKeyDressingacceSort)] public AcceSort acceSort { get; set; }
    [AnswerKey(kLocalDataKeyDressingacceFilter)] public AcceType acceType { get; set; }
    [AnswerKey(kLocalDataKeyWallpaperId)] public int wallpaperId { get; set; }

    // The saved photo scene that is about to be shown.
    public int sceneActorId { get; set; }
    public int sceneDressid { get; set; }
    public List<int> sceneAccessoryIdList { get; set; } = [];
    public int sceneMotionId { get; set; }
    public int sceneFacialId { get; set; }
    public int sceneBackPanelId { get; set; }
    public int lookAt { get; set; }
    public float sceneCameraZoom { get; set; }
    public Vector3 sceneCameraPos { get; set; }
    public Vector3 sceneCameraAngles { get; set; }
    public Vector3 sceneCharaAngles { get; set; }

    /// <summary>The tutorial's first part, in which the dressing room leads the player step by step.</summary>
    public static bool isEarlyTutorial => Work.GetTutorialStep() <= CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_PRESENT;

    /// <summary>
    /// An exact match with the end step, whereas the early part is a range that includes the
    /// first-present step.
    /// </summary>
    public static bool isTutorialEnd => Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END;

    public int actorId => actorData.actorId;
    public int cutActorId => cutActorData.actorId;

    public static void SetDressingShotObject(RecommendShotData shot)
    {
        // The method is static, so it fills the one shared object and not an instance that the
        // caller holds.
        var data = Work.dressingData;
        data.sceneActorId = shot.actorId;
        data.sceneDressid = shot.dressId;
        // Copied into a new list, so that later changes to the scene's accessories do not reach
        // the shot.
        data.sceneAccessoryIdList = [.. shot.accessoryIdArray];
        data.sceneFacialId = shot.actorFacialId;
        data.sceneMotionId = shot.actorMotionId;
        data.sceneBackPanelId = shot.backPanelPaperId;
        data.lookAt = shot.lookAt;
        data.sceneCameraPos = shot.cameraSetting.cameraPos;
        data.sceneCameraAngles = shot.cameraSetting.cameraAngles;
        data.sceneCharaAngles = shot.cameraSetting.rotationActor;
    }

    public void Clear()
    {
        actorData.Clear();
        cutActorData.Clear();
    }

    public void SaveSortFilter()
    {
        // The export is limited to the keys named here, so a new choice has to be added to them or
        // it is not saved.
        var state = AnswerKeys.Export(
            this, kLocalDataKeyDressingdressSort, kLocalDataKeyDressingdressFilter, kLocalDataKeyDressingacceSort,
            kLocalDataKeyDressingacceFilter, kLocalDataKeyWallpaperId);
        UniversalPrefs.SetString(kLocalDataKeyDressingSortFilter, Json.Write(state));
    }

    public void LoadSortFilter() =>
        AnswerKeys.Import(this, CommandResult.FromJson(UniversalPrefs.GetString(kLocalDataKeyDressingSortFilter, "")));
}
