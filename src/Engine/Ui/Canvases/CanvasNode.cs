namespace Solvaren.Engine.Ui;

/// <summary>
/// The enabled components of one entity that matter to drawing and hitting it, found in a single pass.
/// </summary>
internal struct CanvasNode
{
    public Canvas? Canvas;
    public CanvasGroup? Group;
    public Graphic? Graphic;
    public RectMask? RectMask;
    public Mask? Mask;

    /// <summary>A disabled canvas hides all that is beneath it.</summary>
    public bool Hidden;

    public static CanvasNode Of(Entity entity)
    {
        var node = default(CanvasNode);
        foreach (var component in entity.ComponentSpan)
        {
            switch (component)
            {
                case Graphic { Enabled: true } graphic:
                    node.Graphic = graphic;
                    break;
                case Canvas canvas:
                    node.Canvas = canvas;
                    node.Hidden = !canvas.Enabled;
                    break;
                case CanvasGroup { Enabled: true } group:
                    node.Group = group;
                    break;
                case RectMask { Enabled: true } rectMask:
                    node.RectMask = rectMask;
                    break;
                case Mask { Enabled: true } mask:
                    node.Mask = mask;
                    break;
            }
        }

        return node;
    }
}
