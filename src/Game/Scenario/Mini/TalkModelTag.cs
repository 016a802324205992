/*
 * Turns one tag into calls on an idol. Excute applies outfit and visibility at once and passes the
 * rest to Schedule, which performs it immediately or from a timer. Both ways meet in Perform,
 * which sets motion and face first, then symbol, gaze and blink. What is pending stays in its slot
 * until its time comes, a later tag takes the slot, or CancelDelayedActions runs.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A talk's "model" tag: an idol's motion, face, symbol, look, outfit and visibility. Actions with a delay key wait in
/// that key's slot, which both idols share; what they do is marked in the block that is playing when they run.
/// </summary>
internal sealed class TalkModelTag(ScenarioControllerMini player)
{
    private readonly ModelObject.DelayData[] m_delays = ModelObject.DelayData.CreateSlots();

    public void Excute(BaseScenarioComponent tag, BaseChara actor)
    {
        var acting = ModelObject.DelayData.Read(tag, actor);
        // Marked before scheduling, so that a face performed at once by this same tag already
        // leaves the symbol alone; 0, which removes the symbol, counts as a choice too.
        player.block.isNoManp |= acting.m_manp >= 0;
        if (acting.isAction)
        {
            Schedule(tag, acting);
        }

        if (tag.GetText("dress") is { } dress)
        {
            SetDress(actor, dress);
        }

        if (tag.GetBool("hide") is { } isHide)
        {
            SetHide(actor, isHide, tag.GetFloat("time") ?? 0f);
        }
    }

    public void CancelDelayedActions() => Array.ForEach(m_delays, pending => pending.Cancel());

    /// <summary>
    /// A negative id leaves the present symbol as it is.
    /// </summary>
    private static void SetManp(BaseChara actor, int id)
    {
        if (id == 0)
        {
            actor.DestroyManp(true);
        }
        else if (id > 0)
        {
            actor.CreateManp(id);
        }
    }

    private static void SetDress(BaseChara actor, string dress)
    {
        if (dress == "live")
        {
            actor.ChangeDressLive();
        }
        else if (dress == "random")
        {
            // Without a random outfit to offer, she keeps what she wears.
            if (actor.GetRandomDress(out int dressId, out int[] accessoryId))
            {
                actor.TryingOnDress(dressId, accessoryId, isAdopt: true);
            }
        }
        else if (ScenarioStatus.ParseOrZero(dress) is var dressId and not 0)
        {
            actor.ChangeDress(dressId);
        }
        else
        {
            // Any other text, "0" included, puts her back in her home outfit.
            actor.ChangeDressHome();
        }
    }

    private static void SetHide(BaseChara actor, bool isHide, float seconds)
    {
        actor.SetTransparency(isHide, seconds);
        if (isHide)
        {
            actor.StopSetFace();
            actor.DestroyManp(true);
        }
    }

    private static void SetEyeBlink(BaseChara actor, bool isOn)
    {
        if (isOn)
        {
            actor.actorFacial.OrNull()?.EyeBlink();
        }
    }

    private void Schedule(BaseScenarioComponent tag, ModelObject.DelayData acting)
    {
        // Comes before the slot is chosen, so a tag can clear both idols' pending actions and
        // still schedule its own.
        if (tag.GetParam("delayCancel"))
        {
            CancelDelayedActions();
        }

        int slot = ModelObject.GetDelaySlot(tag, out float delay);
        if (slot < 0)
        {
            Perform(acting);
            return;
        }

        // The longest delay counts: after 1.5 seconds, a tag with 0.5 leaves 1.5.
        player.block.waitDelay = MathF.Max(player.block.waitDelay, delay);
        ModelObject.DelayData pending = m_delays[slot];
        // The timer performs whatever its slot holds when it fires, so the old one must be
        // cancelled before the slot is refilled, or it would run the new action early.
        pending.Cancel();
        pending.Set(acting);
        pending.m_tween = Tweens.Delay(delay, () => Perform(pending));
    }

    private void Perform(ModelObject.DelayData acting)
    {
        // Checked when the action runs, since the idol may have left the talk during the delay.
        if (acting.m_chara.OrNull() is not { } actor || !player.actors.Contains(actor))
        {
            return;
        }

        SetMotion(actor, acting);
        SetManp(actor, acting.m_manp);
        SetLookAt(actor, acting.m_look);
        SetEyeBlink(actor, acting.m_eyeblink);
    }

    private void SetMotion(BaseChara actor, ModelObject.DelayData acting)
    {
        // Motion and face, separated by a comma: "12,3" sets both, "12" only the motion, and ",3"
        // or "-1,3" only the face.
        string[] ids = acting.m_act?.Split(',') ?? [];
        TalkBlock block = player.block;
        if (int.TryParse(ids.ElementAtOrDefault(0), out int motion) && motion >= 0)
        {
            actor.Action(motion, null, acting.m_immediate, acting.m_countLoop);
            // TalkBlockWait holds the talk for an idol's motion only if her flag is set here.
            block.isMotionMain |= actor == player.outputActorMain;
            block.isMotionSide |= actor != player.outputActorMain;
        }

        if (int.TryParse(ids.ElementAtOrDefault(1), out int face) && face >= 0)
        {
            actor.SetFace(face, null, block.isNoManp);
        }
    }

    /// <summary>A target that cannot be found means the other idol.</summary>
    private void SetLookAt(BaseChara actor, string? target)
    {
        // "0" ends her look, while a missing or empty target changes nothing.
        if (target == "0")
        {
            actor.SetLook(false);
        }
        else if (!string.IsNullOrEmpty(target))
        {
            BaseChara? other = actor == player.outputActorMain ? player.outputActorSide : player.outputActorMain;
            actor.SetLateLookObject(FindLookPoint(actor, target) ?? other.OrNull()?.transformLookMySelf);
        }
    }

    private Transform? FindLookPoint(BaseChara actor, string target)
    {
        Transform? point = target switch
        {
            "camera" => player.transformCamera.OrNull(),
            "foot" => actor.transformLookMyFoot,
            "left" => actor.transformLookLeft,
            "right" => actor.transformLookRight,
            _ => null,
        };
        // Names outside the list are looked up as places, and so is "camera" when there is none.
        if (point == null && ScenarioPosMaster.instance.Get(target) is { } place)
        {
            // A place has only a position, so the idol's own dummy point is moved there for her to
            // look at.
            point = actor.transformLookDummy;
            point.Position = place.pos;
        }

        return point;
    }
}
