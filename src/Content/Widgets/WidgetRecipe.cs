/*
 * Registers the dialogs, the music options popup and the films as built-in content, so that they
 * can be loaded by path.
 */
using Solvaren.Content.Options;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The templates that the interface's own code loads by path.</summary>
internal sealed class WidgetRecipe : Recipe
{
    public override void Make(Output output)
    {
        Entity[] templates =
        [
            Dialogs.Message(),
            Dialogs.Error(),
            Dialogs.Maintenance(),
            Dialogs.EditText(),
            Dialogs.WebView(),
            Dialogs.MoveInfo(),
            Dialogs.TapSupport(),
        ];
        foreach (var template in templates)
        {
            // The path comes from the template's name, so renaming a dialog's entity moves it and
            // breaks code that loads the old path.
            output.BuiltIn($"UI/Prefabs/{template.Name}", template);
        }

        output.BuiltIn(IOptionPopup.kMusicOptionPath, OptionPopups.SavedByThePopup());
        Films.Make(output);
    }
}
