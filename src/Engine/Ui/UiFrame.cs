using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>The toolkit's work in each frame, between the late updates and the cameras.</summary>
internal static class UiFrame
{
    private static bool s_started;

    /// <summary>Joins the game loop, the first time that anything of the toolkit is in use.</summary>
    public static void Start()
    {
        if (!s_started)
        {
            s_started = true;
            GameLoop.Register(FramePhase.Layout, Run);
        }
    }

    private static void Run()
    {
        GlyphAtlas.DropIfOvergrown();
        GraphicFader.StepAll();
        Canvas.ForceUpdate();
        Canvas.AnnounceRender();
    }
}
