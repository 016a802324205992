using Solvaren.Game.Idol;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Game.Cutscenes;

/// <summary>A key that opens into a shape until its first point, holds it, and closes from its last point on.</summary>
public abstract class HeldShapeAction : StageActorAction
{
    private bool m_isHolding;

    protected enum Phase
    {
        Opening,
        Holding,
        Closing,
    }

    /// <summary>Whether every idol has been given the held shape, which is then left to other keys to change.</summary>
    protected bool isHeld { get; private set; }

    public override void LateUpdateTime(float currentTime) => isHeld = m_isHolding;

    /// <summary>Blends the chosen parts of the face between two expressions.</summary>
    protected static void Blend(
        ActorFacialControllerEx face, FaceType from, FaceType to, float rate, (bool Brows, bool Eyes, bool Mouth) parts)
    {
        (face.isIgnoreEyeBlow, face.isIgnoreEye, face.isIgnoreMouth) = (!parts.Brows, !parts.Eyes, !parts.Mouth);
        face.SetFaceKitCut(from, to, rate);
    }

    protected void Restart() => isHeld = m_isHolding = false;

    protected (Phase Phase, float Rate) Locate(float currentTime, float openFrame, float closeFrame)
    {
        float closingFor = currentTime - closeFrame / KitCutHelper.Fps;
        bool isOpening = currentTime <= openFrame / KitCutHelper.Fps;
        m_isHolding = !isOpening && closingFor < 0f;
        isHeld &= m_isHolding;
        return isOpening ? (Phase.Opening, KitCutHelper.GetRate(currentTime, openFrame))
            : m_isHolding ? (Phase.Holding, 1f)
            : (Phase.Closing, KitCutHelper.GetRate(closingFor, duration - closeFrame));
    }

    /// <summary>The same by a list of up to two points; without any, the whole key is the opening.</summary>
    protected (Phase Phase, float Rate) Locate<TPoint>(float currentTime, List<TPoint> points)
        where TPoint : TimelineItemDivisionData =>
        points.Count == 0
            ? (Phase.Opening, Progress(currentTime))
            : Locate(currentTime, points[0].Frame, points[^1].Frame);
}
