using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The line between two note parts that are due at the same time.</summary>
public class NoteBondLine : Component
{
    private static readonly Quaternion s_mirrored = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    [Stored] internal Image m_image = null!;

    private RhythmSameLineMngr.Type m_prevSameLineType = RhythmSameLineMngr.Type.Max;

    private RectTransform m_rectTrans => m_image.RectTransform;

    public void SetAlpha(float alpha) => m_image.Alpha = alpha;

    /// <summary>
    /// The design is as wide as the span at the icons, so the line grows and fades in as the notes come near. A line
    /// with no design is left as it was.
    /// </summary>
    public void SetViewInfo(in ViewInfo info)
    {
        if (getSameLineInfo(info.type) is not { } design)
        {
            return;
        }

        float share = MathF.Abs(info.posA.X - info.posB.X) / design.size.X;
        if (info.type != m_prevSameLineType)
        {
            m_prevSameLineType = info.type;
            m_image.Sprite = design.m_sprite;
            m_rectTrans.LocalRotation = design.isRight ? s_mirrored : Quaternion.Identity;
        }

        Vector2 centre = info.posB + (info.posA - info.posB) * 0.5f;
        m_rectTrans.Size = design.size;
        m_rectTrans.LocalScale = new Vector3(share, share, 1f);
        m_rectTrans.LocalPosition = new Vector3(centre.X, centre.Y + share * design.yAdjustment, 0f);
        m_image.Alpha = share;
    }

    /// <summary>The same-time lines of this line's field, one for each <see cref="RhythmSameLineMngr.Type"/>.</summary>
    protected virtual RhythmNoteDesignDefine.SameLine[]? GetSameLines() =>
        RhythmGameMainSetting.instance.OrNull()?.GetSameLines();

    private RhythmNoteDesignDefine.SameLine? getSameLineInfo(RhythmSameLineMngr.Type type) =>
        GetSameLines() is { } lines && (int)type < lines.Length ? lines[(int)type] : null;

    /// <param name="scale">The first part's.</param>
    public readonly record struct ViewInfo(Vector2 posA, Vector2 posB, float scale, RhythmSameLineMngr.Type type);
}
