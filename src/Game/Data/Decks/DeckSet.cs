/*
 * Keeps a deck as a list of DeckData entries that are found by entryPos, counted from 1, and not
 * by their place in the list. Clear fills the list with blank members, Import updates or adds
 * members by position, and the point totals and the searches for idols and cards run over the
 * entries. leaderPos picks the member whose main card supplies the leader skill.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>One deck: five members with their cards and outfits.</summary>
public class DeckSet : BaseDataList<DeckData>, IEquatable<DeckSet>, IBaseDataListItem, IRecordKey, IExportable
{
    public const string kIndexKey = "deck_no";
    protected const int kListMax = 5;

    /// <summary>
    /// The masked name, made by GetDeckName when first asked for and dropped when name is set.
    /// </summary>
    private string? m_cheackedName;

    public DeckSet(int deckNo)
    {
        // Must come before Clear, which puts the number into the name and into each member.
        entryNo = deckNo;
        Clear();
    }

    public DeckSet(DeckSet? source)
        : this(0)
    {
        source?.CopyTo(this);
    }

    [AnswerKey(kIndexKey)] public int entryNo { get; set; }
    [AnswerKey("leader_pos")] public int leaderPos { get; set; }
    [AnswerKey("is_selected")] public bool selected { get; set; }
    [AnswerKey("is_battle_selected")] public bool battleSelected { get; set; }

    [AnswerKey("deck_name")]
    public string name
    {
        get;
        set
        {
            field = value;
            m_cheackedName = null;
        }
    } = "";

    public int Key => entryNo;
    /// <summary>
    /// The indexer adds the 1 back, so this[leaderIndex] is leaderData.
    /// </summary>
    public int leaderIndex => leaderPos - 1;
    public DeckData? leaderData => GetData(leaderPos);
    public DeckData? mainData => leaderData;
    public LeaderSkillRecord? leaderSkill => leaderData?.mainCardData?.leaderSkillData;

    public int lifePoint => m_list.Sum(entry => entry.lifePoint);
    public int vocalPoint => m_list.Sum(entry => entry.vocalPoint);
    public int dancePoint => m_list.Sum(entry => entry.dancePoint);
    public int powerPoint => m_list.Sum(entry => entry.powerPoint);
    public int totalPoint => vocalPoint + dancePoint + powerPoint;

    public bool canUseLive => m_list.TrueForAll(entry => entry.actorId != 0 && entry.mainCardId != 0);

    /// <summary>The members' level bonuses added up, to two decimals.</summary>
    public float actorBonus =>
        MathF.Round(m_list.Aggregate(0f, (sum, entry) => sum + (entry.actorData?.levelBonus ?? 0f) * 100f)) / 100f;

    /// <summary>The entry at position <paramref name="index"/> + 1, wherever it stands in the list.</summary>
    public override DeckData? this[int index] => GetData(index + 1);

    /// <summary>
    /// Null when no entry has the position, which also makes leaderData and leaderSkill null for an
    /// unmatched leaderPos.
    /// </summary>
    public virtual DeckData? GetData(int entryPos) => m_list.Find(entry => entry.entryPos == entryPos);

    /// <summary>
    /// With 0 it finds the first member without an idol, so ContainsActor(0) tells whether a place
    /// is empty.
    /// </summary>
    public DeckData? GetDataFromActor(int actorId) => m_list.Find(entry => entry.actorId == actorId);

    /// <summary>The name with banned words masked.</summary>
    public string GetDeckName() => m_cheackedName ??= PlayerText.Mask(name);

    public int VocalPointWithBonus(float rateBonus) => VocalPointWithBonus(0, rateBonus);

    public int DancePointWithBonus(float rateBonus) => DancePointWithBonus(0, rateBonus);

    public int PowerPointWithBonus(float rateBonus) => PowerPointWithBonus(0, rateBonus);

    public int TotalPointWithBonus(float rateBonus) => TotalPointWithBonus(0, rateBonus);

    /// <summary>
    /// addBonus is handed to each member, so it counts once per member and not once per deck.
    /// </summary>
    public int VocalPointWithBonus(int addBonus, float rateBonus) =>
        m_list.Sum(entry => entry.VocalPointWithBonus(addBonus, rateBonus));

    public int DancePointWithBonus(int addBonus, float rateBonus) =>
        m_list.Sum(entry => entry.DancePointWithBonus(addBonus, rateBonus));

    public int PowerPointWithBonus(int addBonus, float rateBonus) =>
        m_list.Sum(entry => entry.PowerPointWithBonus(addBonus, rateBonus));

    public int TotalPointWithBonus(int addBonus, float rateBonus) =>
        m_list.Sum(entry => entry.TotalPointWithBonus(addBonus, rateBonus));

    public bool ContainsActor(int actorId) => GetDataFromActor(actorId) != null;

    public bool ContainsCard(int cardId) => Exist(entry => entry.ContainsCard(cardId));

    public bool ContainsMainCard(int cardId) => Exist(entry => entry.mainCardId == cardId);

    public int GetEquipActorId(int cardId) => Find(entry => entry.ContainsCard(cardId))?.actorId ?? 0;

    public void ChangeMemberPos(int actorIdA, int actorIdB)
    {
        // Only the position numbers are swapped; the entries keep their places in the list.
        // leaderPos stays too, so the lead passes to whoever moves into that position. If either
        // idol is missing, nothing changes.
        if (GetDataFromActor(actorIdA) is { } a && GetDataFromActor(actorIdB) is { } b)
        {
            (a.entryPos, b.entryPos) = (b.entryPos, a.entryPos);
        }
    }

    /// <summary>
    /// Leaves five blank members, not an empty list, so positions 1 to 5 can still be looked up.
    /// The selection flags are untouched.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        name = $"デッキ_{entryNo}";
        leaderPos = 1;
        for (int pos = 1; pos <= kListMax; pos++)
        {
            m_list.Add(new DeckData(entryNo, pos));
        }
    }

    /// <summary>Copies everything but the selection flags.</summary>
    public void CopyTo(DeckSet dst)
    {
        dst.entryNo = entryNo;
        dst.name = name;
        dst.leaderPos = leaderPos;
        // Surplus entries are cut from the end first; the rest are overwritten in place. Copying 5
        // members onto 6 removes the last one and rewrites 5.
        if (dst.Count > Count)
        {
            dst.m_list.RemoveRange(Count, dst.Count - Count);
        }

        for (int i = 0; i < Count; i++)
        {
            if (i < dst.Count)
            {
                m_list[i].CopyTo(dst.m_list[i]);
            }
            else
            {
                // A new entry, so that the two decks do not share a member.
                dst.m_list.Add(new DeckData(m_list[i]));
            }
        }
    }

    /// <summary>Same number, name and members. The leader position and the flags are not compared.</summary>
    public bool Equals(DeckSet? other) =>
        other != null && entryNo == other.entryNo && name == other.name && m_list.SequenceEqual(other.m_list);

    public void Import(CommandResult result)
    {
        // Comes first so that members created below get the imported deck number.
        AnswerKeys.Import(this, result);
        foreach (var member in result.GetChildren("deck_list"))
        {
            // A member without a position cannot be placed and is skipped.
            if (!member.TryGetInt(DeckData.kIndexKey, out int pos))
            {
                continue;
            }

            // Positions that the result leaves out keep their present members.
            if (Find(entry => entry.entryPos == pos) is not { } target)
            {
                target = new DeckData(entryNo, pos);
                m_list.Add(target);
            }

            target.Import(member);
        }

        // Restores position order after members were appended above or swapped by ChangeMemberPos.
        m_list.Sort((a, b) => a.entryPos.CompareTo(b.entryPos));
    }

    public Dictionary<string, object?> Export()
    {
        var exported = AnswerKeys.Export(this, kIndexKey, "deck_name", "leader_pos", "is_selected");
        // The members are added separately, under the key from which Import reads them.
        exported["deck_list"] = m_list.Export();
        return exported;
    }
}
