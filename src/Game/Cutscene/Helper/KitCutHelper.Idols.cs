using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

public static partial class KitCutHelper
{
    public const int kStageActorNum = 5;

    /// <summary>The slot number that lets a move key blend between its two ends' idols.</summary>
    public const int AutoMoveIndex = 5;

    /// <summary>The standard height of a head above the floor, in metres.</summary>
    public const float StageActorHeadSize = 1.29f;

    public static readonly StageActorSize[] StageActorBodyType =
        [StageActorSize.M, StageActorSize.L, StageActorSize.M, StageActorSize.S, StageActorSize.M];

    /// <summary>How far each slot's head is above the standard.</summary>
    public static readonly float[] StageActorAddSize = new float[kStageActorNum];

    /// <summary>How far a camera moves towards the centre for a small idol and for a large one.</summary>
    public static readonly float[] StageActorScale = [0.03f, -0.032f];

    public enum StageActorSize
    {
        S,
        M,
        L,
    }

    public static StageActorSize GetStageActorSize(int index) =>
        index is >= 0 and < kStageActorNum ? StageActorBodyType[index] : StageActorSize.M;

    public static StageActorSize GetStageActorSize(string bodyType) => bodyType switch
    {
        _ when bodyType.Contains("base_bone_s") => StageActorSize.S,
        _ when bodyType.Contains("base_bone_m") => StageActorSize.M,
        _ when bodyType.Contains("base_bone_l") => StageActorSize.L,
        _ => StageActorSize.M,
    };

    public static Transform? GetBone(Entity? actor, string name) =>
        actor.OrNull()?.Get<ActorConstructor>().OrNull()?.GetBone(name);

    public static void SetStageActorAddSize(Transform actor, int index)
    {
        Transform? head = GetBone(actor.Entity, ActorBones.kHead);
        if (head != null)
        {
            StageActorAddSize[index] = head.Position.Y - actor.Position.Y - StageActorHeadSize;
        }
    }

    public static bool IsHighHeeled(Transform actor) =>
        (GetBone(actor.Entity, ActorBones.kRoot).OrNull()?.Position.Y ?? 0f) >= 0f;

    /// <summary>
    /// The slot's head offset, less the value for a small idol and plus it for a large one; 0 for a build none of the
    /// three.
    /// </summary>
    public static float GetPositonYFromChara(int index, float value)
    {
        float head = index is >= 0 and < kStageActorNum ? StageActorAddSize[index] : 0f;
        return GetStageActorSize(index) switch
        {
            StageActorSize.S => head - value,
            StageActorSize.M => head,
            StageActorSize.L => head + value,
            _ => 0f,
        };
    }

    public static Vector3 GetPositonFromChara(int index, float value, Vector3 pos) =>
        pos.WithY(pos.Y + GetPositonYFromChara(index, value));

    /// <summary>The place raised by the slot's head offset and, for a small or a large idol, moved towards the centre.</summary>
    public static Vector3 GetPositonFromChara(int index, Vector3 pos)
    {
        float inwards = GetStageActorSize(index) switch
        {
            StageActorSize.S => StageActorScale[0],
            StageActorSize.L => StageActorScale[1],
            _ => 0f,
        };
        return GetPositonFromChara(index, 0f, pos.WithX(pos.X - MathF.Sign(pos.X) * inwards));
    }
}
