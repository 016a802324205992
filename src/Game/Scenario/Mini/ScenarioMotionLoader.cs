using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>Loads into a talk's idols the motions that a label needs, and says when the last of them has arrived.</summary>
internal sealed class ScenarioMotionLoader
{
    /// <summary>The idols whose motions are still on their way.</summary>
    private int m_waiting;

    public bool IsWaiting => m_waiting > 0;

    /// <summary>
    /// Forgets the loads on their way. An idol who was to act once they arrive stops ending her motion, and stands
    /// idle when they do if <paramref name="isIdle"/>.
    /// </summary>
    public void Abandon(IEnumerable<BaseChara> actors, bool isIdle)
    {
        foreach (BaseChara actor in actors)
        {
            if (actor.actorMotion.OrNull() is { } motion && (motion.isLoadCompleteOnceHandler || IsWaiting))
            {
                motion.CancelActionEnd();
                motion.onLoadCompleteOnceHandler = isIdle ? () => actor.SetIdle(true, true) : null;
            }
        }

        m_waiting = 0;
    }

    /// <param name="idols">Each idol with the gestures that she is to make.</param>
    /// <param name="afterActionEnd">Whether an idol first ends what she is doing.</param>
    /// <param name="loaded">Called once every idol has her motions, at once if none needs any.</param>
    public void Load((BaseChara? Actor, int[]? Gestures)[] idols, bool afterActionEnd, Action loaded)
    {
        (BaseChara? Actor, int[] Motions)[] needs =
            [.. idols.Select(idol => (idol.Actor, GetListNeedLoadMotion(idol.Actor, idol.Gestures)))];
        needs = Array.FindAll(needs, need => need.Motions.Length > 0);
        m_waiting = needs.Length;
        if (needs.Length == 0)
        {
            loaded();
        }

        foreach (var (actor, motions) in needs)
        {
            ActorMotionControllerEx motion = actor!.actorMotion!;
            if (afterActionEnd)
            {
                motion.ActionEnd(false, true, Request);
            }
            else
            {
                Request();
            }

            // The handler also runs when nothing is loading, so it must not be set before the loads have begun.
            void Request()
            {
                Array.ForEach(motions, motion.LoadMotion);
                motion.onLoadCompleteOnceHandler += OnIdolLoaded;
            }
        }

        void OnIdolLoaded()
        {
            if (--m_waiting <= 0)
            {
                loaded();
            }
        }
    }

    /// <summary>The idol's own motions for some gestures, as far as she has not loaded them.</summary>
    private static int[] GetListNeedLoadMotion(BaseChara? actor, int[]? gestures) =>
        actor.OrNull()?.actorMotion.OrNull() is { } motion
            ? [.. (ActorMotionPersonMaster.instance.GetMotionIds(TalkCast.GetActorId(actor), gestures) ?? [])
                .Distinct()
                .Where(id => !motion.IsLoad(id))]
            : [];
}
