using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

// The "model" tag: an idol's motion, face, symbol, look, outfit and visibility.
public sealed partial class ScenarioControllerMini
{
    /// <summary>Each key has a slot for one delayed action, which both idols share.</summary>
    private static readonly string[] s_delayKeys = ["delay", "delay1", "delay2", "delay3", "delay4", "delay5"];

    private readonly Tween?[] m_delayed = new Tween?[s_delayKeys.Length];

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

    private void ExcuteModel(BaseScenarioComponent tag)
    {
        if (GetActor(tag.GetText("chara")) is not { } actor)
        {
            return;
        }

        var acting = new Acting(
            tag.GetText("act"),
            tag.GetParam("immediate"),
            tag.GetInt("countLoop") ?? 0,
            tag.GetInt("manp") ?? -1,
            tag.GetText("look"),
            tag.GetParam("eyeblink"));
        m_block.isNoManp |= acting.manp >= 0;
        if (acting is not { manp: < 0, act: null, look: null })
        {
            Schedule(tag, () => Perform(actor, acting));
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

    private void Schedule(BaseScenarioComponent tag, Action action)
    {
        if (tag.GetParam("delayCancel"))
        {
            CancelDelayedActions();
        }

        foreach (var (slot, key) in s_delayKeys.Index())
        {
            if (tag.GetFloat(key) is float delay and > 0f)
            {
                m_block.waitDelay = MathF.Max(m_block.waitDelay, delay);
                m_delayed[slot]?.Kill();
                m_delayed[slot] = Tweens.Delay(delay, action);
                return;
            }
        }

        action();
    }

    private void CancelDelayedActions() => Array.ForEach(m_delayed, action => action?.Kill());

    private void Perform(BaseChara actor, Acting acting)
    {
        if (!actors.Contains(actor))
        {
            return;
        }

        SetMotion(actor, acting);
        SetManp(actor, acting.manp);
        SetLookAt(actor, acting.look);
        if (acting.eyeblink)
        {
            actor.actorFacial.OrNull()?.EyeBlink();
        }
    }

    private void SetMotion(BaseChara actor, Acting acting)
    {
        string[] ids = acting.act?.Split(',') ?? [];
        if (int.TryParse(ids.ElementAtOrDefault(0), out int motion) && motion >= 0)
        {
            actor.Action(motion, null, acting.immediate, acting.countLoop);
            m_block.isMotionMain |= actor == outputActorMain;
            m_block.isMotionSide |= actor != outputActorMain;
        }

        if (int.TryParse(ids.ElementAtOrDefault(1), out int face) && face >= 0)
        {
            actor.SetFace(face, null, m_block.isNoManp);
        }
    }

    /// <summary>A target that cannot be found means the other idol.</summary>
    private void SetLookAt(BaseChara actor, string? target)
    {
        if (target == "0")
        {
            actor.SetLook(false);
        }
        else if (!string.IsNullOrEmpty(target))
        {
            BaseChara? other = actor == outputActorMain ? outputActorSide : outputActorMain;
            actor.SetLateLookObject(FindLookPoint(actor, target) ?? other.OrNull()?.transformLookMySelf);
        }
    }

    private Transform? FindLookPoint(BaseChara actor, string target)
    {
        Transform? point = target switch
        {
            "camera" => transformCamera.OrNull(),
            "foot" => actor.transformLookMyFoot,
            "left" => actor.transformLookLeft,
            "right" => actor.transformLookRight,
            _ => null,
        };
        if (point == null && ScenarioPosMaster.instance.Get(target) is { } place)
        {
            point = actor.transformLookDummy;
            point.Position = place.pos;
        }

        return point;
    }

    /// <param name="act">A motion id and, after a comma, a face id.</param>
    /// <param name="manp">An emotion symbol; 0 removes the one shown, and less leaves it.</param>
    private sealed record Acting(string? act, bool immediate, int countLoop, int manp, string? look, bool eyeblink);
}
