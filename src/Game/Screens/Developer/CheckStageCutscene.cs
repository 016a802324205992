using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Screens;

/// <summary>Buttons that show one of a stage's four variants, and switch the look-around camera between moving and turning.</summary>
public sealed class CheckStageCutscene : ImmediateGuiComponent
{
    [Stored] public SceneViewCamera? m_camera;

    private Entity? s1;
    private Entity? s2;
    private Entity? s3;
    private Entity? s4;

    public override void OnGui()
    {
        if (m_camera != null)
        {
            // The button names the mode that a click switches to.
            string mode = Lang.Fixed(m_camera.isDrag ? "回転に切り替え" : "移動に切り替え");
            if (ImmediateGui.Button(new Rect(10, 20, 100, 50), mode))
            {
                m_camera.isDrag = !m_camera.isDrag;
            }
        }

        Stage(new Rect(120, 20, 30, 30), "1st", s1);
        Stage(new Rect(160, 20, 30, 30), "2nd", s2);
        Stage(new Rect(200, 20, 30, 30), "3rd", s3);
        Stage(new Rect(260, 20, 30, 30), "fin", s4);
    }

    protected override void OnStart()
    {
        // The variants that are switched off are found too, or no button could switch one on.
        (s1, s2, s3, s4) = (Variant("stage1"), Variant("stage2"), Variant("stage3"), Variant("stage4"));
        m_camera = m_camera.OrNull() ?? Entity.GetInChildren<SceneViewCamera>();
    }

    private static Entity? Variant(string name) => World.Find(name, includeInactive: true);

    private void Stage(Rect rect, string label, Entity? shown)
    {
        if (!ImmediateGui.Button(rect, label))
        {
            return;
        }

        foreach (Entity? variant in (Entity?[])[s1, s2, s3, s4])
        {
            variant.OrNull()?.SetActive(variant == shown);
        }
    }
}
