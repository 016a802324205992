namespace Solvaren.Game.Master;

/// <summary>The lines that one idol, or a pair, says on the loading screen.</summary>
public sealed class LoadingSerifMaster : BaseScriptableMaster<LoadingSerifMaster, LoadingSerifMaster.Data>
{
    /// <summary>Draws an index by weight. It avoids one row, as long as there is another.</summary>
    public static int Choose(Data[] rows, int avoidId)
    {
        int draw = (int)(rows.Sum(row => row.prob) * Rand.Value);
        for (int i = 0; i < rows.Length; i++)
        {
            if (draw < rows[i].prob && rows[i].masterId != avoidId)
            {
                return i;
            }

            draw -= rows[i].prob;
        }

        return rows.Length == 0 || rows[^1].masterId == avoidId ? 0 : rows.Length - 1;
    }

    public Data? GetRandom(int avoidId) => GetAt(Choose(container, avoidId));

    public sealed class Data : MasterRow
    {
        [Stored] public int actorIdFirst;
        [Stored] public string serifFirst = "";

        /// <summary>0 for a line of one idol.</summary>
        [Stored] public int actorIdSecond;

        [Stored] public string serifSecond = "";

        /// <summary>The weight in the random choice.</summary>
        [Stored] public int prob;
    }
}
