/*
 * Describes one photo-studio scene and carries it to and from the server. Import reads the plain
 * fields by their answer keys and passes the camera's text to CameraSetting through the table of
 * taken keys; Export does the reverse, writing the camera as JSON text into the same dictionary. A
 * new scene comes from CreateData with a random number and is empty until SetDefault, an import or
 * a caller gives it an idol and an outfit.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A saved photo-studio scene: an idol, her outfit and pose, a back panel and the camera.</summary>
public class RecommendShotData(int shotNo) : IBaseDataListItem, IRecordKey, IExportable, IAnswerKeyTaker
{
    public const string kIndexKey = "shot_no";
    private const string kCameraKey = "camera_setting";

    [AnswerKey("actor_id")] public int actorId;
    [AnswerKey("dress_id")] public int dressId;
    [AnswerKey("accessory_id_list")] public int[] accessoryIdArray = [];
    [AnswerKey("actor_motion_id")] public int actorMotionId;
    [AnswerKey("actor_facial_id")] public int actorFacialId;
    [AnswerKey("back_panel_paper_id")] public int backPanelPaperId;
    [AnswerKey("look_at")] public int lookAt;
    /// <summary>
    /// Has no answer key of its own, because it travels as text under camera_setting and goes
    /// through s_taken.
    /// </summary>
    public CameraSetting cameraSetting = new();

    /// <summary>The save slot, 1 to 3, or a random number until the shot is saved.</summary>
    [AnswerKey(kIndexKey)] public int shotNo { get; private set; } = shotNo;

    public int Key => shotNo;

    /// <summary>
    /// The hash can be any int, negative ones included, so code must not use an unsaved shot's
    /// number as a slot index.
    /// </summary>
    public static RecommendShotData CreateData() => new(Guid.NewGuid().GetHashCode());

    /// <summary>
    /// An idol without an outfit counts as empty too, which is what SetDefault leaves when no
    /// default dress is found.
    /// </summary>
    public bool IsEmpty() => actorId == 0 || dressId == 0;

    /// <summary>Starts over with an idol in her default outfit. The camera stays.</summary>
    public void SetDefault(int newActorId)
    {
        actorId = newActorId;
        dressId = DressMaster.GetActorSeries(actorId, 2)?.dressId ?? 0;
        // Needs the dressId set just above, since the default accessories depend on both idol and
        // dress. Without the master table the scene gets none.
        accessoryIdArray =
            ActorCoordinateMaster.instance.OrNull()?.GetDefaultAccessoryId(actorId, dressId, false) ?? [];
        actorMotionId = CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_POSE;
        actorFacialId = CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_EXPRESSION;
        backPanelPaperId = CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_BG;
        lookAt = 0;
    }

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export()
    {
        var exported = AnswerKeys.Export(
            this, kIndexKey, "actor_id", "dress_id", "accessory_id_list", "actor_motion_id", "actor_facial_id",
            "back_panel_paper_id", "look_at");
        // Written as a string, not as a nested object, because the import side parses this key's
        // value as text.
        exported[kCameraKey] = cameraSetting.ToJson();
        return exported;
    }

    /// <summary>The camera comes as JSON inside a text.</summary>
    private static readonly AnswerKeyTable<RecommendShotData> s_taken = new()
    {
        { kCameraKey, (shot, value) => shot.cameraSetting.FromJson(value.GetString()) },
    };

    public AnswerKeyTable takenKeys => s_taken;

    /// <summary>
    /// The camera's part of a scene. A new field needs an answer key, its name in Export and a line
    /// in CopyTo, or it is lost when saving or copying.
    /// </summary>
    public class CameraSetting : IExportable
    {
        [AnswerKey] public Vector3 cameraPos = new(0f, 1.37f, 0f);
        [AnswerKey] public Vector3 cameraAngles = new(7f, 180f, 0f);
        [AnswerKey] public Vector3 offsetPos = new(0f, 0.2f, 0f);
        [AnswerKey] public Vector3 offsetAngle = new(-20f, 0f, 0f);
        [AnswerKey] public Vector3 rotation;
        [AnswerKey] public Vector3 rotationActor;
        [AnswerKey] public float zlengthPersent = 1f;

        public void Import(CommandResult? result) => AnswerKeys.Import(this, result ?? new CommandResult());

        public Dictionary<string, object?> Export() => AnswerKeys.Export(
            this, "cameraPos", "cameraAngles", "zlengthPersent", "offsetPos", "offsetAngle", "rotation",
            "rotationActor");

        public string ToJson() => Json.Write(Export());

        public void FromJson(string text) => Import(CommandResult.FromJson(text));

        /// <summary>
        /// Overwrites the values inside the other object and does not replace it, so references to
        /// it stay valid. The vectors are structs, so the two settings share nothing afterwards.
        /// </summary>
        public void CopyTo(CameraSetting other)
        {
            other.cameraPos = cameraPos;
            other.cameraAngles = cameraAngles;
            other.offsetPos = offsetPos;
            other.offsetAngle = offsetAngle;
            other.rotation = rotation;
            other.rotationActor = rotationActor;
            other.zlengthPersent = zlengthPersent;
        }
    }
}
