/*
 * Checks Agreement itself on small hand-written answers, so that a silent wire check means
 * agreement and not a blind spot. Each test parses JSON, lets a reader take keys from it through a
 * CommandResult that records into an AnswerReads, then hands the same dictionary and the same
 * reads to an Agreement. The reading has to come before AddAnswer, which compares the keys held
 * with the reads recorded up to then.
 */
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

public sealed class AgreementCheckTests
{
    [Fact]
    public void The_check_names_what_one_side_leaves_unread_and_each_value_of_another_shape()
    {
        // Each part of this answer provokes one kind of fault: stamina is a text read as a number,
        // cards is an object read as a list, and name, card_id and extra are read by nobody.
        var answer = AnswerValue.ParseObject("""{"user":{"stamina":"5","name":"P"},"cards":{"card_id":1},"extra":1}""")!;
        var reads = new AnswerReads();
        var result = new CommandResult(answer, reads);
        CommandResult user = result.GetChild("user")!;
        user.GetInt("stamina");
        // The answer holds no level, so this read is what puts result.user.level among the keys
        // asked for but not sent.
        user.GetString("level");
        result.GetChildren("cards");
        var agreement = new Agreement("x.Y");
        agreement.AddAnswer("result", answer, reads);
        // pos_1 is a text, but a read path below it, params.pos_1.actor_id, makes the walk parse
        // it, which is how dress_id is found unread. version is unread too, and stays silent
        // because Faults is told so.
        agreement.AddArguments(
            new() { ["version"] = 1, ["music_id"] = 2, ["pos_1"] = """{"actor_id":1,"dress_id":2}""" },
            new HashSet<string> { "params.music_id", "params.pos_1", "params.pos_1.actor_id" });

        // The order is part of the check: paths are sorted within each kind of fault, while
        // mismatches come last in the order of the walk, so stamina precedes cards.
        Assert.Equal(
            [
                "x.Y answers result.cards.card_id, which the game never reads",
                "x.Y answers result.extra, which the game never reads",
                "x.Y answers result.user.name, which the game never reads",
                "x.Y: the game reads result.user.level, which the server never sends",
                "x.Y: the game sends params.pos_1.dress_id, which the server never reads",
                "x.Y: the server says it has no use for \"fever\", but reads it or is never sent it",
                "x.Y: result.user.stamina is a text, which the game reads as Number",
                "x.Y: result.cards is an object, which the game reads as List",
            ],
            agreement.Faults(new HashSet<string> { "version", "fever" }, new HashSet<string>()));
    }

    [Fact]
    public void A_mapped_field_that_no_answer_sets_fails_unless_it_is_listed_and_one_key_of_several_sets_it()
    {
        var reads = new AnswerReads();
        var agreement = new Agreement("x.Y");
        // Sent paths add up over both answers: the first sets name, the second user_name and
        // level, so only comment and stamina remain unset.
        foreach (string json in new[] { """{"user":{"name":"P"}}""", """{"user":{"user_name":"Q","level":2}}""" })
        {
            var answer = AnswerValue.ParseObject(json)!;
            AnswerKeys.Import(new Mapped(), new CommandResult(answer, reads).GetChild("user")!);
            agreement.AddAnswer("result", answer, reads);
        }

        Assert.Equal(
            ["AgreementCheckTests.Mapped.comment", "AgreementCheckTests.Mapped.stamina"], agreement.Unset().Order());
        Assert.Equal(
            [
                "x.Y: the game reads result.user.comment into AgreementCheckTests.Mapped.comment, which the server never sends",
                "x.Y: the game reads result.user.stamina or result.user.max_stamina into "
                    + "AgreementCheckTests.Mapped.stamina, which the server never sends",
            ],
            agreement.Faults(new HashSet<string>(), new HashSet<string>()));
        // Listing stamina as never sent silences that field alone; comment is still reported.
        Assert.Equal(
            ["x.Y: the game reads result.user.comment into AgreementCheckTests.Mapped.comment, which the server never sends"],
            agreement.Faults(new HashSet<string>(), new HashSet<string> { "AgreementCheckTests.Mapped.stamina" }));
    }

    [Fact]
    public void A_key_of_a_reader_s_table_is_sent_when_any_object_handed_to_the_reader_holds_it()
    {
        var reads = new AnswerReads();
        var agreement = new Agreement("x.Y");
        var taker = new Taker();
        foreach (string json in new[] { """{"name":"P","plain":1}""", """{"glow":2}""" })
        {
            var answer = AnswerValue.ParseObject(json)!;
            AnswerKeys.Import(taker, new CommandResult(answer, reads));
            agreement.AddAnswer("result", answer, reads);
        }

        // An absent key runs no setter: plain keeps its 1 through the second import, and shine,
        // which would also write glow, leaves it at 2.
        Assert.Equal((1, 2), (taker.plain, taker.glow));
        Assert.Equal(
            new Dictionary<string, bool>
            {
                ["AgreementCheckTests.Taker.plain"] = true,
                ["AgreementCheckTests.Taker.glow"] = true,
                ["AgreementCheckTests.Taker.shine"] = false,
            },
            agreement.TableKeys);
        // A table key that no answer held, here shine, shows only in TableKeys; Faults does not
        // report it.
        Assert.Empty(agreement.Faults(new HashSet<string>(), new HashSet<string>()));
    }

    private sealed class Taker : IAnswerKeyTaker
    {
        private static readonly AnswerKeyTable<Taker> s_taken = new()
        {
            { "plain", (taker, value) => taker.plain = value.GetInt() },
            { "glow", (taker, value) => taker.glow = value.GetInt() },
            { "shine", (taker, value) => taker.glow = value.GetInt() * 2 },
        };

        [AnswerKey] public string name = "";
        public int plain;
        public int glow;

        public AnswerKeyTable takenKeys => s_taken;
    }

    private sealed class Mapped
    {
        [AnswerKey("name", "user_name")] public string name = "";
        [AnswerKey] public int level = 1;
        [AnswerKey] public string comment = "";
        [AnswerKey("stamina", "max_stamina")] public int stamina = 0;
    }
}
