/*
 * Ties a named mesh shape to its renderer slot and face part, so that the facial controller can
 * write weights by name or by part, directly or blended.
 */
using Solvaren.Engine.Rendering;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Idol;

/// <summary>One blend shape of one mesh of a face. Weights run from 0 to 100, and may overshoot.</summary>
public sealed class BlendShapeData
{
    public BlendShapeData(string meshShapeName, SkinnedMeshRenderer meshRenderer, int shapeIndex)
    {
        this.meshRenderer = meshRenderer;
        this.shapeIndex = shapeIndex;
        // Drops everything up to the last dot, so "face.eye_close" gives "eye_close"; with no dot
        // the index is -1 and the whole name stays.
        blendShapeName = meshShapeName[(meshShapeName.LastIndexOf('.') + 1)..];
        // The underscore is required: "eye_close" is Eye, but a bare "eye" falls to Eyeblow.
        parts = blendShapeName.Split('_') switch
        {
            ["eye", _, ..] => Parts.Eye,
            ["mouth", _, ..] => Parts.Mouth,
            _ => Parts.Eyeblow,
        };
    }

    public string blendShapeName { get; }

    public SkinnedMeshRenderer meshRenderer { get; }

    public int shapeIndex { get; }

    public Parts parts { get; }

    public float weight
    {
        get => meshRenderer.GetBlendShapeWeight(shapeIndex);
        set => meshRenderer.SetBlendShapeWeight(shapeIndex, value);
    }

    public bool Any(Parts filter) => filter == Parts.Any || filter == parts;
}

/// <summary>The blend of one shape between two weights.</summary>
public sealed class BSLerp(BlendShapeData blendShapeData)
{
    /// <summary>
    /// Both ends keep their values between calls; 20 to 60 at t 0.5 writes 40.
    /// </summary>
    public float from;
    public float to;

    public BlendShapeData blendShapeData { get; } = blendShapeData;

    /// <param name="t">Not clamped.</param>
    public void Lerp(float t) => blendShapeData.weight = from + (to - from) * t;
}
