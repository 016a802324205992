using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Controls for developer tools that are drawn and answered in the same call, every frame, over everything else.
/// Rectangles are in screen units from the top left corner, as such tools give them. Calls are made only from
/// <see cref="ImmediateGuiComponent.OnGui"/>.
/// </summary>
public static class ImmediateGui
{
    private const float FontSize = 18;
    private const float Padding = 6;

    /// <summary>In units, as the game's own outlined text has it.</summary>
    private const float OutlineWidth = 2;

    /// <summary>The filled part of a slider.</summary>
    private static readonly Color s_sliderColor = new(0.25f, 0.72f, 0.96f, 0.9f);

    private static readonly List<ImmediateGuiComponent> s_components = [];
    private static readonly Dictionary<int, Rect> s_pressed = [];
    private static readonly TextLayout s_layout = new();
    private static readonly Drawing s_drawing = new();

    static ImmediateGui()
    {
        RenderPipeline.Add(s_drawing);
        GameLoop.Resetting += static () => s_pressed.Clear();
    }

    public static Color ButtonColor { get; set; } = new(0.2f, 0.18f, 0.3f, 0.85f);

    public static Color TextColor { get; set; } = Color.White;

    /// <summary>The rim that keeps the text readable over a bright picture: a dark ink, or clear for none.</summary>
    public static Color TextOutline { get; set; } = new(0.227f, 0.18f, 0.361f, 1f);

    /// <summary>True in the frame in which a press that began on the button is released on it.</summary>
    public static bool Button(Rect rect, string label)
    {
        Rect area = FromTop(rect);
        bool clicked = false;
        bool held = false;
        foreach (Touch touch in Touches.All)
        {
            bool inside = area.Contains(touch.Position);
            if (touch.Phase == TouchPhase.Began && inside)
            {
                s_pressed[touch.FingerId] = area;
            }

            bool isOurs = s_pressed.TryGetValue(touch.FingerId, out Rect pressed) && pressed == area;
            held |= isOurs && touch.IsHeld && inside;
            clicked |= isOurs && touch.Phase == TouchPhase.Ended && inside;
        }

        s_drawing.AddBox(area, held ? ButtonColor * new Color(1.3f, 1.3f, 1.3f, 1f) : ButtonColor);
        s_drawing.AddText(area, label, TextColor, Alignment.MiddleCenter);
        return clicked;
    }

    /// <summary>
    /// A bar filled to a share of its length. A press that begins on it, held, sets the share where it is along the bar.
    /// </summary>
    /// <returns>The share from 0 to 1: where the press is while it is held, else the one given.</returns>
    public static float Slider(Rect rect, float share)
    {
        Rect area = FromTop(rect);
        bool held = false;
        foreach (Touch touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began && area.Contains(touch.Position))
            {
                s_pressed[touch.FingerId] = area;
            }

            if (s_pressed.TryGetValue(touch.FingerId, out Rect pressed) && pressed == area && touch.IsHeld)
            {
                share = area.Width > 0f ? (touch.Position.X - area.X) / area.Width : 0f;
                held = true;
            }
        }

        share = Math.Clamp(share, 0f, 1f);
        s_drawing.AddBox(area, ButtonColor);
        s_drawing.AddBox(area with { Width = area.Width * share }, held ? s_sliderColor * new Color(1.2f, 1.2f, 1.2f, 1f) : s_sliderColor);
        return share;
    }

    /// <summary>A line of text, at the top left of the rectangle.</summary>
    public static void Label(Rect rect, string text) =>
        s_drawing.AddText(FromTop(rect), text, TextColor, Alignment.UpperLeft);

    internal static void Add(ImmediateGuiComponent component) => s_components.Add(component);

    internal static void Remove(ImmediateGuiComponent component) => s_components.Remove(component);

    private static Rect FromTop(Rect rect) => rect with { Y = Screen.Height - rect.Y - rect.Height };

    internal static void RunPass()
    {
        s_drawing.Clear();
        foreach (ImmediateGuiComponent component in s_components.ToArray())
        {
            if (component != null && component.IsActiveAndEnabled)
            {
                Log.Guard(component.OnGui, component);
            }
        }

        // A press is forgotten once its finger is lifted, whichever control it began on.
        foreach (Touch touch in Touches.All)
        {
            if (!touch.IsHeld)
            {
                s_pressed.Remove(touch.FingerId);
            }
        }
    }

    /// <summary>What this frame's calls drew, on the overlay.</summary>
    private sealed class Drawing : IDrawSource
    {
        private readonly UiMesh m_mesh = new();
        private readonly VertexBatch m_batch = new();
        private int m_builtVersion = -1;
        private int m_version;

        public void Clear()
        {
            m_mesh.Clear();
            m_version++;
        }

        public void AddBox(Rect area, Color color)
        {
            m_mesh.Use(Texture.White);
            m_mesh.AddQuad(area.Min, area.Max, color, Vector2.Zero, Vector2.One);
            m_version++;
        }

        public void AddText(Rect area, string text, Color color, Alignment alignment)
        {
            UiFrame.Start();
            var settings = new TextSettings(FontSize)
            {
                RichText = true,
                Box = area.Size - new Vector2(2 * Padding),
                Alignment = alignment.ToPivot(),
            };
            var origin = new Vector2(area.X + Padding, area.YMax - Padding);
            new TextPainter(m_mesh, s_layout.Build(text, settings), origin, RenderPipeline.PixelsPerScreenUnit)
                .Paint(color, TextOutline, OutlineWidth);
            m_version++;
        }

        public int Layer => -1;

        public void Submit(DrawList list)
        {
            if (list.Camera != null || m_mesh.Indices.Count == 0)
            {
                return;
            }

            if (m_builtVersion != m_version)
            {
                m_builtVersion = m_version;
                m_mesh.CopyTo(m_batch);
            }

            list.Begin(int.MaxValue, Vector3.Zero);
            m_mesh.AddDraws(list, m_batch, Materials.Ui, Matrix4x4.Identity);
        }
    }
}
