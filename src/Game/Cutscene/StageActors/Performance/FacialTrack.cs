using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Cutscenes;

public sealed class FacialTrack : StageActorTrack
{
    public const string kEyebrow = "Facial_Eyebrow";
    public const string kEye = "Facial_Eye";
    public const string kMouth = "Facial_Mouth";

    protected override bool callsLateUpdate => true;

    protected override bool Fires(StageActorAction key) => key is StageActorFacialAction;

    /// <summary>The part of the face that the track's name speaks of.</summary>
    public Parts GetFacialPartsId() => Name switch
    {
        _ when Name.Contains(kEyebrow) => Parts.Eyeblow,
        _ when Name.Contains(kEye) => Parts.Eye,
        _ when Name.Contains(kMouth) => Parts.Mouth,
        _ => Parts.Any,
    };

    public void UpdateFacialPartsId() =>
        Array.ForEach(GetAllInChildren<StageActorFacialAction>(), key => key.partsId = GetFacialPartsId());

    /// <summary>The face of an idol's or idols' group; the extra idols' group, like any other, gives none.</summary>
    public FaceType GetDefaulFacialId() => TrackGroup.OrNull() switch
    {
        StageActorGroup group => group.defaultId,
        MultiStageActorGroup group => group.defaultId,
        _ => FaceType.None,
    };

    /// <summary>
    /// A key that starts where another ends blends from that one's face; a lone key goes back at its end.
    /// </summary>
    public override void LinkCheck()
    {
        var keys = GetAllInChildren<StageActorFacialAction>();
        foreach (StageActorFacialAction key in keys)
        {
            var other =
                Array.Find(keys, each => each != key && (each.frame == key.endFrame || each.endFrame == key.frame));
            bool follows = other != null && other.frame != key.endFrame;
            key.fromFacialId = follows || key.frame == 0f ? key.fromFacialId : GetDefaulFacialId();
            if (other == null)
            {
                (key.IsLinking, key.IsDefaultBack, key.defaultBackFacialId) = (false, true, key.fromFacialId);
            }
            else
            {
                (StageActorFacialAction first, StageActorFacialAction second) = follows ? (other, key) : (key, other);
                (second.IsLinking, second.fromFacialId, first.IsDefaultBack) = (true, first.facialId, false);
            }
        }
    }
}
