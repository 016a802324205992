using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>The toolkit's work in each frame, between the late updates and the cameras.</summary>
internal static class UiFrame
{
    private static bool s_started;

    /// <summary>Starts the toolkit's work in each frame, the first time that anything of it is in use.</summary>
    public static void Start() => s_started = true;

    internal static void Run()
    {
        if (!s_started)
        {
            return;
        }

        GlyphAtlas.DropIfOvergrown();
        GraphicFader.StepAll();
        Canvas.ForceUpdate();
        Canvas.AnnounceRender();
    }
}
