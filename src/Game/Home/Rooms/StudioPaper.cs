using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;

namespace Solvaren.Game.Home;

/// <summary>
/// The paper chosen for the photo studio, which the player's achievements unlock: a board's paper hangs on the back
/// panel in front of the plain screen, any other paper is the screen's own picture.
/// </summary>
public static class StudioPaper
{
    /// <summary>The preference that keeps the chosen paper's id.</summary>
    public const string kChosenPaperKey = "RecommendShotBG";

    /// <summary>The mesh of a room that carries the studio's screen.</summary>
    public const string kScreenMeshName = "mesh_homeground_007_main";

    /// <summary>The paper chosen last; one the player does not own falls back to the studio's own, which is saved.</summary>
    public static int ReadChosen()
    {
        int id = UniversalPrefs.GetInt(kChosenPaperKey, 0);
        if (!Work.gameAchievement.IsObtain(id))
        {
            id = DEFAULT_PR_SHOT_BG;
            Save(id);
        }

        return id;
    }

    public static void Save(int id) => UniversalPrefs.SetInt(kChosenPaperKey, id);

    /// <summary>The material of the studio's screen in the room shown now, if the room has one.</summary>
    public static Material? WallMaterial() => World.Find(kScreenMeshName)?.Get<Renderer>()?.Material;

    /// <summary>Puts a paper up, on the panel or on the screen, and gives the other the plain paper 0.</summary>
    /// <param name="keepPanelWithoutRecord">A paper without an achievement leaves the panel as it is, rather than hiding it.</param>
    public static void Apply(int id, RoomBackPanel? panel, Material? wall, EngineObject owner, bool keepPanelWithoutRecord = false)
    {
        GameAchievementRecordcs? record = GameAchievementMaster.Get(id);
        bool isPanel = record?.kind == KIND_BACK_PANEL_PAPER;
        if (record != null || !keepPanelWithoutRecord)
        {
            panel.OrNull()?.Entity.SetShown(isPanel);
        }

        if (isPanel)
        {
            panel.OrNull()?.SetPanelPaper(id);
        }

        GameAchievementMaster.GetPaperTexture(record == null || isPanel ? 0 : id, owner, texture =>
        {
            if (texture != null && wall != null)
            {
                wall.MainTexture = texture;
            }
        });
    }
}
