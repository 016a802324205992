using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Idol;

/// <summary>
/// What an idol wears, as her data's home coordinate says: a dress and accessories of her own, found from any
/// idol's item id, from a unit, from the player's choice for her home or from the tables' defaults.
/// </summary>
internal static class IdolOutfit
{
    /// <summary>The dress that every idol has.</summary>
    private const int kFirstDressSeries = 100;

    /// <summary>A dress or accessory id is its series in hundreds and, in its last two digits, the idol.</summary>
    private const int kSeriesStep = 100;

    public static int GetCoordinateId(ActorData idol, int id) => idol.actorId + id / kSeriesStep * kSeriesStep;

    public static bool ChangeDress(ActorData idol, int dressId)
    {
        int id = GetCoordinateId(idol, dressId);
        if (DressMaster.Get(id) == null)
        {
            return false;
        }

        idol.homeCoordinate.costumeId = id;
        return true;
    }

    public static bool ChangeAccessory(ActorData idol, IReadOnlyList<int> acc)
    {
        int[] worn = idol.homeCoordinate.accessoryId;
        int[] wanted = [.. worn.Select((_, i) => i < acc.Count ? GetCoordinateId(idol, acc[i]) : 0)];
        if (!wanted.SequenceEqual(worn))
        {
            idol.homeCoordinate.accessoryId = wanted;
        }

        return true;
    }

    public static bool ChangeAccessorySeries(ActorData idol) => ChangeAccessory(
        idol, ActorCoordinateMaster.instance.GetDefaultAccessoryId(idol.actorId, idol.homeCoordinate.costumeId));

    public static bool ChangeDressHome(ActorData idol)
    {
        ActorData? own = Work.actorDataList.GetActorData(idol.actorId);
        own?.CopyTo(idol);
        return own != null;
    }

    public static bool ChangeDressDeck(ActorData idol, int deckIdx)
    {
        UserDeck decks = Work.userDeck;
        DeckSet? asked = decks.GetDeck(deckIdx);
        Coordinate? outfit = Enumerable.Range(0, decks.Count)
            .Select(decks.GetDeck)
            .Prepend(asked is { canUseLive: true } ? asked : null)
            .Select(deck => deck?.GetDataFromActor(idol.actorId))
            .FirstOrDefault(entry => entry != null)?.coordinate;

        ChangeDress(idol, outfit?.costumeId ?? kFirstDressSeries);
        return outfit != null ? ChangeAccessory(idol, outfit.accessoryId) : ChangeAccessorySeries(idol);
    }

    public static bool GetRandomDress(ActorData idol, out int dressId, out int[] accessoryId)
    {
        bool hasDress = Work.dressData.GetRandom(idol.actorId, out dressId, idol.homeCoordinate.costumeId);
        return Work.accessoryData.GetRandom(idol.actorId, out accessoryId) && hasDress;
    }
}
