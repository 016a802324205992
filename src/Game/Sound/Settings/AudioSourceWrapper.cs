/*
 * Receives the stored fields of one set of 3D sound settings and turns them into an
 * Audio3DSettings through ToSettings.
 */
using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>The JSON form of an <see cref="Audio3DSettings"/>. Curves that it leaves out stay absent.</summary>
internal sealed class AudioSourceWrapper
{
    [Stored] public string spatialName = "";
    /// <summary>
    /// A field that the JSON leaves out keeps its initial value: a record with only a minDistance
    /// of 5 still gets a maxDistance of 500.
    /// </summary>
    [Stored] public float spatialBlend = 1f;
    [Stored] public float reverbZoneMix = 1f;
    [Stored] public float dopplerLevel = 1f;
    [Stored] public int spread;
    [Stored] public AudioRolloffMode rolloffMode;
    [Stored] public float minDistance = 1f;
    [Stored] public float maxDistance = 500f;
    [Stored] public Curve? customRolloffCurve;
    [Stored] public Curve? spatialBlendCurve;
    [Stored] public Curve? reverbZoneMixCurve;
    [Stored] public Curve? spreadCurve;

    /// <summary>
    /// Copies field by field, so a setting added above must be added here too, or its value is read
    /// and then lost.
    /// </summary>
    public Audio3DSettings ToSettings() => new()
    {
        spatialName = spatialName,
        spatialBlend = spatialBlend,
        reverbZoneMix = reverbZoneMix,
        dopplerLevel = dopplerLevel,
        spread = spread,
        rolloffMode = rolloffMode,
        minDistance = minDistance,
        maxDistance = maxDistance,
        customRolloffCurve = customRolloffCurve,
        spatialBlendCurve = spatialBlendCurve,
        reverbZoneMixCurve = reverbZoneMixCurve,
        spreadCurve = spreadCurve,
    };
}
