using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// An idol's face, on her bone root: writes its blend shapes from rows of the facial master, and runs her eyelids.
/// While it is disabled the eyelids rest, but the shapes can still be written.
/// </summary>
public sealed partial class ActorFacialController : Component
{
    private const float kTalkPeriod = 0.2f;

    /// <summary>Opens and shuts a plain mouth five times a second.</summary>
    public bool isAutoTalk;

    private readonly Dictionary<string, BSLerp> m_blendShapeLerp = [];
    private BSLerp[] m_shapes = [];

    // The mouth last written is a plain one, on which the talking mouth may run.
    private bool m_talkTrigger;
    private float m_talkRemining = kTalkPeriod;
    private Status m_talkStatus;

    /// <summary>The part of the face that a shape belongs to. As a filter, <see cref="Any"/> takes them all.</summary>
    public enum Parts
    {
        Any,
        Eyeblow,
        Eye,
        Mouth,
    }

    public enum Status
    {
        Open,
        Close,
        Blink,
    }

    public static ActorFacialController Create(Entity owner, Transform? meshRoot)
    {
        var controller = owner.GetOrAdd<ActorFacialController>();
        controller.CreateBlendShapeList(meshRoot);
        return controller;
    }

    public void CreateBlendShapeList(Transform? meshRoot)
    {
        if (meshRoot == null)
        {
            return;
        }

        m_shapes = [.. meshRoot.GetAllInChildren<SkinnedMeshRenderer>(true).SelectMany(renderer =>
            (renderer.Mesh.OrNull()?.BlendShapes ?? [])
                .Select((shape, i) => new BSLerp(new BlendShapeData(shape.Name, renderer, i))))];
        m_blendShapeLerp.Clear();
        Array.ForEach(m_shapes, shape => m_blendShapeLerp.TryAdd(shape.blendShapeData.blendShapeName, shape));
    }

    /// <summary>A shape that the face lacks, or that belongs to another part, is passed over.</summary>
    public void SetBlendShapeWeight(string name, float weight, Parts parts = Parts.Any) =>
        Find(name, parts)?.blendShapeData.weight = weight;

    public void InitBlendShapeWeight(Parts parts) =>
        ForEach(parts, 0f, static (shape, _) => shape.blendShapeData.weight = 0f);

    public void SetFacialParts(int masterId, Parts parts, bool refresh)
    {
        ActorFacialMaster.Data? row = GetRow(masterId);
        SetFacialParts(row, parts);
        if (row != null && refresh && parts is (Parts.Mouth or Parts.Any))
        {
            m_talkTrigger = masterId < 2;
        }
    }

    /// <summary>Gives a part the weights of a row; its shapes that the row does not name go to 0.</summary>
    public void SetFacialParts(ActorFacialMaster.Data? row, Parts parts) =>
        Take(row, parts, static (shape, weight) => shape.blendShapeData.weight = weight);

    public void SetFacial(int id) => SetFacialParts(id, Parts.Any, true);

    public void SetEyeblow(int id) => SetFacialParts(id, Parts.Eyeblow, true);

    public void SetEye(int id, bool refresh = true) => SetFacialParts(id, Parts.Eye, refresh);

    public void SetMouth(int id) => SetFacialParts(id, Parts.Mouth, true);

    public void BSLerpSetFrom(int masterId, Parts parts) => BSLerpSetFrom(GetRow(masterId), parts);

    public void BSLerpSetFrom(ActorFacialMaster.Data? row, Parts parts) =>
        Take(row, parts, static (shape, weight) => shape.from = weight);

    public void BSLerpSetTo(int masterId, Parts parts) => BSLerpSetTo(GetRow(masterId), parts);

    public void BSLerpSetTo(ActorFacialMaster.Data? row, Parts parts) =>
        Take(row, parts, static (shape, weight) => shape.to = weight);

    public void BSLerpUpdate(float t, Parts parts) => ForEach(parts, t, static (shape, t) => shape.Lerp(t));

    /// <summary>Shows a part at a point between two rows.</summary>
    public void SetBSLerp(int fromId, int toId, float t, Parts parts)
    {
        BSLerpSetFrom(fromId, parts);
        BSLerpSetTo(toId, parts);
        BSLerpUpdate(t, parts);
    }

    protected override void OnUpdate()
    {
        m_talkRemining -= Time.Delta;
        m_talkStatus = m_talkRemining > kTalkPeriod / 2f ? Status.Close : Status.Open;
        m_talkRemining = m_talkRemining <= 0f ? kTalkPeriod : m_talkRemining;
        UpdateEyes();
    }

    protected override void OnLateUpdate()
    {
        LateUpdateEyes();
        if (m_talkTrigger && (isAutoTalk || m_talkStatus == Status.Close))
        {
            SetBlendShapeWeight("mouth_a", m_talkStatus == Status.Open ? 100f : 0f);
        }
    }

    private static ActorFacialMaster.Data? GetRow(int masterId) =>
        masterId < 0 ? null : ActorFacialMaster.instance.Get(masterId);

    private BSLerp? Find(string name, Parts parts) =>
        m_blendShapeLerp.TryGetValue(name, out BSLerp? shape) && shape.blendShapeData.Any(parts) ? shape : null;

    private void ForEach(Parts parts, float value, Action<BSLerp, float> write)
    {
        foreach (BSLerp shape in m_shapes)
        {
            if (shape.blendShapeData.Any(parts))
            {
                write(shape, value);
            }
        }
    }

    private void Take(ActorFacialMaster.Data? row, Parts parts, Action<BSLerp, float> write)
    {
        if (row == null)
        {
            return;
        }

        ForEach(parts, 0f, write);
        foreach (ActorFacialMaster.BlendShape pair in row.blendShape)
        {
            if (Find(pair.name, parts) is { } shape)
            {
                write(shape, pair.weight);
            }
        }
    }
}
