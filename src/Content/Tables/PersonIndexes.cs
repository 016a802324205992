/*
 * Derives index rows that map a key of person, idol and emotional state to positions in a person
 * table. OfMotions and OfFaces each build their table and pass its search and key functions to
 * Index, which does the shared work.
 */
using Solvaren.Game.Master;

namespace Solvaren.Content.Tables;

/// <summary>Works out the dictionaries through which the game reads the gesture and expression tables.</summary>
public static class PersonIndexes
{
    public static IEnumerable<ActorMotionPersonDictionaryMaster.Data> OfMotions(
        IEnumerable<ActorMotionPersonMaster.Data> rows)
    {
        ActorMotionPersonMaster table = ActorMotionPersonMaster.Create(rows);
        // The extra state is the last one that Index visits: if it were 6, states 1 to 5 would go
        // through Search, and 6 would collect the positions of all the pair's rows, whatever their
        // state.
        int everyState = ActorMotionPersonDictionaryMaster.GetEmotionalStateExtra();
        return Index<ActorMotionPersonDictionaryMaster.Data>(
            table,
            everyState,
            ActorMotionPersonDictionaryMaster.GetKey,
            (person, idol, state) =>
                state < everyState ? table.Search(person, idol, state) : PositionsOf(person, idol));

        int[] PositionsOf(int person, int idol) =>
        [
            .. table.Index().Where(at => at.Item.masterId == person && at.Item.actorId == idol).Select(at => at.Index),
        ];
    }

    public static IEnumerable<ActorFacialPersonDictionaryMaster.Data> OfFaces(
        IEnumerable<ActorFacialPersonMaster.Data> rows)
    {
        ActorFacialPersonMaster table = ActorFacialPersonMaster.Create(rows);
        return Index<ActorFacialPersonDictionaryMaster.Data>(
            table, ActorEmotionalStateMaster.kMax, ActorFacialPersonDictionaryMaster.GetKey, table.Search);
    }

    /// <summary>
    /// Each distinct pair is tried with states 1 to the given count, both included. A combination
    /// that finds nothing gets no row, so a key may be absent. The query is lazy and searches again
    /// each time it is enumerated.
    /// </summary>
    private static IEnumerable<T> Index<T>(
        IEnumerable<PersonRow> rows, int states, Func<int, int, int, int> keyOf, Func<int, int, int, int[]> search)
        where T : PersonIndexRow, new() =>
        from pair in rows.Select(row => (Person: row.masterId, Idol: row.actorId)).Distinct()
        from state in Enumerable.Range(1, states)
        let indices = search(pair.Person, pair.Idol, state)
        where indices.Length > 0
        select new T { masterId = keyOf(pair.Person, pair.Idol, state), indices = indices };
}
