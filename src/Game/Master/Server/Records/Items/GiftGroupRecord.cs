namespace Solvaren.Game.Master;

/// <summary>Gift items that an idol likes or dislikes together.</summary>
public sealed class GiftGroupRecord : BaseRecord
{
    public const int FormatVersion = 1;

    [Stored] internal int gift_group_id;
    [Stored] public string name = "";
    [Stored] internal int[] items = [];

    public override int Key => gift_group_id;
    public int groupId => gift_group_id;
    public int[] itemIds => items;
}
