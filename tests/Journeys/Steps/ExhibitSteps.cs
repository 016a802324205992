using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// Shows widgets that no screen uses yet in the running game, with its tables and the player's records.
/// </summary>
public static class ExhibitSteps
{
    /// <summary>The sheet's name. What it shows has not the handlers that a screen would give it.</summary>
    public const string SheetName = "Exhibit";

    /// <summary>Covers the scene with a sheet, in place of the last one.</summary>
    public static Entity Exhibit(this Journey j, Action<RectTransform> layOut)
    {
        World.Find(SheetName).OrNull()?.DestroyNow();
        Entity template = Templates.Author(() =>
        {
            var sheet = Canvases.Screen(SheetName, Backdrop.Sky, order: SortOrder.Popup - 1);
            sheet.Add<Overlay>().Kind = OverlayKind.Popup;
            sheet.TouchArea("Cover");
            layOut(sheet);
            return sheet.Entity;
        });
        Entity shown = template.InstantiateUnder(SceneManager.sceneRoot);
        j.Step();
        return shown;
    }

    /// <summary>Opens a body in the common popup.</summary>
    public static T ExhibitPopup<T>(this Journey j, string title, Func<T> body)
        where T : Component
    {
        var loader = j.Exhibit(sheet => sheet.PopupLoader(title, body().Entity)).Require<CommonPopupLoader>();
        loader.SetActive(true);
        return loader.addObject!.Require<T>();
    }
}
