using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// One place to stand in a room in VR: where the viewer goes, and whether they turn to its facing, take its height
/// or become the cat there.
/// </summary>
public sealed class WarpMarker : Component
{
    [Stored] internal bool m_lookAtPlayer;
    [Stored] internal bool m_changeRotation;
    [Stored] internal bool m_changeHeight;
    [Stored] internal float m_producerHeight = 1.64f;
    [Stored] internal bool m_changePovType;
    [Stored] internal VRHomeMain.PointOfView m_povType = VRHomeMain.PointOfView.Human;
    [Stored] internal StoredEvent<Entity> m_onEnterWarpPointEvents = new();

    private readonly List<MeshButton> m_meshButtonList = [];

    /// <summary>Raised with the rig's object when the viewer is sent here.</summary>
    public StoredEvent<Entity> onEnterWarpPointEvents => m_onEnterWarpPointEvents;

    public IReadOnlyList<MeshButton> meshButtonList => m_meshButtonList;

    /// <summary>Finds its buttons again, and turns its sign towards the viewer.</summary>
    public void Init()
    {
        m_meshButtonList.Clear();
        m_meshButtonList.AddRange(GetAllInChildren<MeshButton>(includeInactive: true));
        if (!m_lookAtPlayer)
        {
            return;
        }

        if (VRHomeMain.GetInstance() is { } rig)
        {
            if (Transform.ChildCount > 0)
            {
                Transform.GetChild(0).LookAt(rig.Transform.Position, Vectors.Up);
            }
        }
        else
        {
            Transform.LookAt(Vector3.Zero, Vectors.Up);
        }
    }

    /// <summary>Moves the rig on <paramref name="obj"/> here.</summary>
    public void Warp(Entity? obj)
    {
        if (obj.OrNull()?.Get<VRHomeMain>() is not { } rig)
        {
            return;
        }

        rig.Transform.Position = Transform.Position;
        if (m_changeRotation)
        {
            rig.playerRoot.OrNull()?.LocalRotation = Transform.LocalRotation;
            VRManager.Recenter();
        }

        if (m_changeHeight)
        {
            rig.SetProducerHeight(m_producerHeight);
        }

        if (m_changePovType)
        {
            rig.iAmCat = m_povType == VRHomeMain.PointOfView.Cat;
        }
    }

    public void Warp() => Warp(VRHomeMain.GetInstance()?.Entity);

    protected override void OnEnable()
    {
        Init();
        onEnterWarpPointEvents.AddListener(Warp);
    }

    protected override void OnDisable() => onEnterWarpPointEvents.RemoveListener(Warp);
}
