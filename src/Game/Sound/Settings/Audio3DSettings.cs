/*
 * Holds the spatial values of one group and writes them to a source's SpatialSettings. AudioPlayer
 * calls ApplyTo while it prepares an instance, unless the play is forced to 2D or the label has no
 * group.
 */
using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>How the labels that name this group are heard from a place.</summary>
public sealed class Audio3DSettings : Asset
{
    [Stored] public string spatialName = "";
    [Stored] public float spatialBlend = 1f;
    [Stored] public float reverbZoneMix = 1f;
    [Stored] public float dopplerLevel = 1f;
    [Stored] public int spread;
    [Stored] public AudioRolloffMode rolloffMode;
    [Stored] public float minDistance = 1f;
    [Stored] public float maxDistance = 500f;
    [Stored] public Curve? customRolloffCurve = Curve.Linear(0f, 1f, 1f, 0f);
    [Stored] public Curve? spatialBlendCurve = Curve.Constant(1f);
    [Stored] public Curve? reverbZoneMixCurve = Curve.Constant(1f);
    [Stored] public Curve? spreadCurve = Curve.Constant(0f);

    /// <summary>
    /// Writes every stored value but the name, so a reused source keeps none of these from an
    /// earlier group. A new field needs a line here to take effect.
    /// </summary>
    internal void ApplyTo(SpatialSettings spatial)
    {
        spatial.Blend = spatialBlend;
        spatial.ReverbZoneMix = reverbZoneMix;
        spatial.DopplerLevel = dopplerLevel;
        spatial.Spread = spread;
        spatial.Rolloff = rolloffMode;
        spatial.MinDistance = minDistance;
        spatial.MaxDistance = maxDistance;
        spatial.RolloffCurve = customRolloffCurve;
        spatial.BlendCurve = spatialBlendCurve;
        spatial.ReverbZoneMixCurve = reverbZoneMixCurve;
        spatial.SpreadCurve = spreadCurve;
    }
}
