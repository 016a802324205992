using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

/// <summary>
/// The emotion symbol by an idol's head, which faces a camera: the main one unless another is set. It is drawn in
/// her layer unless a layer of its own is set, and is shown only while symbols are allowed and she is seen.
/// </summary>
internal sealed class IdolSymbol(BaseChara chara)
{
    private ActorEmotionalSymbol? m_esymbolState;
    private Transform? m_camera;
    private int m_manpLayerNo = -1;
    private bool m_isOrthgraphicCamera;
    private bool m_isEmotionalSymbol;

    public Transform? transformCamera
    {
        get => m_camera.OrNull() ?? Camera.Main.OrNull()?.Transform;
        set => m_camera = value;
    }

    public bool isEmotionalSymbol
    {
        get => m_isEmotionalSymbol;
        set
        {
            m_isEmotionalSymbol = value;
            if (!value)
            {
                DestroyManp(true);
            }
        }
    }

    public void SetManpDispInformation(int layerNo, bool isOrthographic)
    {
        m_manpLayerNo = layerNo;
        m_isOrthgraphicCamera = isOrthographic;
    }

    /// <param name="layerNo">The idol's own layer.</param>
    public void CreateManp(int manpId, bool isFlash, int layerNo)
    {
        if (!m_isEmotionalSymbol || chara.isHideChara)
        {
            return;
        }

        if (manpId <= 0)
        {
            DestroyManp(true);
            return;
        }

        int layer = m_manpLayerNo < 0 ? layerNo : m_manpLayerNo;
        m_esymbolState ??= new ActorEmotionalSymbol();
        m_esymbolState.Create(
            manpId, chara.transformChrHead, transformCamera, chara, isFlash, layer, m_isOrthgraphicCamera);
    }

    public void DestroyManp(bool immediate) => m_esymbolState?.Destroy(immediate);

    public void Update() => m_esymbolState?.Update();
}
