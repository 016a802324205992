using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>
/// The accessories that belong to a dress, and the outfit that comes with a card. Card, dress and accessory numbers are
/// stored minus the idol id; results are full ids, padded with 0 to four.
/// </summary>
public sealed class ActorCoordinateMaster : BaseScriptableMaster<ActorCoordinateMaster, ActorCoordinateMaster.Data>
{
    private const int kMinSlots = 4;

    public int[] GetDefaultAccessoryId(int actorId, int dressId, bool isCheckHave = false) =>
        GetAccessories(actorId, dressId, id => !isCheckHave || HasAccessory(id));

    public int[] GetDefaultAccessoryId(int actorId, int dressId, int[] allowedIds, bool isCheckHave = false) =>
        GetAccessories(actorId, dressId, id => allowedIds.Contains(id) && (!isCheckHave || HasAccessory(id)));

    public int[] GetActorDefaultAccessoryId(int actorId, int dressId) => GetAccessories(actorId, dressId, _ => false);

    /// <summary>An unknown card leaves both results as they are; a card without an outfit leaves the dress.</summary>
    public void GetCoodinateFromCardId(int cardId, ref int dressId, ref int[] accessoryIds, bool isCheckHave = false)
    {
        if (CardMaster.Get(cardId) is not { actorId: int actorId })
        {
            return;
        }

        if (Select(actorId, row => row.cardId == cardId - actorId) is not { } outfit)
        {
            accessoryIds = Pad([]);
            return;
        }

        int dress = outfit.dressId + actorId;
        dressId = !isCheckHave || Work.OwnsDress(dress) ? dress : 0;
        IEnumerable<int> accessories = FullIds([.. outfit.defaultAccessoryId, .. outfit.accessoryId], actorId);
        accessoryIds = Pad([.. accessories.Where(id => !isCheckHave || HasAccessory(id))]);
    }

    private static bool HasAccessory(int id) => Work.OwnsAccessory(id);

    private static IEnumerable<int> FullIds(int[] numbers, int actorId) =>
        numbers.Where(number => number != 0).Select(number => number + actorId);

    private static int[] Pad(int[] ids) => [.. ids, .. new int[Math.Max(kMinSlots - ids.Length, 0)]];

    private int[] GetAccessories(int actorId, int dressId, Func<int, bool> takesOptional) =>
        Select(actorId, row => row.dressId == 0 || row.dressId == dressId - actorId) is { } row
            ? Pad([
                .. FullIds(row.defaultAccessoryId, actorId),
                .. FullIds(row.accessoryId, actorId).Where(takesOptional)])
            : Pad([]);

    private Data? Select(int actorId, Predicate<Data> match) =>
        FindAll(row => (row.actorId == 0 || row.actorId == actorId) && match(row)).MaxBy(row => row.priority);

    public sealed class Data : MasterRow
    {
        /// <summary>0 for every idol.</summary>
        [Stored] public int actorId;

        [Stored] public int cardId;

        /// <summary>0 for every dress.</summary>
        [Stored] public int dressId;

        /// <summary>Always worn with the dress.</summary>
        [Stored] public int[] defaultAccessoryId = [];

        /// <summary>Optional.</summary>
        [Stored] public int[] accessoryId = [];

        [Stored] public int priority;
    }
}
