using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The line from a flick to the next note of its slide. It stops short of the flick by the flick's size, and thickens
/// as the flick comes near.
/// </summary>
public class NoteSlideLine : Image
{
    private RectTransform m_rectTrans => RectTransform;

    public void SetAlpha(float alpha) => Alpha = alpha;

    public virtual void SetViewInfo(in ViewInfo info)
    {
        Vector2 along = info.secondPos - info.firstPos;
        float angle = MathF.Atan2(along.Y, along.X) * MathEx.RadToDeg + 180f;
        m_rectTrans.LocalEuler = new Vector3(0f, 0f, angle);
        m_rectTrans.Size = new Vector2(along.Length() - 80f * info.firstScale + 10f, m_rectTrans.Size.Y);
        m_rectTrans.LocalScale = new Vector3(1f, MathF.Min(1.5f * info.firstScale, 1f), 1f);
        m_rectTrans.LocalPosition = new Vector3(info.firstPos + along * 0.5f, 0f);
        Alpha = info.alpha;
    }

    /// <param name="firstPos">The flick's.</param>
    /// <param name="secondPos">The receiving note's.</param>
    /// <param name="alpha">Fades out as the flick comes within 100 units of its icon.</param>
    public readonly record struct ViewInfo(
        Vector2 firstPos, float firstScale, Vector2 secondPos, float secondScale, float alpha);
}
