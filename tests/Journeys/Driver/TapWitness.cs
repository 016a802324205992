using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>
/// Sees that each control a journey taps answers with something to see within a second: another scene, a request, a
/// popup, anything on the screen shown, hidden, moved, coloured or written anew, a camera or an idol moved. What changed
/// by itself while the journey waited for the control to come to rest is left out, and so is a tap while a request or
/// a scene change is under way, which the screens ignore on purpose. A control that answers one tap is alive: a story's
/// page may let a tap pass while an idol moves. A tap that closes what its control stands on (a popup, a sheet, a page,
/// a mode's panel) presses no other button: not what lay under it, nor what its closing brings under the finger. Only
/// on the stepped clock, where a second is the game's own.
/// </summary>
/// <param name="screens">Where the screens of the watched controls are written down, if anywhere.</param>
internal sealed class TapWitness(CheckedScreens? screens)
{
    /// <summary>A popup or a page opens within a quarter of a second; a request is answered well within a second.</summary>
    private const int AnswerFrames = 30;

    /// <summary>A pressed button springs back within a tenth of a second of the finger's lifting, four frames in.</summary>
    private const int FirstLook = 10;

    /// <summary>
    /// The frames after the finger comes down at which the screen is looked at, once a pressed button has sprung back:
    /// a toast may come and go within the second.
    /// </summary>
    private static readonly int[] s_looks = [FirstLook, 16, 23, AnswerFrames];

    private readonly HashSet<string> m_alive = [];
    private readonly Dictionary<string, string> m_dead = [];
    private readonly List<string> m_twice = [];
    private Dictionary<Component, string>? m_settling;
    private Pending? m_pending;

    /// <summary>The control's place came to rest: what changes from now until the tap changes by itself.</summary>
    public void Settling() => m_settling = TapSteps.Looks();

    /// <summary>The finger is about to come down on that point.</summary>
    public void Tapping(Vector2 point)
    {
        Judge();
        if (m_settling is { } settling && Targets.FrontAt(point)?.GetInParent<Selectable>() is { } control
            && control.Enabled && control.IsInteractable() && !TapSteps.IsLit(control) && !IsBusy())
        {
            Dictionary<Component, string> settled = TapSteps.Looks();
            m_pending = new Pending(control.Entity.Path, settled, TapSteps.Changed(settling, settled))
            {
                Tapped = control,
            };
            m_pending.Listen(control);
            screens?.Tapped(control);
        }

        m_settling = null;
    }

    /// <summary>
    /// Another touch comes down before the watched tap had its second: the watched tap is judged by what it did until
    /// now, and what the new touch presses is not counted against it.
    /// </summary>
    public void Interrupted() => Judge();

    /// <summary>After each frame: whether the tap that is watched has answered, or has had its second.</summary>
    public void Stepped()
    {
        if (m_pending is not { } pending)
        {
            return;
        }

        pending.Frames++;
        pending.Answered |= IsBusy() || (Array.IndexOf(s_looks, pending.Frames) >= 0 && HasChanged(pending));
        if (pending.Answered || pending.Frames >= AnswerFrames)
        {
            Judge();
        }
    }

    /// <exception cref="InvalidOperationException">
    /// A control has answered none of the journey's taps, or a tap that closed a popup pressed something else too.
    /// </exception>
    public void AllAnswered()
    {
        Judge();
        if (m_dead.Count > 0)
        {
            throw new InvalidOperationException("Taps that did nothing to see:\n"
                + string.Join("\n", m_dead.Select(dead => $"{dead.Key}, in scene '{dead.Value}'")));
        }

        if (m_twice.Count > 0)
        {
            throw new InvalidOperationException("Taps that closed a popup and pressed more:\n" + string.Join("\n", m_twice));
        }
    }

    private static bool HasChanged(Pending pending) =>
        TapSteps.Changed(pending.Before, TapSteps.Looks()).Except(pending.Restless).Any();

    private static bool IsBusy() => SceneManager.isLoading || SceneManager.HasRequest
        || (CommandManager.Exists() && CommandManager.instance.Enabled);

    /// <summary>A tap cut short by the next before its second was up says nothing, unless it has answered by then.</summary>
    private void Judge()
    {
        if (m_pending is not { } pending)
        {
            return;
        }

        m_pending = null;
        pending.Unlisten();
        // The control went with what it stood on: a popup, a sheet, a page or a mode's panel.
        if (pending.Others.Count > 0 && pending.Tapped.OrNull()?.Entity.ActiveInHierarchy != true)
        {
            m_twice.Add($"{pending.Control} closed what it stood on and pressed {string.Join(", ", pending.Others)}, "
                + $"in scene '{SceneManager.currentSceneName}'");
        }

        if (pending.Answered || (pending.Frames >= FirstLook && HasChanged(pending)))
        {
            m_alive.Add(pending.Control);
            m_dead.Remove(pending.Control);
        }
        else if (pending.Frames >= AnswerFrames && !m_alive.Contains(pending.Control))
        {
            m_dead[pending.Control] = SceneManager.currentSceneName;
        }
    }

    private sealed class Pending(string control, Dictionary<Component, string> before, HashSet<Component> restless)
    {
        public string Control { get; } = control;

        public Dictionary<Component, string> Before { get; } = before;

        public HashSet<Component> Restless { get; } = restless;

        public int Frames { get; set; }

        public bool Answered { get; set; }

        public Selectable? Tapped { get; init; }

        /// <summary>The other buttons that the tap pressed, whether they were there as it began or came meanwhile.</summary>
        public List<string> Others { get; } = [];

        private readonly List<(Button Button, Action Listener)> m_listened = [];

        public void Listen(Selectable tapped)
        {
            foreach (Button button in World.FindAll<Button>(includeInactive: true))
            {
                if (button != tapped && !button.Transform.IsChildOf(tapped.Transform))
                {
                    string path = button.Entity.Path;
                    void Pressed()
                    {
                        if (IsByThePointer())
                        {
                            Others.Add(path);
                        }
                    }

                    button.Clicked.AddListener(Pressed);
                    m_listened.Add((button, Pressed));
                }
            }
        }

        /// <summary>
        /// Whether the press is the pointer's own click, not one that the game makes while it answers the tap (a popup
        /// that presses its own button as it closes): going out from the press, the click comes before any of the
        /// game's own code.
        /// </summary>
        private static bool IsByThePointer()
        {
            foreach (System.Reflection.MethodBase? method in new System.Diagnostics.StackTrace().GetFrames()
                .Select(frame => frame.GetMethod()))
            {
                if (method?.Name == nameof(Button.OnPointerClick))
                {
                    return true;
                }

                if (method?.DeclaringType?.Namespace?.StartsWith("Solvaren.Game", StringComparison.Ordinal) == true)
                {
                    return false;
                }
            }

            return false;
        }

        public void Unlisten()
        {
            foreach ((Button button, Action listener) in m_listened)
            {
                button.OrNull()?.Clicked.RemoveListener(listener);
            }

            m_listened.Clear();
        }
    }
}
