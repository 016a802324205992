using Solvaren.Engine.Text;
using Solvaren.Game.Core;
using Solvaren.Game.Data;

namespace Solvaren.Game.Ui;

/// <summary>Texts for counts and ranks, and the character filter of input fields.</summary>
public static class UIMethods
{
    /// <summary>The two heart signs.</summary>
    private static readonly long[] CodeTableToIgnore = [0x2665, 0x2764];

    /// <summary>The word that an item is counted in. No item has one.</summary>
    public static string GetItemCountText(int id) => "";

    public static string GetItemNumText(int kind, int num) => ItemCountText.Of(kind, num);

    public static string GetItemIconNumText(int kind, int num) => ItemCountText.OnIcon(kind, num);

    public static string GetRankText(int rank) => rank switch
    {
        0 => Lang.Get(Lang.Ranking.OutOfRank),
        -1 => Lang.Get(Lang.Ranking.NotEntry),
        _ => Lang.Format(Lang.Ranking.RankIn, rank),
    };

    /// <returns>The character to insert, or the zero character to refuse it.</returns>
    public static char OnValidateInput(string text, int charIndex, char addedChar)
    {
        if (CodeTableToIgnore.Contains(addedChar) || char.IsSurrogate(addedChar))
        {
            return '\0';
        }

        var accepted = Fonts.HasJapanese ? Fonts.HasGlyph(addedChar) : JIS.CodeContains(addedChar);
        return accepted ? addedChar : '\0';
    }

    internal static string Capped(int num, int limit) => ItemCountText.Capped(num, limit);
}
