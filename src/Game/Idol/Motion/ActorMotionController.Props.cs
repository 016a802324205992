namespace Solvaren.Game.Idol;

// What a motion brings with it besides its clips: props (`MotionProps`), and the lowering of the skeleton onto a seat
// (`BoneRootMover`).
public partial class ActorMotionController
{
    private readonly BoneRootMover m_boneRoot = new();

    public Transform transformRoot => Transform;

    public Transform? transformHandL
    {
        get => m_props.transformHandL;
        set => m_props.transformHandL = value;
    }

    public Transform? transformHandR
    {
        get => m_props.transformHandR;
        set => m_props.transformHandR = value;
    }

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
        get => m_props.isHideGadget;
        set => m_props.isHideGadget = value;
    }

    public void ResetBoneRoot(bool isKeepPrev) => MoveBoneRoot(isKeepPrev && isSitting, 0f, 0f);

    public void SetBoneRootPosition(Data? data, bool immediate) => m_boneRoot.MoveFor(data, immediate);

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
    public int StartGadget() => m_props.StartGadget();

    public int GetPosGadget() => m_props.GetPosGadget();

    public void CreateGadget(Data data, bool immediate) => m_props.CreateGadget(data, immediate);

    public void RemoveGadget(Data data, bool immediate, int pos) => m_props.RemoveGadget(data, immediate, pos);

    /// <summary>Keeps the props in place when a motion that starts at once holds the very same ones.</summary>
    public bool SetReuseGadget(Data? data, bool immediate) => m_props.SetReuseGadget(data, immediate);

    public void RemoveGadgetPrev() => m_props.RemoveGadgetPrev();

    public void RemoveGadgetAll() => m_props.RemoveGadgetAll();

    public void HideGadgetAll(bool isHide) => m_props.HideGadgetAll(isHide);

    public void UpdateHideGadget() => m_props.UpdateHideGadget();

    private void StopBoneRoot() => m_boneRoot.Stop();

    private void MoveBoneRoot(bool toSeat, float delay, float duration) => m_boneRoot.Move(toSeat, delay, duration);
}
