using Solvaren.Game.Net;

namespace Solvaren.Game.Gacha;

public sealed partial class UIGacha
{
    /// <summary>What one list answer gives the screen, in the answer's order.</summary>
    private sealed class ListAnswer(GachaLayoutList layouts, Action refresh)
    {
        /// <summary>The stamps on the sheet being filled, from the last sheet that the answer holds.</summary>
        public int? stamps { get; private set; }

        public void TakeLayouts(ComValue value)
        {
            value.Export((CommandResult[] items) => layouts.Import(items));
            refresh();
        }

        public void TakeSheets(ComValue value)
        {
            foreach (CommandResult sheet in value.GetChildren())
            {
                stamps = sheet.GetInt("cnt", 0);
                // The sheet also tells every stamp ever pressed, which this screen does not show.
                _ = sheet.GetInt("total", 0);
            }
        }
    }
}
