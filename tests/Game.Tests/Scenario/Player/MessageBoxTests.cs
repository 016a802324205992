/*
 * Exercises the player's message box, its choice buttons, its masks and the developer's line list
 * on entity trees built by hand instead of loaded from a layout. The constructor wires one message
 * box for each test case, and the name plate, touch icon and mask tests work on that shared m_box.
 * The choice and debug tests build their own panel and leave m_box alone. Child and Slot make the
 * small trees; Ink and AssertColour hold the label colour that the choice test compares against.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class MessageBoxTests : DataFixture
{
    private readonly UITalkComuMessage m_box;
    private readonly UIEmotionIcon m_mood;

    public MessageBoxTests()
    {
        var root = new Entity("MessageBox");
        // The root stays inactive until the references below are filled in, so the box first
        // becomes active as a complete object. A field added to the box should be wired before the
        // SetActive(true) further down.
        root.SetActive(false);
        m_box = root.Add<UITalkComuMessage>();
        m_box.m_touch = Child<ButtonEx>(root, "BtnTouch");
        m_box.m_windowName = new Entity("Plate", root.Transform);
        m_box.m_windowNoName = new Entity("Line", root.Transform);
        m_box.m_textName = Child<TextLabel>(root, "Name");
        m_box.m_textMsg = Child<TextLabel>(root, "Words");
        (m_box.m_icon, m_box.m_iconAuto, m_box.m_mask) =
            (new Entity("Icon", root.Transform), new Entity("Auto", root.Transform), new Entity("Mask", root.Transform));
        m_box.m_data = new Entity("Speaker", root.Transform);
        m_box.m_actorName = Child<ActorName>(root, "ActorName");
        m_box.m_actorName.m_NameParent = m_box.m_actorName.Transform;
        m_box.m_emotionIcon = new Entity("Mood", root.Transform);
        Image picture = Child<Image>(m_box.m_emotionIcon, "Icon");
        m_mood = picture.Entity.Add<UIEmotionIcon>();
        m_mood.m_image = picture;
        // Ten separate sprites let a test tell which picture was chosen by looking the shown one
        // up in this array.
        m_mood.m_icons = [.. Enumerable.Range(1, 10).Select(_ => new Sprite(new Texture(4, 4)))];
        root.SetActive(true);
        Import("{'actor_list':[{'actor_id':1}]}");
        // Actor 1 is pinned to state 7, which is why her row with isEmotion true expects picture
        // "7". Actor 12 is given no state here, and her row expects "2".
        Work.playScenario.SetFixedEmotionState(1, 7);
    }

    /// <summary>Plate, line, speaker and mood shown, and the mood's picture: "" for none, -1 for a name as written.</summary>
    [Theory]
    [InlineData("", -1, false, false, true, true, "")]
    [InlineData("Producer", -1, false, true, false, true, "")]
    [InlineData("Producer", -1, true, true, false, false, "")]
    [InlineData("", 1, true, true, false, true, "7")]
    [InlineData("", 1, false, true, false, true, "")]
    [InlineData("", 12, true, true, false, true, "2")]
    [InlineData("", 0, true, true, false, true, "")]
    public void ThePlateShowsAWrittenNameOrAnIdolWithHerMood(
        string name, int actorId, bool isEmotion, bool isPlate, bool isLine, bool isSpeaker, string mood)
    {
        // A negative id sends the row through the overload that takes a written name; 0 and above
        // go through the one that takes an actor id, where the name column is ignored.
        if (actorId < 0)
        {
            // The isEmotion column serves as isTextOnly here: "Producer" with true expects the
            // speaker hidden, with false it expects the speaker shown.
            m_box.SetWindow(name, isTextOnly: isEmotion);
        }
        else
        {
            // With isEmotion false the mood must stay hidden even for actor 1, who has a fixed
            // state.
            m_box.SetWindow(actorId, false, isEmotion);
        }

        Assert.Equal(
            (isPlate, isLine, isSpeaker),
            (m_box.m_windowName.ActiveSelf, m_box.m_windowNoName.ActiveSelf, m_box.m_data.ActiveSelf));
        // Both switches have to be on for the mood to count as shown; otherwise the row's mood is
        // compared as an empty text.
        bool isMood = m_mood.Entity.ActiveSelf && m_mood.m_image.Enabled;
        // Pictures are numbered from 1, so the sprite at index 6 reads "7". A sprite from outside
        // the array would read "0", which no row expects.
        Assert.Equal(mood, isMood ? $"{Array.IndexOf(m_mood.m_icons, m_mood.m_image.Sprite) + 1}" : "");
    }

    /// <summary>
    /// Automatic reading outranks the icon flag: with isAuto true the auto icon shows and the touch
    /// icon is off whatever isIcon says. With isAuto false the touch icon follows isIcon.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void TheTouchIconWaitsOnlyWhenTheStoryDoesNotReadItself(bool isIcon, bool isAuto, bool icon, bool auto)
    {
        m_box.SetIcon(isIcon, isAuto);
        Assert.Equal((icon, auto), (m_box.m_icon.ActiveSelf, m_box.m_iconAuto.ActiveSelf));
    }

    /// <summary>
    /// A choice's caption breaks its line at "\n" and "@r" and spaces at "@s"; a locked choice says what opens it and
    /// cannot be pressed; a choice already read is written 0.4 lighter; a place the panel lacks is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, "Yes@rplease", false, false, "Yes\nplease", true)]
    [InlineData(1, "One\\nmore@stime", false, false, "One\nmore time", true)]
    [InlineData(1, "Later", true, false, "Later", false)]
    [InlineData(0, "Again", false, true, "Again", true)]
    [InlineData(1, "Locked, read", true, true, "Locked, read", false)]
    [InlineData(2, "Nowhere", false, true, "", true)]
    [InlineData(-1, "Nowhere", false, false, "", true)]
    public void AChoiceShowsItsCaptionInItsPlace(
        int position, string caption, bool isLock, bool isRead, string shown, bool pressable)
    {
        var panel = new Entity("Buttons").Add<UITalkComuButton>();
        // Two places exist, 0 and 1, so the rows with 2 and -1 ask for a place beyond either end.
        panel.m_slots = [.. Enumerable.Range(0, 2).Select(place => Slot(panel.Entity, place))];
        int pressed = 0;

        // Set twice: a read choice is lightened from its own ink, never lightened again.
        panel.SetButtonLock(position, isRead, caption, isLock, "Read the first story", () => pressed++);
        panel.SetButtonLock(position, isRead, caption, isLock, "Read the first story", () => pressed++);

        // Holds the one slot at the asked position, or nothing for 2 and -1. The per-slot checks
        // then have no slot to look at, and the joined text and the zero position carry those
        // rows.
        UITalkComuButtonSlot[] set = [.. panel.m_slots.Where((_, place) => place == position)];
        // Joining the texts of both slots also proves that the caption did not land in the other
        // one, whose text must still be empty.
        Assert.Equal(shown, string.Concat(panel.m_slots.Select(slot => slot.m_text.Text)));
        Assert.All(set, slot => Assert.Equal((pressable, isLock), (slot.m_button.Interactable, slot.m_lock.ActiveSelf)));
        // A place the panel lacks answers with the zero vector. Slot keeps real places away from
        // zero, so the two answers cannot be confused.
        Assert.Equal(set.Length == 0 ? Vector3.Zero : set[0].Transform.Position, panel.GetButtonPosition(position));
        // Ink is (0.2, 0.1, 0.3), and 0.4 more on each channel gives (0.6, 0.5, 0.7) with alpha
        // left at 0.9. Lightening the result a second time would give a red of 1.0 and fail here.
        Color ink = isRead ? new Color(0.6f, 0.5f, 0.7f, 0.9f) : Ink;
        Assert.All(set, slot => AssertColour(ink, slot.m_text.Color));
        Assert.All(panel.m_slots.Except(set), slot => AssertColour(Ink, slot.m_text.Color));
    }

    /// <summary>The window's own mask and its message box's are two veils, each shown on its own.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheWindowMaskAndTheMessageBoxMaskAreApart(bool isWindowMask, bool isBoxMask)
    {
        // The window reaches the box's veil through m_msg, so both masks can be set from the
        // window. The rows with unequal flags would catch a call that moved the wrong one.
        var window = new Entity("MainWindow").Add<UITalkComuWindowMain>();
        (window.m_msg, window.m_mask) = (m_box, new Entity("Mask", window.Transform));

        window.SetMask(isWindowMask);
        window.SetWindowMask(isBoxMask);

        Assert.Equal((isWindowMask, isBoxMask), (window.m_mask.ActiveSelf, m_box.m_mask.ActiveSelf));
    }

    private static Color Ink => new(0.2f, 0.1f, 0.3f, 0.9f);

    /// <summary>
    /// The actual channels are rounded to four places because a float sum such as 0.2 + 0.4 need
    /// not equal the literal 0.6 exactly, while the tuples are compared exactly.
    /// </summary>
    private static void AssertColour(Color expected, Color actual) => Assert.Equal(
        (expected.R, expected.G, expected.B, expected.A),
        (MathF.Round(actual.R, 4), MathF.Round(actual.G, 4), MathF.Round(actual.B, 4), MathF.Round(actual.A, 4)));

    private static UITalkComuButtonSlot Slot(Entity panel, int place)
    {
        var slot = Child<UITalkComuButtonSlot>(panel, $"Slot{place}");
        // The factor is place + 1 so that slot 0 stands at -64 and slot 1 at -128, both off the
        // zero that means no such place.
        slot.Transform.LocalPosition = new Vector3(0f, -64f * (place + 1), 0f);
        slot.m_button = Child<ButtonEx>(slot.Entity, "Button");
        slot.m_text = Child<TextLabel>(slot.Entity, "Text");
        slot.m_text.Color = Ink;
        slot.m_lock = new Entity("Lock", slot.Transform);
        slot.m_lockText = Child<TextLabel>(slot.m_lock, "LockText");
        return slot;
    }

    private static T Child<T>(Entity parent, string name)
        where T : Component, new() => new Entity(name, parent.Transform).Add<T>();

    /// <summary>
    /// The developer's window: each line a copy of its template under the list with its text, a touch running its
    /// callback; clearing takes every line away, and hiding the window takes the lines but the list keeps them.
    /// </summary>
    [Fact]
    public void The_debug_window_lists_its_lines_and_clears_them()
    {
        // The window is authored once as a template and the test works on its clone, so references
        // between its parts have to hold in the copy as well.
        UITalkComuDebug window = Templates.Author(() =>
        {
            var made = Entity.CreateUi("Debug").Add<UITalkComuDebug>();
            made.m_scrollRoot = Entity.CreateUi("List", made.Transform).Transform;
            made.m_selectItem = Entity.CreateUi("Line", made.Transform).Add<ButtonEx>();
            // The label's name matters: the test finds each line's text by looking for a child
            // called "Text".
            Entity.CreateUi("Text", made.m_selectItem.Transform).Add<TextLabel>();
            // The template line is switched off, yet the lines made from it are expected to be
            // active, so Add has to switch its copies on.
            made.m_selectItem.Entity.SetActive(false);
            made.m_button = Entity.CreateUi("Exit", made.Transform).Add<ButtonEx>();
            return made;
        }).Clone();
        bool touched = false;

        window.Add("first", () => touched = true);
        window.Add(["second", "third"]);

        Assert.Equal(
            ["first", "second", "third"],
            window.m_scrollRoot.Children.Select(line => line.Entity.FindChild<TextLabel>("Text")!.Text));
        Assert.All(window.lines, line => Assert.True(line.ActiveSelf));
        window.lines[0].Get<ButtonEx>()!.Clicked.Invoke();
        Assert.True(touched);

        // Hiding the window removes the three line entities, while window.lines still counts three
        // entries. The step lets the removal take effect before the children are counted, and
        // OrNull leaves out entities that are gone.
        window.Entity.SetActive(false);
        Step();
        Assert.Equal((3, 0), (window.lines.Count, window.m_scrollRoot.Children.Count(line => line.Entity.OrNull() != null)));
        window.Entity.SetActive(true);
        // Adding after the hide puts a live line beside the three stale entries, so Clear has to
        // cope with both. A null callback must be accepted as well.
        window.Add("again", null);
        window.Clear();
        Step();
        Assert.Equal((0, 0), (window.lines.Count, window.m_scrollRoot.Children.Count(line => line.Entity.OrNull() != null)));
    }
}
