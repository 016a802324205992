namespace Solvaren.Game.Master;

/// <summary>The line that a card says when it is drawn, keyed by card id.</summary>
public sealed class GachaAnimeSerifMaster : BaseScriptableMaster<GachaAnimeSerifMaster, GachaAnimeSerifMaster.Data>
{
    public Data? GetCardId(int cardId) => Find(row => row.cardId == cardId);

    public sealed class Data : MasterRow
    {
        [Stored] public int cardId;
        [Stored] public string serif = "";
    }
}
