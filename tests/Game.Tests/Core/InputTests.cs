/*
 * Feeds touches and back-key notices through the game's input layer and checks who hears them. The
 * constructor builds an event system and a probe in the middle of the screen; the probe gathers
 * both the pointer calls made on it and the static events of InputEvent in one list. Input is only
 * handled when frames pass, so each feed is followed by Step before the next. The popup tests use
 * BackEventNotice and need no touch.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Tests.Core;

public sealed class InputTests : EngineFixture
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    private readonly Probe m_probe;

    public InputTests()
    {
        var input = new Entity("Input");
        input.Add<EventSystem>();
        input.Add<InputModuleEx>();
        input.Add<InputEvent>();

        var canvas = Entity.CreateUi("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<CanvasRaycaster>();
        m_probe = Entity.CreateUi("Probe", canvas.Transform).Add<Image>().Entity.Add<Probe>();
        // 400 wide around the middle, so a finger that wanders 40 away is still on the probe.
        m_probe.RectTransform.SizeDelta = new Vector2(400);
        Step(2);
    }

    /// <summary>
    /// A short touch clicks and taps; a long one gives long press and hold but no click, and still
    /// ends as tapped. Wandering 40 and coming back costs the touch its hold and its tap, though
    /// not the long press.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "down click tap")]
    [InlineData(0, 60, "down long hold tap")]
    [InlineData(40, 60, "down long up")]
    public void A_touch_is_a_tap_a_hold_or_neither(float wander, int frames, string expected)
    {
        InputFeed.TouchDown(0, s_middle);
        Step(2);
        InputFeed.TouchMove(0, s_middle + new Vector2(wander, 0));
        Step(2);
        InputFeed.TouchMove(0, s_middle);
        Step(frames);
        InputFeed.TouchUp(0, s_middle);
        Step(2);
        // Both sides are sorted, because the words come from two separate sources whose order is
        // not under test.
        Assert.Equal(expected.Split(' ').Order(), m_probe.Heard.Order());
    }

    [Fact]
    public void Turning_input_off_drops_the_touch_in_progress()
    {
        InputFeed.TouchDown(0, s_middle);
        Step(2);
        InputEvent.Invalidate();
        // The finger is lifted while input is off, and turning it on again must not deliver a late
        // tap or click.
        InputFeed.TouchUp(0, s_middle);
        Step(2);
        InputEvent.Validate();
        Step(2);
        Assert.Equal(["down"], m_probe.Heard);
    }

    [Fact]
    public void The_back_key_serves_the_highest_and_then_the_latest_notice()
    {
        // The order 20 goes first; of the two with order 10 the one opened later goes before the
        // earlier, hence 0, 2, 1.
        Popup[] popups = [Open(20), Open(10), Open(10)];
        foreach (int expected in (int[])[0, 2, 1])
        {
            Assert.True(popups[expected].Entity.ActiveSelf);
            BackEventNotice.Notice();
            Step(2);
            Assert.False(popups[expected].Entity.ActiveSelf);
        }
    }

    [Fact]
    public void Telling_every_popup_to_close_takes_the_enabled_ones_out_of_the_list_of_all()
    {
        Popup[] popups = [Open(10), Open(20), Open(30)];
        // Closed beforehand, this popup is not enabled when all are told, so it stays listed, yet
        // it is flagged like the others.
        popups[2].Close();
        BackEventNotice.NoticeAll();

        List<Entity> listed = [];
        BackEventNotice.Inspect((Entity entity) => listed.Add(entity));
        // Intersect keeps only this test's popups, whatever else the list may hold.
        Assert.Equal([popups[2].Entity], listed.Intersect(popups.Select(popup => popup.Entity)));
        Assert.All(popups, popup => Assert.True(popup.Get<BackEventNotice>()!.IsCallNoticeAll));
    }

    [Fact]
    public void A_validate_without_its_invalidate_is_reported_and_the_count_stays_below_nothing()
    {
        // The count falls to -1, which is logged but does not make input invalid.
        InputEvent.Validate();
        Assert.Contains((LogLevel.Warning, "Validate() CallCount error."), Logged);
        Assert.False(InputEvent.invalid);

        // The one call too many is owed: the next invalidation only brings the count back to nothing.
        InputEvent.Invalidate();
        Assert.False(InputEvent.invalid);
        Assert.True(EventSystem.Current!.IsActiveAndEnabled);
    }

    /// <summary>A drop place tells the log what is dragged in, out and onto it, and nothing of a finger alone.</summary>
    [Fact]
    public void A_drop_place_writes_what_passes_over_it_and_what_is_dropped()
    {
        // The places become later siblings of the probe; with centres at -400, -250 and 400 none
        // of them overlaps it or another.
        var canvas = m_probe.Transform.Parent!;
        RectTransform Place(string name, float x)
        {
            var rect = Entity.CreateUi(name, canvas).Add<Image>().RectTransform;
            rect.SizeDelta = new Vector2(100);
            rect.AnchoredPosition = new Vector2(x, 0);
            return rect;
        }

        Place("Card01", -400).Entity.Add<Card>();
        Place("Box", 400).Entity.Add<UIDrop>();
        Place("Plain", -250);
        Vector2 card = s_middle - new Vector2(400, 0), box = s_middle + new Vector2(400, 0);
        // The first path starts on the plain image, which cannot be dragged, and must log nothing.
        // The second drags the card in, out and in again and drops it there, which makes the four
        // messages.
        foreach (Vector2[] path in (Vector2[][])[
            [s_middle - new Vector2(250, 0), box, box + new Vector2(0, 200)],
            [card, box, box + new Vector2(0, 200), box]])
        {
            InputFeed.TouchDown(0, path[0]);
            Step(2);
            foreach (Vector2 point in path[1..])
            {
                InputFeed.TouchMove(0, point);
                Step(2);
            }

            InputFeed.TouchUp(0, path[^1]);
            Step(2);
        }

        Assert.Equal(
            [
                "Card01がドロップ範囲に入った。", "Card01がドロップ範囲から出た。",
                "Card01がドロップ範囲に入った。", "Card01がドロップされた！",
            ],
            Logged.Where(entry => entry.Message.StartsWith("Card01", StringComparison.Ordinal))
                .Select(entry => entry.Message));
    }

    private static Popup Open(int order)
    {
        var entity = new Entity("Popup");
        // Inactive while it is put together, so that the notice already has its action and order
        // when it is enabled; enabling is also what sets its place among equals.
        entity.SetActive(false);
        var popup = entity.Add<Popup>();
        var notice = entity.Add<BackEventNotice>();
        notice.Bind(popup.Close);
        notice.sortingOrder = order;
        entity.SetActive(true);
        return popup;
    }

    private sealed class Card : UIDrag
    {
        protected override void BeginDrag()
        {
        }
    }

    private sealed class Popup : Component
    {
        public void Close() => Entity.SetActive(false);
    }

    /// <summary>
    /// Hears a touch by two routes, the pointer interfaces and InputEvent's static events.
    /// </summary>
    private sealed class Probe : Component, IPointerClickHandler, IPointerLongPressHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerClick(PointerData eventData) => Heard.Add("click");

        public void OnPointerLongPress(PointerLongEventData eventData) => Heard.Add("long");

        protected override void OnEnable()
        {
            InputEvent.touchDown += OnDown;
            InputEvent.hold += OnHold;
            InputEvent.touchUp += OnUp;
        }

        /// <summary>
        /// The events are static and would go on calling a probe whose test is over, so each
        /// subscription is undone here.
        /// </summary>
        protected override void OnDisable()
        {
            InputEvent.touchDown -= OnDown;
            InputEvent.hold -= OnHold;
            InputEvent.touchUp -= OnUp;
        }

        private void OnDown(InputEventData touch) => Heard.Add("down");

        private void OnHold(InputEventData touch) => Heard.Add("hold");

        /// <summary>
        /// One event ends every touch; its tapped flag tells a tap from a finger that strayed.
        /// </summary>
        private void OnUp(InputEventData touch) => Heard.Add(touch.tapped ? "tap" : "up");
    }
}
