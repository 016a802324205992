using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Cutscenes;

/// <summary>Blends to an expression, holds it and goes back. With three or more points it blends nothing.</summary>
public sealed class StageActorFacialAction : HeldShapeAction, IDivisionData
{
    [Stored] public FaceType fromFacialId = FaceType.Normal;
    [Stored] public FaceType facialId = FaceType.Normal;
    [Stored] public FaceType defaultBackFacialId = FaceType.Normal;

    /// <summary>Any stands for the brows and the eyes.</summary>
    [Stored] public Parts partsId;
    [Stored] public bool IsAllParts;
    [Stored] public bool IsDefaultBack = true;

    /// <summary>The expression is shown at once.</summary>
    [Stored] public bool IsDefaultKey;

    /// <summary>The key starts where another one ends.</summary>
    [Stored] public bool IsLinking;
    [Stored] public List<FacialDivisionData> DivisionList = [];

    /// <summary>The authoring tools' name of an expression; an unknown one has no expression.</summary>
    public static string GetFacialName(FaceType id) => id switch
    {
        FaceType.Normal => "通常",
        FaceType.LeftWink => "左目ウィンク",
        FaceType.Painful => "切なげ",
        FaceType.SmugFace => "ドヤ顔",
        FaceType.Moist => "しっとり",
        FaceType.ShyFace => "テレ顔",
        FaceType.Laugh => "満面の笑み",
        FaceType.DoubtEye => "ジト目",
        FaceType.Angry => "怒り",
        FaceType.Surprise => "驚き",
        FaceType.RightWink => "右目ウィンク",
        _ => "無表情",
    };

    public static FaceType GetFacailId(FaceType id) => id;

    public FaceType GetCurrentFacailId() => facialId;

    public bool IsCurrentFacialId(FaceType id) => id == facialId;

    public bool IsCurrentFacialPartsId(Parts id) => id == partsId;

    /// <summary>The authoring tools' name of the parts a key changes; an unknown value stands for Any.</summary>
    public string GetFacialPartsName(Parts parts) => parts switch
    {
        Parts.Eyeblow => "眉",
        Parts.Eye => "目",
        Parts.Mouth => "口",
        _ => IsAllParts ? "目と眉と口" : "目と眉",
    };

    /// <summary>Whether the expression leaves both eyes open enough to blink.</summary>
    public bool IsBlinkFacial() => facialId is not (FaceType.LeftWink or FaceType.RightWink or FaceType.Painful
        or FaceType.Moist or FaceType.ShyFace or FaceType.Laugh);

    public override void SetDefaults(IStageActorInterface idol) =>
        (duration, DivisionList) = (18f, [new() { Frame = 1f }, new() { Frame = 17f }]);

    public override void Initialize(IStageActorInterface idol, int index)
    {
        Sort();
        Restart();
    }

    public void Sort() => TimelineItemDivisionData.Sort(DivisionList, frame);

    public List<TimelineItemDivisionData> GetDivisonList() => [.. DivisionList];

    // Edited, or handed no idol, each step leaves the face as it is.
    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (!Acts(idol, KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

        Show(idol, fromFacialId, facialId, IsDefaultKey ? 1f : 0f);
        Restart();
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (!Acts(idol, KitCutHelper.KeyExecType.UpdateTime, index))
        {
            return;
        }

        (Phase phase, float rate) = Locate(currentTime, DivisionList);
        if (IsDefaultKey || isHeld || DivisionList.Count > 2)
        {
            return;
        }

        bool holds = DivisionList.Count == 2;
        if (phase != Phase.Closing)
        {
            Show(idol, fromFacialId, facialId, rate);
        }
        else if (IsDefaultBack)
        {
            Show(idol, holds ? facialId : fromFacialId, defaultBackFacialId, rate);
        }
        else
        {
            Show(idol, facialId, holds ? facialId : defaultBackFacialId, 1f);
        }
    }

    public override void End(ref IStageActorInterface idol, int index)
    {
        if (IsDefaultBack && Acts(idol, KitCutHelper.KeyExecType.End, index))
        {
            Show(idol, defaultBackFacialId, defaultBackFacialId, 1f);
        }
    }

    public override void ReverseTrigger(ref IStageActorInterface idol, int index)
    {
        if (!IsLinking && Acts(idol, KitCutHelper.KeyExecType.ReverseTrigger, index))
        {
            Show(idol, fromFacialId, fromFacialId, 1f);
        }
    }

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private void Show(IStageActorInterface idol, FaceType from, FaceType to, float rate)
    {
        if (idol.facialControllerEx != null && idol.kitcutFacialController != null)
        {
            Blend(idol.facialControllerEx, from, to, rate, (
                IsAllParts || partsId is Parts.Any or Parts.Eyeblow,
                IsAllParts || partsId is Parts.Any or Parts.Eye,
                IsAllParts || partsId is Parts.Mouth));
        }
    }
}

/// <summary>A point of an expression key: the end of its blend in, or the start of its blend back.</summary>
public sealed class FacialDivisionData : TimelineItemDivisionData
{
    /// <summary>For the authoring tools' preview; play never reads it.</summary>
    [Stored] public bool IsPlaying;
}
