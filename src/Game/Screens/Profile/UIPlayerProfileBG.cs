/*
 * Hosts the one idol handed to OnLoadCharacter and runs her tap reactions as a timed routine.
 * SetTouchMotion draws a row of s_reactions and starts yReaction, which plays the motion, faces
 * and symbol and clears m_isAction at its end. Taps are ignored while m_isAction is set, so
 * OnDisable must clear it when it stops the routine early. SetView shows or hides her, and puts
 * her back to rest if a reaction was drawn since.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Ui;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Game.Screens;

/// <summary>The idol behind the profile, who answers a tap with one of five reactions, never the same twice running.</summary>
public sealed class UIPlayerProfileBG : Component
{
    /// <summary>
    /// The draw picks a row by its place, but yReaction picks the motion by Index in TouchMotions,
    /// so the two must agree; a sixth row would also need a sixth motion.
    /// </summary>
    private static readonly Reaction[] s_reactions =
    [
        new(0, FaceType.Normal, 0.5f, FaceType.SmugFace, 400, 3, BackToRest: false),
        new(1, FaceType.Normal, 0.5f, FaceType.ShyFace, 100, 4, BackToRest: true),
        new(2, FaceType.Normal, 0.5f, FaceType.Painful, 1301, 3, BackToRest: false),
        new(3, FaceType.Surprise, 2, null, 900, 0, BackToRest: false),
        new(4, FaceType.Normal, 1, FaceType.LeftWink, 100, 3, BackToRest: true),
    ];

    [Stored] internal Transform m_locator = null!;
    [Stored] internal Transform m_actorRoot = null!;

    /// <summary>Her resting motion.</summary>
    [Stored] internal int DefoMotion = 1000;
    [Stored] internal int TouchMotion1 = 1006;
    [Stored] internal int TouchMotion2 = 1067;
    [Stored] internal int TouchMotion3 = 1016;
    [Stored] internal int TouchMotion4 = 1009;
    [Stored] internal int TouchMotion5 = 1092;

    private readonly Random m_random = new();
    private HomeCharaSimple? m_actor;
    private Transform? m_actorObj;
    private Routine? m_reaction;
    private bool m_isLoad;
    private bool m_isAction;
    /// <summary>
    /// Holds DefoMotion after loading or a return to view, and a row of s_reactions, 0 to 4, after
    /// a draw.
    /// </summary>
    private int m_oldMotion = -1;

    /// <summary>The reaction running now, or the last one; -1 before the first.</summary>
    public int lastReaction { get; private set; } = -1;

    public bool isAction => m_isAction;

    private int[] TouchMotions => [TouchMotion1, TouchMotion2, TouchMotion3, TouchMotion4, TouchMotion5];

    public void OnLoadCharacter(HomeCharaSimple? idol)
    {
        // The first idol is kept and later ones are left untouched. OnDestroy destroys the kept
        // one's entity.
        if (idol == null || m_actor != null)
        {
            return;
        }

        m_isLoad = true;
        m_actorObj = idol.Transform;
        m_actorObj.SetParent(m_actorRoot, keepWorld: false);
        m_actorObj.Position = m_locator.Position;
        m_actorObj.Rotation = m_locator.Rotation;
        idol.LoadMotion([DefoMotion, .. TouchMotions]);
        m_actor = idol;
        m_oldMotion = DefoMotion;
        idol.Action(DefoMotion);
        idol.SetFace(FaceType.Normal);

        // She is shown once a motion starts after she is set up, which a slow build, behind a shot that is built
        // beside her, can leave after the first.
        idol.AddOnSetupComplete(() => idol.Action(DefoMotion, isImmediate: true));
    }

    public void SetView(bool visible)
    {
        if (!m_isLoad || m_actorObj == null)
        {
            return;
        }

        m_actorObj.SetShown(visible);
        if (visible)
        {
            m_actor!.SetFace(FaceType.Normal);
            // A draw leaves 0 to 4 here, which differs from a resting motion such as 1000, so rest
            // is played again; otherwise her motion is left alone.
            if (DefoMotion != m_oldMotion)
            {
                m_actor.Action(DefoMotion);
                m_oldMotion = DefoMotion;
            }
        }
    }

    public void SetTouchMotion()
    {
        if (m_isAction)
        {
            return;
        }

        StopRoutine(m_reaction);
        int r = m_random.Next(s_reactions.Length);
        // Draws again until the row differs from the last one; with -1 or 1000 in m_oldMotion, no
        // row is excluded.
        while (r == m_oldMotion)
        {
            r = m_random.Next(s_reactions.Length);
        }

        m_oldMotion = r;
        // Without an idol the draw is still remembered, but m_isAction stays false, so the next
        // tap draws again.
        if (m_actor == null)
        {
            return;
        }

        lastReaction = r;
        m_isAction = true;
        m_reaction = StartRoutine(yReaction(s_reactions[r]));
    }

    public void SetMotion(int id)
    {
        if (m_actorObj.OrNull()?.Entity.ActiveInHierarchy == true)
        {
            m_actor!.Action(id, isImmediate: true);
        }
    }

    protected override void OnStart()
    {
        // OnLoadCharacter puts its idol under this same root, so it has to come after this sweep
        // for her to survive.
        foreach (var idol in m_actorRoot.GetAllInChildren<HomeCharaSimple>())
        {
            idol.Entity.Destroy();
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(m_reaction);
        m_isAction = false;
    }

    protected override void OnDestroy() => m_actor.OrNull()?.Entity.Destroy();

    private IEnumerator yReaction(Reaction reaction)
    {
        yield return null;
        var idol = m_actor!;
        idol.DestroyManp(immediate: true);
        SetMotion(TouchMotions[reaction.Index]);
        idol.SetFace(reaction.First);
        // With no second face the symbol belongs to the first phase: row 3 shows 900 beside
        // Surprise for 2 seconds, then has it removed.
        if (reaction.Then == null)
        {
            idol.CreateManp(reaction.Symbol);
        }

        yield return WaitFor.Seconds(reaction.FirstSeconds);
        if (reaction.Then is { } then)
        {
            idol.SetFace(then);
            idol.CreateManp(reaction.Symbol);
            yield return WaitFor.Seconds(reaction.ThenSeconds);
        }
        else
        {
            idol.DestroyManp(immediate: false);
        }

        // Row 1 gets here after 0.5 + 4 = 4.5 seconds and goes back to DefoMotion; rows without
        // BackToRest are left with their own motion and last face.
        if (reaction.BackToRest)
        {
            SetMotion(DefoMotion);
            idol.SetFace(FaceType.Normal);
        }

        m_isAction = false;
    }

    /// <param name="First">Her face as the motion starts, and for <paramref name="FirstSeconds"/>.</param>
    /// <param name="Then">Her face after that, with the symbol; null when the symbol comes at once and then goes.</param>
    private sealed record Reaction(
        int Index, FaceType First, float FirstSeconds, FaceType? Then, int Symbol, float ThenSeconds, bool BackToRest);
}
