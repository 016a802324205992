using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>One member of a deck: an equipped idol at a position from 1 to 5.</summary>
public class DeckData(int deckNo, int entryPos) : EquipData.Data, IEquatable<DeckData>, IUnitPlace
{
    public new const string kIndexKey = "pos";

    public DeckData(DeckData? source)
        : this(0, 0)
    {
        source?.CopyTo(this);
    }

    [AnswerKey("deck_no")] public int deckNo { get; private set; } = deckNo;
    [AnswerKey(kIndexKey)] public int entryPos { get; set; } = entryPos;

    /// <summary>Writing takes over the idol, cards and outfit, and keeps the position.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public EquipData.Data equipData
    {
        get => this;
        set => value?.CopyTo(this);
    }

    IIdolEmotion? IUnitPlace.idol => actorData;

    public void CopyTo(DeckData dst)
    {
        dst.deckNo = deckNo;
        dst.entryPos = entryPos;
        base.CopyTo(dst);
    }

    /// <summary>Puts an owned card's idol here, with that card alone and the outfit that comes with it.</summary>
    public void SetDataByCardId(int newCardId)
    {
        if (Work.cardDataList.GetData(newCardId) is not { } card)
        {
            return;
        }

        actorId = card.actorId;
        Array.Clear(cardId);
        cardId[0] = newCardId;
        SetCoordinateByCardId(newCardId, noCheck: true);
    }

    /// <param name="noCheck">Also dress the member when the card is another idol's.</param>
    public void SetCoordinateByCardId(int byCardId, bool noCheck = false)
    {
        if (!noCheck && CardMaster.Get(byCardId)?.actorId != actorId)
        {
            return;
        }

        int dressId = 0;
        int[] accessoryIds = new int[Coordinate.kWearLimit];
        ActorCoordinateMaster.instance.OrNull()?.GetCoodinateFromCardId(byCardId, ref dressId, ref accessoryIds, true);
        if (dressId != 0)
        {
            coordinate.dressId = dressId;
            coordinate.accessoryId = accessoryIds;
        }
    }

    public bool Equals(DeckData? other) =>
        other != null && deckNo == other.deckNo && entryPos == other.entryPos && base.Equals(other);

    public override Dictionary<string, object?> Export()
    {
        var exported = base.Export();
        exported["deck_no"] = deckNo;
        exported[kIndexKey] = entryPos;
        return exported;
    }
}
