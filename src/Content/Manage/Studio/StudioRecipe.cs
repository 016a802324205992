/*
 * Writes the studio's built-in assets: the ground, the poster board, the shot's camera and light,
 * and the numbered pictures. Make builds the entities first, then renders the art of StudioPapers
 * and derives each path from the picture's place in its list. The paths come from constants of the
 * game's own classes, so the two sides agree on the names.
 */
using Solvaren.Content.Stage;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;

namespace Solvaren.Content.Manage.Studio;

/// <summary>
/// The photo studio's ground, its back panel and their pictures, and the template that rebuilds a saved shot.
/// </summary>
public sealed class StudioRecipe : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Manage/Studio", "Content/Stage", "Content/Theme", "Engine", "Game/Manage/Shots", "Game/Home/Rooms"];

    public override void Make(Output output)
    {
        // The id is padded to three digits, as 7 to 007, just as StudioGround names the root
        // entity; keep the two formats alike.
        output.BuiltIn($"HomeGround/HomeGround_{DressingSceneShot.kGroundId:D3}", StudioGround.Build());
        output.BuiltIn(RoomBackPanel.kPath, BackPanel());
        output.BuiltIn(DressingSceneShot.kPath, Shot());
        foreach (var (art, number) in StudioPapers.Screens.Select((art, number) => (art, number)))
        {
            output.BuiltIn(string.Format(GameAchievementMaster.kDefaultScreanPaperFolderPath, number), StudioPapers.ToTexture(art));
        }

        // Panels count from one where the screens count from zero, so the star is 1, the heart 2
        // and the note 3.
        foreach (var (art, number) in StudioPapers.Panels.Select((art, number) => (art, number + 1)))
        {
            output.BuiltIn(
                string.Format(GameAchievementMaster.kDefaultBackPanelPaperFolderPath, number), StudioPapers.ToTexture(art));
        }
    }

    /// <summary>A poster board standing a little behind her, facing the camera.</summary>
    private static Entity BackPanel()
    {
        var root = new Entity("RoomBackPanel");
        // She stands at z -1.4, so the board is 1.2 behind her and still well before the curved
        // screen, which reaches z -4.8 at its middle.
        root.Transform.LocalPosition = new Vector3(0, 0, -2.6f);
        var panel = root.Add<RoomBackPanel>();
        panel.m_initRotation = Vector3.Zero;
        // Made before the paper, because the component and the mesh must share this one material:
        // a picture set through the field then shows on the board.
        panel.m_targetMaterial = new Material(Shaders.Unlit) { Name = "back_panel" };
        var paper = new Entity("Panel", root.Transform);
        paper.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        paper.Showing(new Shapes().Picture(new Vector2(1.5f, 1.95f)).ToMesh(), panel.m_targetMaterial);
        panel.m_Panel = paper;
        return root;
    }

    /// <summary>The shot's camera and light. The camera sees only the shot, and clears to the studio's dusk.</summary>
    private static Entity Shot()
    {
        var root = new Entity("DressingSceneShot") { Layer = DressingSceneShot.kLayer };
        var shot = root.Add<DressingSceneShot>();
        var camera = new Entity("ShotCamera", root.Transform) { Layer = DressingSceneShot.kLayer }.Add<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (30, 0.1f, 30);
        (camera.Clear, camera.BackgroundColor) = (ClearMode.Color, new Color(0.24f, 0.16f, 0.36f));
        // Camera and light are both limited to the shot's layer, so whatever should appear in the
        // shot must be on that layer too.
        camera.CullingMask = Layers.Mask(DressingSceneShot.kLayer);
        shot.m_MainCamera = camera;

        var sun = new Entity("ShotLight", root.Transform) { Layer = DressingSceneShot.kLayer }.Add<Light>();
        (sun.Kind, sun.CullingMask) = (LightKind.Directional, Layers.Mask(DressingSceneShot.kLayer));
        sun.Transform.LocalEuler = new Vector3(28, 160, 0);
        return root;
    }
}
