/*
 * Runs a small branching script page by page and checks which pages are read when the reader turns
 * back. The nested Reader holds the tags, the status and the page history. Page runs tags until
 * the phase ends and keeps the place of a page that waits; Choose presses a button of the page
 * just run and keeps the choice, so it must follow the page that showed the buttons. On turning
 * back, the history supplies the index from which Page starts.
 */
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

/// <summary>Turning pages back over a choice, with the story's pages run as the story player runs them.</summary>
public sealed class PageBackTests
{
    /// <summary>
    /// The third page ends in the choice, and each branch has two pages. Branch *a needs its jump
    /// to pass over *b, whereas *b runs straight on into *end.
    /// </summary>
    private const string Story =
        "One;@p;Two;@p;Three;@button *a text=A;@button *b text=B;@p;"
        + "*a;A1;@p;A2;@p;@jump *end;"
        + "*b;B1;@p;B2;@p;"
        + "*end;End;@p";

    /// <summary>
    /// Each word of a reading is one page: "&lt;" turns back to reach it, and ":A" presses button A
    /// on it. Turning back from B1 leads to Two, the page before the choice, so that Three is read
    /// afresh and either branch can be taken.
    /// </summary>
    [Theory]
    [InlineData("A", "A1 A2 <A1 A2 End")]
    [InlineData("B", "B1 B2 <B1 B2 End")]
    [InlineData("B", "B1 <Two Three:A A1 A2 End")]
    [InlineData("B", "B1 B2 <B1 <Two Three:A A1 <Two Three:B B1 B2 End")]
    public void TurningBackReadsTheBranchChosenAndOverTheChoiceAsksItAgain(string choice, string reading)
    {
        var reader = new Reader();
        Assert.Equal(["One", "Two", "Three"], [reader.Page(), reader.Page(), reader.Page()]);
        reader.Choose(choice);

        var read = new List<string>();
        foreach (string step in reading.Split(' '))
        {
            string[] page = step.TrimStart('<').Split(':');
            Assert.True(!step.StartsWith('<') || reader.history.CanTurnBack, $"No page to turn back to at {step}.");
            read.Add(reader.Page(isBack: step.StartsWith('<')));
            if (page.Length > 1)
            {
                reader.Choose(page[1]);
            }
        }

        Assert.Equal(reading.Split(' ').Select(step => step.TrimStart('<').Split(':')[0]), read);
    }

    [Fact]
    public void TheFirstPagesOfferNoPageToTurnBackTo()
    {
        var reader = new Reader();
        reader.Page();
        reader.Page();
        Assert.False(reader.history.CanTurnBack);
        Assert.False(reader.history.TryTurnBack(out _));
        reader.Page();
        reader.Choose("A");
        reader.Page();
        Assert.True(reader.history.CanTurnBack);
    }

    /// <summary>Runs a page's tags as the story player does, and remembers the pages that waited for a touch.</summary>
    private sealed class Reader
    {
        public readonly ScenarioPageHistory history = new();

        private readonly IReadOnlyList<BaseScenarioComponent> m_tags;
        private readonly ScenarioStatus m_status;
        private readonly List<ButtonComponent> m_buttons = [];

        public Reader()
        {
            ScenarioAnalyzer analyzer = Scripts.Analyze(Story);
            Assert.Empty(analyzer.listError);
            m_tags = analyzer.listScenario;
            m_status = new ScenarioStatus(m_tags);
        }

        /// <returns>The words of the page.</returns>
        public string Page(bool isBack = false)
        {
            m_status.BeforePhase(true);
            // The history is asked only when turning back. Its index is set after BeforePhase and
            // before the loop, which starts from indexComponent; if there is no page to go back
            // to, the index stays and reading goes on forward.
            if (isBack && history.TryTurnBack(out int start))
            {
                m_status.indexComponent = start;
            }

            string shown = "";
            // Buttons of the page before are dropped, so Choose can press only those of the page
            // last run.
            m_buttons.Clear();
            while (!m_status.IsEndPhase())
            {
                BaseScenarioComponent tag = m_tags[m_status.indexComponent];
                tag.UpdateStatus(m_status);
                shown += tag is TextComponent ? tag.GetText("val") : "";
                if (tag is ButtonComponent button)
                {
                    m_buttons.Add(button);
                }

                // The step comes after UpdateStatus, so that whatever the tag changed in the
                // status is there when the next index is picked.
                m_status.SetNextIndexComponent(tag.m_scopeName);
            }

            // Only a page that waits for input is kept. The index is read after the last step, so
            // it marks where reading goes on.
            if (m_status.isInputWait)
            {
                history.Keep(m_status.indexComponent);
            }

            return shown;
        }

        /// <summary>Presses the button of the page with these words, as the choice's buttons do.</summary>
        public void Choose(string text)
        {
            Assert.NotEmpty(m_buttons);
            m_buttons.Single(button => button.GetText("text") == text).m_actionCallback!();
            // This must follow the press, because the callback moves indexComponent to the chosen
            // label and that is the place to keep.
            history.KeepChoice(m_status.indexComponent);
        }
    }
}
