/*
 * Holds each idol's outfit and five card slots under her id, and works out her points from the
 * cards in those slots. The slots keep card ids only, and FindCard looks the cards up at each
 * read, so no total is stored that could go stale. SumPoints is the base of the vocal, dance and
 * power figures, and the bonus methods pass its results through Scale.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>What each of the player's idols carries and wears.</summary>
public partial class EquipData()
    : KeyedDataList<EquipData.Data>(Data.kIndexKey, actorId => new Data { actorId = actorId }), IEquatable<EquipData>,
        ILocalDataRecord
{
    /// <summary>The idol's entry, added empty if she has none.</summary>
    public override Data GetData(int actorId) => GetOrAdd(actorId);

    /// <summary>The mode without a server has no built-in equipment: what is held stays.</summary>
    public void LocalDataInit()
    {
    }

    public bool ContainsCard(int cardId) => Exist(entry => entry.ContainsCard(cardId));

    // Order counts: the same entries in another order are not equal. Entries compare through
    // Data.Equals.
    public bool Equals(EquipData? other) => other != null && m_list.SequenceEqual(other.m_list);

    /// <summary>An idol with a main card, up to four sub cards and an outfit.</summary>
    public partial class Data : IEquatable<Data>, IBaseDataListItem, IRecordKey, IExportable
    {
        public const string kIndexKey = "actor_id";
        public const int kSlotCount = 5;

        /// <summary>
        /// Zero marks an empty slot. The array is never replaced, only written into, so whoever
        /// holds cardId sees later changes and can write to the slots.
        /// </summary>
        private readonly int[] m_cardIds = new int[kSlotCount];

        public Data(Data? source = null)
        {
            source?.CopyTo(this);
        }

        [AnswerKey(kIndexKey)] public int actorId { get; set; }

        /// <summary>The slots themselves, the main card first. Writing fewer ids keeps the later slots.</summary>
        [AnswerKey("card_id_list")]
        public int[] cardId
        {
            get => m_cardIds;
            set => Array.Copy(value, m_cardIds, Math.Min(value.Length, kSlotCount));
        }

        /// <summary>
        /// With no setter, the outfit is filled in place by Import and CopyTo, and each entry keeps
        /// its own.
        /// </summary>
        public Coordinate coordinate { get; } = new(0);

        public int Key => actorId;
        public virtual ActorData? actorData => Work.actorDataList.GetActorData(actorId);

        /// <summary>One card for each slot; null for an empty slot or a card that is not owned.</summary>
        public CardData?[] cardData => Array.ConvertAll(m_cardIds, FindCard);

        public int mainCardId => m_cardIds[0];
        public CardData? mainCardData => FindCard(mainCardId);

        public int lifePoint => mainCardData?.lifePoint ?? 0;
        public int vocalPoint => SumPoints(card => card.vocalPoint);
        public int dancePoint => SumPoints(card => card.dancePoint);
        public int powerPoint => SumPoints(card => card.powerPoint);
        public int totalPoint => vocalPoint + dancePoint + powerPoint;
        public int vocalPointOriginal => SumPoints(card => card.vocalPointOriginal);
        public int dancePointOriginal => SumPoints(card => card.dancePointOriginal);
        public int powerPointOriginal => SumPoints(card => card.powerPointOriginal);
        public int totalPointOriginal => vocalPointOriginal + dancePointOriginal + powerPointOriginal;

        public int eventPointBonus => mainCardData?.eventPointBonus ?? 0;
        public int fanaticCount => actorData?.fanaticCountTotal ?? 0;
        public int exp => mainCardData?.exp ?? 0;
        public int totalExp => mainCardData?.expTotal ?? 0;
        public int level => mainCardData?.level ?? 0;

        /// <summary>The cards that the slots refer to.</summary>
        protected virtual CardDataList ownedCards => Work.cardDataList;

        /// <summary>
        /// Goes by the idol alone: an entry with cards but no idol id counts as empty.
        /// </summary>
        public bool IsEmpty() => actorId == 0;

        public bool ContainsCard(int searchCardId) => SearchCard(searchCardId) >= 0;

        /// <summary>
        /// Gives the first matching slot, or -1. Searching for 0 finds the first empty slot, so
        /// ContainsCard(0) is true while a slot is free.
        /// </summary>
        public int SearchCard(int searchCardId) => Array.IndexOf(m_cardIds, searchCardId);

        public void TakeOffCard(int searchCardId)
        {
            // Clears the first slot that has the card. The others keep their places, so no sub
            // card moves up into the main slot.
            if (SearchCard(searchCardId) is >= 0 and int slot)
            {
                m_cardIds[slot] = 0;
            }
        }

        public int VocalPointWithBonus(float rateBonus) => VocalPointWithBonus(0, rateBonus);

        public int DancePointWithBonus(float rateBonus) => DancePointWithBonus(0, rateBonus);

        public int PowerPointWithBonus(float rateBonus) => PowerPointWithBonus(0, rateBonus);

        public int TotalPointWithBonus(float rateBonus) => TotalPointWithBonus(0, rateBonus);

        /// <summary>
        /// The flat bonus goes in before the rate: 1000 points with 200 more at 1.5 give 1800. The
        /// rate is the whole multiplier, so 1 changes nothing.
        /// </summary>
        public int VocalPointWithBonus(int addBonus, float rateBonus) => Scale(vocalPoint + addBonus, rateBonus);

        public int DancePointWithBonus(int addBonus, float rateBonus) => Scale(dancePoint + addBonus, rateBonus);

        public int PowerPointWithBonus(int addBonus, float rateBonus) => Scale(powerPoint + addBonus, rateBonus);

        /// <summary>
        /// The flat bonus goes into each of the three kinds, and fractions are dropped for each:
        /// 101 of each at 1.5 give 3 x 151 = 453, where scaling the sum of 303 would give 454.
        /// </summary>
        public int TotalPointWithBonus(int addBonus, float rateBonus) =>
            VocalPointWithBonus(addBonus, rateBonus)
            + DancePointWithBonus(addBonus, rateBonus)
            + PowerPointWithBonus(addBonus, rateBonus);

        public void CopyTo(Data dst)
        {
            dst.actorId = actorId;
            // The setter copies the ids into the target's own array, so the two entries share no
            // slots.
            dst.cardId = m_cardIds;
            coordinate.CopyTo(dst.coordinate);
        }

        /// <summary>Same idol and cards. The outfit is not compared.</summary>
        public bool Equals(Data? other) =>
            other != null && actorId == other.actorId && m_cardIds.SequenceEqual(other.m_cardIds);

        public virtual void Import(CommandResult result)
        {
            AnswerKeys.Import(this, result);
            coordinate.Import(result);
        }

        /// <summary>
        /// Only the slots in use go out: with cardSlotNum at 3, slots 0 to 2 are exported and the
        /// last two are left out.
        /// </summary>
        public virtual Dictionary<string, object?> Export() => new()
        {
            [kIndexKey] = actorId,
            ["card_id_list"] = m_cardIds.Take(Work.userDeck.cardSlotNum).Cast<object?>().ToList(),
            ["dress_id"] = coordinate.dressId,
            ["accessory_id_list"] = coordinate.accessoryId.Cast<object?>().ToList(),
        };

        // A song without a rate gives a negative one.
        private static int Scale(int point, float rate) => rate < 0 ? point : (int)(point * rate);

        private CardData? FindCard(int id) => id == 0 ? null : ownedCards.GetData(id);

        private int SumPoints(Func<CardData, int> getPoint)
        {
            int sum = 0;
            for (int slot = 0; slot < kSlotCount; slot++)
            {
                if (FindCard(m_cardIds[slot]) is { } card)
                {
                    int point = getPoint(card);
                    // A sub card counts a quarter, rounded up for each card before adding: a main
                    // card of 1000 with subs of 401 and 10 gives 1000 + 101 + 3 = 1104.
                    sum += slot == 0 ? point : (int)MathF.Ceiling(point * UserDeck.subCardPointRate);
                }
            }

            return sum;
        }
    }
}
