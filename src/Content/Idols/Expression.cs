using Solvaren.Game.Idol;

namespace Solvaren.Content.Idols;

/// <summary>What a face is doing, in figure units. Each blend shape is one of these, less the face at rest.</summary>
internal sealed record Expression
{
    public static Expression Rest { get; } = new();

    public static Dictionary<string, Expression> Shapes { get; } = new()
    {
        [ActorFacialController.kEyeCloseShape] = new() { Shut = 1 },
        ["eye_smileL"] = new() { LeftSmile = 1 },
        ["eye_smileR"] = new() { RightSmile = 1 },
        ["brow_up"] = new() { BrowLift = 9 },
        ["brow_angry"] = new() { BrowTilt = 9 },
        ["brow_sad"] = new() { BrowTilt = -9 },
        ["mouth_a"] = new() { Open = 12 },
        ["mouth_a2"] = new() { Open = 19, HalfWidth = 13, Smile = 1 },
        ["mouth_i2"] = new() { Open = 8, HalfWidth = 16, Smile = 3 },
        ["mouth_u2"] = new() { Open = 9, HalfWidth = 6, Smile = -3 },
        ["mouth_e2"] = new() { Open = 13, HalfWidth = 15, Smile = 1 },
        ["mouth_o2"] = new() { Open = 18, HalfWidth = 9, Smile = -6 },
        ["mouth_grin"] = new() { Open = 15, HalfWidth = 15, Smile = 2 },
        ["mouth_frown"] = new() { HalfWidth = 9, Smile = -3.5f },
    };

    public float Shut { get; init; }
    public float LeftSmile { get; init; }
    public float RightSmile { get; init; }
    public float BrowLift { get; init; }

    /// <summary>How far the inner ends of the brows are lowered.</summary>
    public float BrowTilt { get; init; }

    public float Open { get; init; }
    public float HalfWidth { get; init; } = 12;

    /// <summary>How far the middle of the upper lip lies below its corners.</summary>
    public float Smile { get; init; } = 5;
}
