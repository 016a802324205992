using Solvaren.Game.Net;

namespace Solvaren.Game.Gacha;

/// <summary>What one answer of the gacha list gives the screen, in the answer's order; its other keys are skipped.</summary>
internal sealed class GachaListReader(GachaLayoutList layouts, Action refresh)
{
    private static readonly AnswerKeyTable<GachaListReader> s_listKeys = new()
    {
        { "gacha_layout", (list, value) => list.TakeLayouts(value) },
        { "stampsheet", (list, value) => list.TakeSheets(value) },
    };

    /// <summary>The stamps on the sheet being filled, from the last sheet that the answer holds.</summary>
    public int? stamps { get; private set; }

    /// <summary>Takes the answer's layouts and sheets.</summary>
    /// <returns>The stamps on the sheet, when the answer tells them.</returns>
    public static int? Read(GachaLayoutList layouts, CommandResult result, Action refresh)
    {
        var list = new GachaListReader(layouts, refresh);
        s_listKeys.Import(list, result);
        return list.stamps;
    }

    private void TakeLayouts(ComValue value)
    {
        value.Export((CommandResult[] items) => layouts.Import(items));
        refresh();
    }

    private void TakeSheets(ComValue value)
    {
        foreach (CommandResult sheet in value.GetChildren())
        {
            stamps = sheet.GetInt("cnt", 0);
            // The sheet also tells every stamp ever pressed, which this screen does not show.
            _ = sheet.GetInt("total", 0);
        }
    }
}
