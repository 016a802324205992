using System.Text.RegularExpressions;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Journeys;

public static partial class LookSteps
{
    /// <summary>
    /// Takes a picture once whatever has just opened has come to rest, and fails on any Japanese on show but the
    /// lyrics (the interface is in English), on a fault of layout and on a button that calls nothing. Nothing of it
    /// where the journey checks nothing on its way.
    /// </summary>
    /// <param name="settle">Seconds more that what comes on is given to come to rest.</param>
    public static void Look(this Journey j, string name, float settle = 0f)
    {
        if (!j.Options.ChecksOnTheWay)
        {
            return;
        }

        j.Watch(settle + 0.8f);
        j.Screenshot(name);
        j.SeesNoJapanese(name);
        j.ChecksLayout(name);
        j.ChecksEveryButtonCallsSomething(name);
    }

    public static void SeesNoJapanese(this Journey j, string where)
    {
        string[] japanese =
        [
            .. World.FindAll<TextLabel>()
                .Where(label => label.Entity.ActiveInHierarchy && label.GetInParent<UILyricTelop>() == null)
                .Where(label => Japanese().IsMatch(label.Text))
                .Select(label => $"{label.Entity.Path}: {label.Text}"),
        ];
        Assert.True(japanese.Length == 0, $"In Japanese on {where}:\n{string.Join("\n", japanese)}");
    }

    /// <summary>Turns the mouse wheel over a point, a notch a frame; downwards for a negative count.</summary>
    public static void Wheel(this Journey j, Vector2 position, int notches)
    {
        InputFeed.MouseMove(position);
        for (int notch = 0; notch < Math.Abs(notches); notch++)
        {
            InputFeed.Wheel(new Vector2(0, Math.Sign(notches)));
            j.Step();
        }
    }

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();
}
