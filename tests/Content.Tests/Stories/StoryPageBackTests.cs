using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Tests.Stories;

/// <summary>
/// Reads every story along each of its choices, as the story player runs its pages, and turns back wherever a page
/// offers it, then reads on to where it was. Every story of a few pages lets the reader turn back somewhere, and what
/// is read again neither grants, counts nor asks for anything that counts.
/// </summary>
public sealed class StoryPageBackTests
{
    private const int kPagesForPageBack = 3;

    /// <summary>
    /// Tags that would grant, count or report a second time when their page is read again. A variable that is set,
    /// masked or negated comes out the same when its tag runs twice; one that is added to or flipped does not.
    /// </summary>
    private static readonly HashSet<string> s_notTwice =
    [
        "reward", "reward_direct", "reward_direct_kind", "reward_show", "flag_add", "flag_xor", "emotion_point",
        "register_player", "register_product", "network", "result", "quiz", "quiz_reset", "nickname", "lesson",
    ];

    static StoryPageBackTests() =>
        ScenarioActorMaster.Set(ScenarioActorMaster.Create(AssetTables.Rows<ScenarioActorMaster.Data>()));

    public static TheoryData<string> Stories() => [.. ServerTables.Rows<ScenarioRecord>().Select(story => story.fileName).Distinct()];

    [Theory]
    [MemberData(nameof(Stories))]
    public void AStoryOfAFewPagesTurnsBackWhereReadingAgainGrantsAndCountsNothing(string fileName)
    {
        BaseScenarioComponent[] tags = Load(fileName);
        int turnedBack = 0;
        int mostPages = 0;
        var ways = new Queue<List<int>>([[]]);
        for (int read = 0; ways.TryDequeue(out List<int>? way) && read < 64; read++)
        {
            var reading = new Reading(tags, fileName, way);
            reading.ReadToTheEnd();
            turnedBack += reading.turnedBack;
            mostPages = Math.Max(mostPages, reading.pages);
            foreach (List<int> other in reading.otherWays)
            {
                ways.Enqueue(other);
            }
        }

        Assert.True(
            mostPages < kPagesForPageBack || turnedBack > 0,
            $"{fileName}: none of its {mostPages} pages lets the reader turn back.");
    }

    private static BaseScenarioComponent[] Load(string fileName)
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        ScenarioScriptData story = compiler.CompileStories([fileName]).First();
        var errors = new List<string>();
        List<BaseScenarioComponent> tags =
        [
            .. compiler.Compile(ScenarioLoader.kCommonStart).GetRestoreComponent(errors.Add),
            .. story.GetRestoreComponent(errors.Add),
            .. compiler.Compile(ScenarioLoader.kCommonFunc).GetRestoreComponent(errors.Add),
            .. compiler.Compile(ScenarioLoader.kCommonEnd).GetRestoreComponent(errors.Add),
        ];
        foreach (string include in story.m_includes)
        {
            var tag = new IncludeComponent();
            tag.Init("", [new("target", include)]);
            tags.AddRange(tag.GetInsertComponent(compiler.Compile(include).GetRestoreComponent(errors.Add)));
        }

