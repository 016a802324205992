using Solvaren.Engine.Tweening;
using Attachment = Solvaren.Game.Idol.ActorMotionController.Attachment;
using Part = Solvaren.Game.Idol.ActorMotionController.Data;

namespace Solvaren.Game.Idol;

/// <summary>
/// The props that an idol's motions put in her hands or at her side, in two sets that take turns: each comes some
/// seconds into its part and goes some seconds into the last, and all stay hidden while she is hidden or fades in.
/// </summary>
internal sealed class MotionProps(ActorMotionController owner)
{
    /// <summary>Seconds for which props stay hidden after enabling, while the idol herself fades in.</summary>
    private const float kDelayCancelHideGadget = 1.5f;

    private ActorMotionGadget? m_gadget;
    private Tween? m_tweenGadget;
    private bool m_isHideGadget;

    public Transform? transformHandL { get; set; }

    public Transform? transformHandR { get; set; }

    public bool isHideGadget
    {
        get => m_isHideGadget;
        set
        {
            m_isHideGadget = value;
            UpdateHideGadget();
        }
    }

    private bool IsHoldingBackGadgets => m_tweenGadget is { IsActive: true };

    public void Build() => m_gadget = new ActorMotionGadget(owner.Entity);

    public int StartGadget() => m_gadget?.StartGadget() ?? 0;

    public int GetPosGadget() => m_gadget?.GetPosGadget() ?? 0;

    public void CreateGadget(Part data, bool immediate)
    {
        bool isHide = m_isHideGadget || IsHoldingBackGadgets;
        foreach (Attachment prop in data.attachments)
        {
            float start = immediate ? 0f : prop.start;
            m_gadget?.Create(prop.position, prop.category, start, AnchorOf(prop), owner.Entity.Layer, isHide);
        }
    }

    public void RemoveGadget(Part data, bool immediate, int pos)
    {
        foreach (Attachment prop in data.attachments)
        {
            m_gadget?.Remove(prop.position, pos, prop.category, immediate ? 0f : prop.end);
        }
    }

    public bool SetReuseGadget(Part? data, bool immediate)
    {
        // A hidden prop is not one that can stay: the next motion brings its own, hidden as well.
        if (data == null || !immediate || m_gadget == null || m_isHideGadget || IsHoldingBackGadgets)
        {
            return false;
        }

        Attachment[] props = Array.FindAll(data.attachments, prop => AnchorOf(prop) != null);
        if (props.Length == 0 || !props.All(prop =>
            m_gadget.IsReuse(prop.position, prop.category, 0f, AnchorOf(prop), owner.Entity.Layer, false, 0f)))
        {
            return false;
        }

        RemoveGadgetPrev();
        UpdateHideGadget();
        return true;
    }

    public void RemoveGadgetPrev() => m_gadget?.RemovePrev();

    public void RemoveGadgetAll() => m_gadget?.RemoveAll();

    public void HideGadgetAll(bool isHide) => m_gadget?.HideAll(isHide);

    public void UpdateHideGadget()
    {
        if (!IsHoldingBackGadgets)
        {
            HideGadgetAll(m_isHideGadget);
        }
    }

    public void HoldBackGadgets()
    {
        m_tweenGadget?.Kill();
        m_tweenGadget = Tweens.Delay(kDelayCancelHideGadget, UpdateHideGadget).Linked(owner);
    }

    public void StopHoldingBack() => m_tweenGadget?.Kill();

    public void Destroy() => m_gadget?.OnDestroy();

    private Transform? AnchorOf(Attachment prop) => prop.position switch
    {
        ActorMotionGadget.TypePos.HandL => transformHandL,
        ActorMotionGadget.TypePos.HandR => transformHandR,
        _ => owner.transformRoot,
    };
}
