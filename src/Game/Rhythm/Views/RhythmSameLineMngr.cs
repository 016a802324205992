using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The lines between note parts that are due at the same time.</summary>
public sealed class RhythmSameLineMngr : ViewPool<NoteBondLine, NoteBondLine.ViewInfo>
{
    // By the two lanes, in either order.
    private static readonly Type[,] s_types =
    {
        { Type.Full, Type.PartLL, Type.HalfL, Type.AlmostL, Type.Full },
        { Type.PartLL, Type.AlmostR, Type.PartL, Type.Middle, Type.AlmostR },
        { Type.HalfL, Type.PartL, Type.HalfR, Type.PartR, Type.HalfR },
        { Type.AlmostL, Type.Middle, Type.PartR, Type.PartRR, Type.PartRR },
        { Type.Full, Type.AlmostR, Type.HalfR, Type.PartRR, Type.Full },
    };

    [Stored] internal NoteBondLine m_sameLine = null!;

    /// <summary>The span of a line, by the lanes it joins.</summary>
    public enum Type
    {
        Full,
        AlmostL,
        AlmostR,
        HalfL,
        Middle,
        HalfR,
        PartLL,
        PartL,
        PartR,
        PartRR,
        Max,
    }

    protected override NoteBondLine template => m_sameLine;

    protected override int size => 20;

    /// <summary>
    /// The order of the lanes does not matter. A pair that leaves the five lanes follows its lower lane, as two parts on
    /// that lane would, and a lower lane outside them spans the row.
    /// </summary>
    public static Type GetType(int keyNoA, int keyNoB)
    {
        (int lo, int hi) = keyNoA <= keyNoB ? (keyNoA, keyNoB) : (keyNoB, keyNoA);
        if (lo < 0 || lo >= kLaneCount)
        {
            return Type.Full;
        }

        return s_types[lo, hi < kLaneCount ? hi : lo];
    }

    protected override void Show(NoteBondLine view, in NoteBondLine.ViewInfo info)
    {
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected override void Hide(NoteBondLine view) => view.SetAlpha(0f);
}
