using System.Diagnostics.CodeAnalysis;
using Part = Solvaren.Game.Idol.ActorMotionController.Data;
using State = Solvaren.Game.Idol.ActorMotionController.State;

namespace Solvaren.Game.Idol;

/// <summary>
/// The parts that take an idol onto her seat and off it again, made once from her sit motions and played again and
/// again: a motion asked for while she sits, or that has her sit, is wrapped in them.
/// </summary>
internal sealed class MotionSeat(ActorMotionController owner)
{
    private Part[]? m_sitStartData;
    private Part[]? m_sitEndData;
    private Part[]? m_sitEndQuickData;

    /// <summary>The part in which she sits down; null until a motion has been wrapped.</summary>
    public Part? sitDown => m_sitStartData?.FirstOrDefault();

    /// <summary>The part in which she sits still.</summary>
    public Part? sitting => m_sitStartData?.ElementAtOrDefault(1);

    /// <summary>The part in which she stands up.</summary>
    public Part? standUp => m_sitEndData?.FirstOrDefault();

    /// <summary>Swaps the stand-up part for the quick one when that is asked for.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    public Part? GetDynamicMotionData(Part? data) =>
        owner.isQuickRising && data != null && data == standUp && m_sitEndQuickData is [var quick, ..]
            ? quick
            : data;

    /// <summary>Wraps a motion in the parts that take the idol onto her seat and off it again.</summary>
    public List<Part> GetListApplySit(List<Part> list, bool prevSit, bool nextSit, bool immediate, bool isSitMotion)
    {
        m_sitStartData ??= GetListMotionWithBoneRoot(owner.sitStartMotionId);
        m_sitEndData ??= GetListMotionWithBoneRoot(owner.sitEndMotionId);
        m_sitEndQuickData ??= GetListMotionWithBoneRoot(owner.sitEndQuickMotionId);
        if (m_sitStartData is not [var sitDown, var sitting, ..] || m_sitEndData is not [var standUp, ..])
        {
            return list;
        }

        if (isSitMotion && (prevSit || immediate))
        {
            list.RemoveAll(part => part.state == State.Intro);
        }
        else if (!isSitMotion && prevSit != nextSit && !immediate)
        {
            list.Insert(0, nextSit ? sitDown : GetDynamicMotionData(standUp));
        }

        return nextSit ? [.. list, sitting, standUp] : list;
    }

    /// <summary>The parts of a sit-down or stand-up motion, which move the bone root each time they play.</summary>
    private Part[]? GetListMotionWithBoneRoot(int motionId)
    {
        bool isSit = false;
        Part[]? list = motionId > 0 ? owner.GetListMotion(motionId, out _, out isSit) : null;
        foreach (Part part in (list ?? []).Where(part => part.isBoneRoot))
        {
            part.isBoneRootPosZero = isSit;
            part.isKeepAction = true;
            part.action = (skip, _) => owner.SetBoneRootPosition(part, skip);
        }

        return list;
    }
}
