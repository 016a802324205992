using Solvaren.Engine.Tweening;

namespace Solvaren.Game.Idol;

// What a motion brings with it besides its clips: props, and the lowering of the skeleton onto a seat.
public partial class ActorMotionController
{
    /// <summary>Seconds for which props stay hidden after enabling, while the idol herself fades in.</summary>
    private const float kDelayCancelHideGadget = 1.5f;

    private ActorMotionGadget? m_gadget;
    private Tween? m_tweenGadget;
    private readonly BoneRootMover m_boneRoot = new();
    private bool m_isHideGadget;

    // Requests since the last one that began with props.
    private int m_gadgetPassCounter;

    public Transform transformRoot => Transform;

    public Transform? transformHandL { get; set; }

    public Transform? transformHandR { get; set; }

    /// <summary>Its local position when it is assigned is where it stands; zero is where it sits.</summary>
    public Transform? transformBoneRoot
    {
        get => m_boneRoot.transformBoneRoot;
        set
        {
            m_boneRoot.transformBoneRoot = value;
            ResetBoneRoot(true);
        }
    }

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

    public void ResetBoneRoot(bool isKeepPrev) => MoveBoneRoot(isKeepPrev && isSitting, 0f, 0f);

    public void SetBoneRootPosition(Data? data, bool immediate)
    {
        if (data is { isBoneRoot: true })
        {
            float share = immediate ? 0f : 1f;
            MoveBoneRoot(data.isBoneRootPosZero, data.boneRootDelay * share, data.boneRootDuration * share);
        }
    }

    /// <summary>Sits at once, or rises in step with the stand-up motion.</summary>
    public void SetBoneRootPosition(bool isSit)
    {
        if (!isSit && m_seat.GetDynamicMotionData(m_seat.standUp) is { } rising)
        {
            MoveBoneRoot(rising.isBoneRootPosZero, rising.boneRootDelay, rising.boneRootDuration);
        }
        else
        {
            MoveBoneRoot(isSit, 0f, 0f);
        }
    }

    /// <summary>Turns to the other of the two sets of props, and gives its number.</summary>
    public int StartGadget() => m_gadget?.StartGadget() ?? 0;

    public int GetPosGadget() => m_gadget?.GetPosGadget() ?? 0;

    public void CreateGadget(Data data, bool immediate)
    {
        bool isHide = m_isHideGadget || IsHoldingBackGadgets;
        foreach (Attachment prop in data.attachments)
        {
            float start = immediate ? 0f : prop.start;
            m_gadget?.Create(prop.position, prop.category, start, AnchorOf(prop), Entity.Layer, isHide);
        }
    }

    public void RemoveGadget(Data data, bool immediate, int pos)
    {
        foreach (Attachment prop in data.attachments)
        {
            m_gadget?.Remove(prop.position, pos, prop.category, immediate ? 0f : prop.end);
        }
    }

    /// <summary>Keeps the props in place when a motion that starts at once holds the very same ones.</summary>
    public bool SetReuseGadget(Data? data, bool immediate)
    {
        if (data == null || !immediate || m_gadget == null)
        {
            return false;
        }

        Attachment[] props = Array.FindAll(data.attachments, prop => AnchorOf(prop) != null);
        if (props.Length == 0 || !props.All(prop => m_gadget.IsReuse(prop.position, prop.category)))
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

    private void HoldBackGadgets()
    {
        m_tweenGadget?.Kill();
        m_tweenGadget = Delay(kDelayCancelHideGadget, UpdateHideGadget);
    }

    private Transform? AnchorOf(Attachment prop) => prop.position switch
    {
        ActorMotionGadget.TypePos.HandL => transformHandL,
        ActorMotionGadget.TypePos.HandR => transformHandR,
        _ => transformRoot,
    };

    private void StopBoneRoot() => m_boneRoot.Stop();

    private void MoveBoneRoot(bool toSeat, float delay, float duration) => m_boneRoot.Move(toSeat, delay, duration);
}
