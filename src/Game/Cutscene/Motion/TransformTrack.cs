using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Moves, turns and scales its group's targets. Keys that take the object itself, such as look-at keys, run in a pass
/// of their own after the others, and so may overlap them; that pass remembers its running key as the other does.
/// </summary>
public sealed class TransformTrack : PoseTrack<TransformEvent, TransformAction>
{
    private GoAction[] m_goCacheAction = [];
    private int m_goActionIndex = NotSelectNo;
    private Transform? m_actor;

    /// <summary>The keys that take the object itself, kept apart from those that move it.</summary>
    public GoAction[] GoActions() => isCache ? m_goCacheAction : GetAllInChildren<GoAction>();

    /// <summary>Keys that take the object itself make room only for each other.</summary>
    public override TimelineAction[] PlacementKeys(TimelineAction key) =>
        key is GoAction ? GoActions() : ActorActions();

    public override void Initialize()
    {
        base.Initialize();
        if (m_actor != null)
        {
            CutsceneTarget.BindKeys(this);
            // The second version of the look-at key finds the controller only when it first aims.
            foreach (GoAction key in m_goCacheAction)
            {
                if (key is TransformLookAtAction look and not TransformLookAtVer2Action)
                {
                    look.SetTargetActor(m_actor.Entity);
                }
            }
        }
    }

    public override void UpdateTrack(float time)
    {
        base.UpdateTrack(time);
        if (m_actor == null)
        {
            return;
        }

        Entity actor = m_actor.Entity;
        for (int i = GetActionKeyIndex(m_goCacheAction, ref m_goActionIndex); i < m_goCacheAction.Length; i++)
        {
            GoAction key = m_goCacheAction[i];
            KeyExecType? verdict = key == null ? null : Judge(key);
            if (verdict is { } type && key!.Accepts(type, 0))
            {
                key.Fire(type, ref actor, 0, time);
                if (m_isActionCheck && type is KeyExecType.Trigger or KeyExecType.UpdateTime)
                {
                    m_goActionIndex = i;
                    return;
                }
            }

            // As in the other pass, only a key still to come ends it.
            if (verdict == null && IsActionIndexCheck(i, m_goActionIndex) && key != null && key.frame > m_elapsedFrame)
            {
                return;
            }
        }
    }

    public override void ResetActionIndex(bool isCheck)
    {
        base.ResetActionIndex(isCheck);
        m_goActionIndex = NotSelectNo;
    }

    public override void SetDefaults(TimelineKey key)
    {
        base.SetDefaults(key);
        if (m_actor != null && key is GoAction action)
        {
            action.SetDefaults(m_actor.Entity);
        }
        else if (m_actor != null && key is GoEvent instant)
        {
            instant.SetDefaults(m_actor.Entity);
        }
    }

    protected override void Refresh()
    {
        m_goCacheAction = GetAllInChildren<GoAction>();
        m_actor = ActorType == ActorType.Entity ? TrackGroup.OrNull()?.Actor : null;
        base.Refresh();
    }

    protected override IEnumerable<TrackTarget<TransformValue>> FindTargets(Group group) => m_actor == null
        ? base.FindTargets(group)
        : Each([m_actor], Read, Write);

    private static TransformValue Read(Transform actor) => new(actor.Position, actor.Euler, actor.LocalScale);

    private static void Write(Transform actor, TransformValue pose) =>
        (actor.Position, actor.Euler, actor.LocalScale) = (pose.position, pose.rotation, pose.scale);
}