        Assert.Empty(errors);
        return [.. tags];
    }

    /// <summary>One reading of a story, which takes the given buttons at its first choices and the first after.</summary>
    private sealed class Reading(BaseScenarioComponent[] tags, string fileName, List<int> way)
    {
        private const int kMostPages = 400;

        public readonly List<List<int>> otherWays = [];
        public int turnedBack;
        public int pages;

        private readonly ScenarioStatus m_status = new(tags);
        private readonly ScenarioPageHistory m_history = new();
        private readonly List<int> m_taken = [];

        // The button taken at each choice, by the tag index of the choice's first button.
        private readonly Dictionary<int, int> m_picks = [];
        private readonly List<string> m_readAgain = [];
        private int m_choices;
        private bool m_isReadingAgain;
        private bool m_isShownAgain;

        public void ReadToTheEnd()
        {
            for (int page = 0; page < kMostPages && !m_status.IsEndComponent(); page++)
            {
                bool isBackOffered = ReadPage(isBack: false, out int end);
                if (isBackOffered && !m_isReadingAgain)
                {
                    TurnBackAndReadOnTo(end);
                }
            }

            Assert.True(m_status.IsEndComponent(), $"{fileName} does not end within {kMostPages} pages.");
            Assert.False(m_status.isError, $"{fileName} stopped at tag {m_status.indexComponent}.");
        }

        /// <summary>Turns back one page and reads on until the page that offered it has ended again.</summary>
        private void TurnBackAndReadOnTo(int end)
        {
            turnedBack++;
            m_isReadingAgain = true;
            m_isShownAgain = false;
            m_readAgain.Clear();
            int again = end;
            for (bool isBack = true; !m_status.IsEndComponent(); isBack = false)
            {
                ReadPage(isBack, out again);
                if (!isBack && again == end)
                {
                    break;
                }
            }

            Assert.True(again == end, $"{fileName}: the page that turned back at tag {end} is not reached again.");
            string[] twice = [.. m_readAgain.Where(s_notTwice.Contains)];
            Assert.True(twice.Length == 0, $"{fileName}: turning back at tag {end} runs {string.Join(", ", twice)} again.");
            m_isReadingAgain = false;
        }

        /// <returns>Whether the page waits for a touch with its page-back button shown.</returns>
        private bool ReadPage(bool isBack, out int end)
        {
            m_status.BeforePhase(true);
            if (isBack)
            {
                Assert.True(m_history.TryTurnBack(out int start));
                m_status.indexComponent = start;
            }

            var buttons = new List<ButtonComponent>();
            do
            {
                m_status.BeforePhase(false);
                RunTags(buttons);
            }
            while (m_status.isNextTriggerPhase && !m_status.IsEndComponent());

            end = m_status.indexComponent;
            if (m_status.isInputWait)
            {
                m_history.Keep(end);
                pages += m_isReadingAgain ? 0 : 1;
                m_isShownAgain = m_isReadingAgain;
            }

            if (buttons.Count > 0)
            {
                Choose(buttons);
            }

            return m_status is { isInputWait: true, isBackPhase: true } && m_history.CanTurnBack;
        }

        private void RunTags(List<ButtonComponent> buttons)
        {
            while (!m_status.IsEndPhase())
            {
                BaseScenarioComponent tag = tags[m_status.indexComponent];
                if (!tag.IsIgnore(m_status))
                {
                    tag.UpdateStatus(m_status);
                    m_readAgain.Add(tag is ButtonComponent { } choice && choice.GetWritten("point_flag") != null
                        ? "button point_flag"
                        : tag.m_tagName);
                    if (tag is ButtonComponent button && !string.IsNullOrEmpty(button.GetText("text")))
                    {
                        buttons.Add(button);
                    }
                }

                m_status.SetNextIndexComponent(tag.m_scopeName);
            }
        }

        /// <summary>Takes the button that this reading's way gives, as the story player does on a press.</summary>
        private void Choose(List<ButtonComponent> buttons)
        {
            int choice = Array.IndexOf(tags, buttons[0]);
            Assert.False(
                m_isReadingAgain && !m_isShownAgain,
                $"{fileName}: turning back asks the choice at tag {choice} again in place of the page before.");
            int pick;
            if (m_isReadingAgain && m_picks.TryGetValue(choice, out int before))
            {
                pick = before;
            }
            else if (m_choices < way.Count)
            {
                pick = Math.Min(way[m_choices], buttons.Count - 1);
            }
            else
            {
                pick = 0;
                otherWays.AddRange(Enumerable.Range(1, buttons.Count - 1).Select(other => (List<int>)[.. m_taken, other]));
            }

            if (!m_isReadingAgain)
            {
                m_taken.Add(pick);
                m_choices++;
            }

            m_picks[choice] = pick;

            buttons[pick].m_actionCallback!();
            m_history.KeepChoice(m_status.indexComponent);
        }
    }
}
