/*
 * Holds one idol row keyed by actor_id, with her names and gift group ids; DatedRecord parses the
 * release date from the text that appearDateText hands it.
 */
namespace Solvaren.Game.Master;

/// <summary>An idol, with the gift groups she likes and dislikes.</summary>
public sealed class ActorRecord : DatedRecord
{
    public const int FormatVersion = 4;

    [Stored] internal int actor_id;
    [Stored] public string name = "";
    [Stored] internal string last_name = "";
    [Stored] internal string first_name = "";
    [Stored] internal int[] favorite = [];
    [Stored] internal int[] hate = [];
    [Stored] internal string appear_date = "";

    public override int Key => actor_id;
    public int actorId => actor_id;
    public string lastName => last_name;
    public string firstName => first_name;
    /// <summary>
    /// The stored array itself, not a copy, so a caller that writes to it changes the row.
    /// </summary>
    public int[] favoriteGiftGroups => favorite;
    public int[] hateGiftGroups => hate;

    protected override string appearDateText => appear_date;
}
