using Solvaren.Game.Idol;
using static Solvaren.Game.Cutscenes.KitCutHelper;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using TypeVoice = Solvaren.Game.Idol.ActorLipSync.TypeVoice;

namespace Solvaren.Game.Cutscenes;

/// <summary>Shows the mouth of a whole expression in place of a vowel, on every idol of the group.</summary>
public sealed class StageActorSpecialLipSyncAction : HeldShapeAction, IMultiKey, IDivisionData
{
    [Stored] public FaceType facialId = FaceType.Normal;
    [Stored] public FaceType startFacialId;
    [Stored] public FaceType endFacialId;
    [Stored] public List<FacialDivisionData> divisionList = [];

    public TypeVoice GetLipSyncId() => facialId == FaceType.Laugh ? TypeVoice.VowelA : TypeVoice.None;

    /// <summary>The authoring tools' name of the mouth an expression gives; none for one that gives no mouth.</summary>
    public static string GetFacialName(FaceType id) => id switch
    {
        FaceType.Normal => "通常の口「ん」",
        FaceType.Laugh => "満面の笑みの口「あ」",
        _ => "",
    };

    public static FaceType GetFacailId(FaceType id) => id;

    /// <summary>The sound of the key's mouth, as the authoring tools label it.</summary>
    public string GetLipSyncName() => facialId switch
    {
        FaceType.Normal => "ん",
        FaceType.Laugh => "あ",
        _ => "",
    };

    public FaceType GetCurrentFacailId() => facialId;

    public bool IsCurrentFacialId(FaceType id) => id == facialId;

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, frame);

    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    public override bool Accepts(KeyExecType type, int index) => !isEdit;

    /// <summary>A new key laughs, blending in over its first frame and out over its last.</summary>
    public override void SetDefaults(IStageActorInterface idol) =>
        (facialId, divisionList) = (FaceType.Laugh, [new() { Frame = 1f }, new() { Frame = duration - 1f }]);

    /// <summary>Forgets the neighbours' expressions, so that the key blends in from no expression and back to it.</summary>
    public void ResetData() => (startFacialId, endFacialId) = (FaceType.None, FaceType.None);

    public override void Initialize(IStageActorInterface idol, int index) => Sort();

    // Edited, or handed no idol, each step leaves the mouth as it is.
    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KeyExecType.Trigger, index))
        {
            Show(idol, startFacialId, facialId, 0f);
        }
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (!Acts(idol, KeyExecType.UpdateTime, index))
        {
            return;
        }

        (Phase phase, float rate) = Locate(currentTime, divisionList);
        if (divisionList.Count <= 2)
        {
            (FaceType from, FaceType to) = phase == Phase.Closing ? (facialId, endFacialId) : (startFacialId, facialId);
            Show(idol, from, to, rate);
        }
    }

    public override void End(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KeyExecType.End, index))
        {
            Show(idol, endFacialId, endFacialId, 1f);
        }
    }

    public override void ReverseTrigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KeyExecType.ReverseTrigger, index))
        {
            Show(idol, startFacialId, startFacialId, 1f);
        }
    }

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private static void Show(IStageActorInterface idol, FaceType from, FaceType to, float rate)
    {
        ActorFacialControllerEx? face = idol.facialControllerEx;
        if (face != null && idol.kitcutFacialController != null)
        {
            (bool brows, bool eyes) = (face.isIgnoreEyeBlow, face.isIgnoreEye);
            Blend(face, from, to, rate, (false, false, true));
            (face.isIgnoreEyeBlow, face.isIgnoreEye) = (brows, eyes);
        }
    }
}
