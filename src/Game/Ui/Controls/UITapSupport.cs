using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A tap area that follows a 3D object across the screen.</summary>
public class UITapSupport : Component, IPointerClickHandler
{
    public Action? onTapAction;

    private const string kTemplatePath = "UI/Prefabs/UITapSupport";

    private Camera? m_targetCamera;
    private Transform? m_target;
    private Image? m_tapArea;
    private Vector3 m_offset;
    private bool m_isInit;

    /// <summary>Kept for the owner, which has one area for each idol.</summary>
    public int actorId { get; set; }

    /// <summary>What the area follows, and so stands for under a touch.</summary>
    public Transform? target => m_target;

    public static ResourceManager.Request Load(
        EngineObject owner, Action<UITapSupport?> callback, Transform? root = null) =>
        ResourceManager.LoadAsync<Entity>(
            kTemplatePath,
            owner,
            template => callback(template == null ? null : template.Instantiate().GetInChildren<UITapSupport>()),
            cache: true);

    public void SetTarget(Transform? canvas, Transform target, Camera targetCamera)
    {
        m_targetCamera = targetCamera;
        m_target = target;
        if (canvas != null)
        {
            Transform.SetParent(canvas);
        }

        m_isInit = true;
    }

    public void SetTapSize(Vector2 size) => RectTransform.SizeDelta = size;

    public void SetTapSizeScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <param name="offset">From the target to the middle of the area, in world space.</param>
    public void SetTapOffset(Vector3 offset) => m_offset = offset;

    /// <summary>The area takes taps whether it is visible or not.</summary>
    public void SetVisible(bool isVisible)
    {
        if (m_tapArea != null)
        {
            m_tapArea.Color = m_tapArea.Color with { A = isVisible ? 0.5f : 0 };
        }
    }

    public void OnPointerClick(PointerData eventData) => onTapAction?.Invoke();

    protected override void OnCreate() => m_tapArea = Get<Image>();

    protected override void OnStart() => Transform.LocalScale = Vector3.One;

    protected override void OnUpdate()
    {
        if (m_target != null && m_targetCamera != null && Transform.Parent is RectTransform parent)
        {
            var screen = m_targetCamera.WorldToScreenPoint(m_target.Position + m_offset);
            RectPoints.ScreenToLocal(parent, new Vector2(screen.X, screen.Y), UICamera.mainCamera, out var local);
            Transform.LocalPosition = new Vector3(local, 0);
        }

        if (m_isInit && m_target == null)
        {
            Entity.SetActive(false);
        }
    }
}
