using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// A blob on the ground that follows a bone and shrinks away as the bone rises, or as its idol fades out, so that no
/// shadow lies under an idol who is not there.
/// </summary>
public sealed class ActorShadow : Component
{
    public const string kCirclePath = "Character/Prefabs/CircleShadow";
    public const string kCrossPath = "Character/Prefabs/CrossShadow";

    private const float kCircleHeight = 0.01f;

    [Stored] internal Transform? m_targetTrans;
    [Stored] internal float m_localY = kCircleHeight;

    private Renderer? m_renderer;
    private Vector3 m_baseScale;
    private bool m_isShown = true;
    private BaseChara? m_owner;
    private bool m_isOwnerSought;

    public static ActorShadow? CreateCircle(Transform parent, Transform target) =>
        Create(kCirclePath, parent, target, kCircleHeight);

    public static ActorShadow?[] CreateCross(Transform parent, Transform left, Transform right) =>
        [Create(kCrossPath, parent, left, 0f), Create(kCrossPath, parent, right, 0f)];

    protected override void OnCreate()
    {
        m_renderer = Get<Renderer>();
        m_baseScale = Transform.LocalScale;
        Enabled = m_targetTrans != null;
    }

    protected override void OnLateUpdate()
    {
        if (m_targetTrans == null)
        {
            return;
        }

        Vector3 target = m_targetTrans.Position;
        Transform.SetLocalY(m_localY);
        Transform.Position = target with { Y = Transform.Position.Y };
        float rise = MathF.Max(0f, target.Y - Transform.Position.Y - 1f);
        if (!m_isOwnerSought)
        {
            (m_owner, m_isOwnerSought) = (GetInParent<BaseChara>(), true);
        }

        float presence = m_owner.OrNull()?.transparency ?? 1f;
        Transform.LocalScale = m_baseScale * (MathF.Max(0f, 1f - rise / 2f) * presence);

        // Shown again only on a change, so that a hidden idol's shadow stays hidden with her.
        bool isShown = Transform.LocalScale.X > 0f;
        if (isShown != m_isShown || !isShown)
        {
            m_isShown = isShown;
            m_renderer.OrNull()?.Enabled = isShown;
        }
    }

    private static ActorShadow? Create(string path, Transform parent, Transform target, float height)
    {
        ActorShadow? shadow = ResourceManager.Load<Entity>(path).Instantiate<ActorShadow>();
        if (shadow != null)
        {
            shadow.Transform.SetParent(parent, keepWorld: false);
            shadow.m_targetTrans = target;
            shadow.m_localY = height;
            shadow.Enabled = true;
        }

        return shadow;
    }
}
