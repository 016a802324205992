/*
 * Loads a table of named numbers into PropValue and reads it back by property, by name and by
 * code. The table is static, so the test first loads nothing to start from a known empty state,
 * and the later lookups depend on the load before them.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Tests.Core;

public sealed class PropValueTests : EngineFixture
{
    [Fact]
    public void Values_are_found_by_the_code_of_their_name_and_the_last_entry_of_a_name_wins()
    {
        PropValue.Load(() => null);
        Assert.Equal((false, 0, 0, false), (PropValue.TryGet("LOCAL.GRADE_MAX_RANK", out int none), none,
            PropValue.Count, PropValue.Exists()));

        string[] names =
        [
            "DateTime.LastLoginOverWeek", "DateTime.LastLoginOverDay", "LOCAL.REVIEW_GRADE_ID",
            "LOCAL.GRADE_MAX_RANK", "LOCAL.GRADE_MAX_LEVEL", "System.TimeLimitDays", "System.TimeLimitHours",
        ];
        // The values are 1 to 7 in the order of the names; the extra entry then replaces the 4 of
        // LOCAL.GRADE_MAX_RANK by 40.
        var authored = new PropValue
        {
            list = [.. names.Select((name, index) => new PropValue.Data { key = name, value = index + 1 }),
                new PropValue.Data { key = "LOCAL.GRADE_MAX_RANK", value = 40 }],
        };
        var loaded = (PropValue)Serializer.Read(Serializer.Write(authored));
        int loads = 0;
        PropValue.Load(() =>
        {
            loads++;
            return loaded;
        });
        // Without an argument the loader given before runs again, hence two loads.
        PropValue.Load();

        Assert.Equal(2, loads);
        // Eight entries, but one name occurs twice.
        Assert.Equal(7, PropValue.Count);
        Assert.Equal(
            [1, 2, 3, 40, 5, 6, 7],
            [PropValue.DateTime.LastLoginOverWeek, PropValue.DateTime.LastLoginOverDay, PropValue.LOCAL.REVIEW_GRADE_ID,
                PropValue.LOCAL.GRADE_MAX_RANK, PropValue.LOCAL.GRADE_MAX_LEVEL, PropValue.System.TimeLimitDays,
                PropValue.System.TimeLimitHours]);
        // The same seven by code; those above int.MaxValue wrap to negative numbers.
        Assert.Equal(
            [1, 2, 3, 40, 5, 6, 7],
            new uint[] { 0x8378257A, 0x6F4C00A0, 0xF1FC2219, 0x81919584, 0xD048A760, 0xEDF94166, 0x59AB4250 }
                .Select(code => PropValue.Get(unchecked((int)code))));
        // An unknown name gives 0 and does not throw.
        Assert.Equal(0, PropValue.Get("LOCAL.UNKNOWN"));
    }
}
