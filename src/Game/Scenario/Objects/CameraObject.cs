using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Moves, turns, orbits and shakes a camera of the stage, and turns it toward an idol. It reports its finish at once;
/// a move runs on until the next page, which completes it.
/// </summary>
public sealed class CameraObject : BaseScenarioObject
{
    private const float kShakeSeconds = 0.5f;
    private const int kShakeVibrato = 20;

    private readonly List<Tween> m_tweens = [];

    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            Handle(tag);
        }

        OnFinish();
    }

    public override void ExcuteEnd()
    {
        foreach (Tween tween in m_tweens)
        {
            tween.Kill(complete: true);
        }

        m_tweens.Clear();
    }

    protected override void OnDestroy()
    {
        m_tweens.ForEach(tween => tween.Kill());
        base.OnDestroy();
    }

    /// <summary>Where an orbit takes a camera: turned about the vertical, stepped back and raised.</summary>
    private static (Vector3 Position, Vector3 Angle) Orbit(
        Vector3 position, Vector3 angle, float turn, float back, float height, Vector3 extra)
    {
        Vector3 turned = angle with { Y = angle.Y + turn };
        Vector3 ahead = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, turned.Y, 0f));
        return (position - ahead * back + new Vector3(0f, height, 0f), turned + extra);
    }

    private void Handle(BaseScenarioComponent tag)
    {
        ScenarioController.CameraType type = ScenarioController.GetCameraTarget(tag.GetText("target"));
        if (Controller!.GetCamera(type) is not { } camera)
        {
            return;
        }

        Transform view = camera.Transform;
        float time = IsSkip() ? 0f : tag.GetFloat("time") ?? 0f;
        Vector3 position = view.LocalPosition;
        Vector3 angle = view.LocalEuler;
        if (tag.GetText("pos") is { } name && ScenarioPosMaster.instance.Get(name) is { } row)
        {
            (position, angle) = (row.pos, row.angle);
            if (camera.Orthographic)
            {
                camera.OrthographicSize = row.size > 0f ? row.size : 1f;
            }
        }

        position = new Vector3(
            tag.GetFloat("x") ?? position.X, tag.GetFloat("y") ?? position.Y, tag.GetFloat("z") ?? position.Z);
        angle = new Vector3(tag.GetFloat("ax") ?? angle.X, tag.GetFloat("ay") ?? angle.Y, tag.GetFloat("az") ?? angle.Z);
        position += new Vector3(tag.GetFloat("dx") ?? 0f, tag.GetFloat("dy") ?? 0f, tag.GetFloat("dz") ?? 0f);
        angle += new Vector3(tag.GetFloat("dax") ?? 0f, tag.GetFloat("day") ?? 0f, tag.GetFloat("daz") ?? 0f);
        if (tag.GetFloat("ry") is not null || tag.GetFloat("rd") is not null || tag.GetFloat("rh") is not null)
        {
            var extra = new Vector3(tag.GetFloat("rdax") ?? 0f, tag.GetFloat("rday") ?? 0f, tag.GetFloat("rdaz") ?? 0f);
            (position, angle) = Orbit(position, angle, tag.GetFloat("ry") ?? 0f, tag.GetFloat("rd") ?? 0f,
                tag.GetFloat("rh") ?? 0f, extra);
        }

        if (tag.GetFloat("around") is float around && Look(tag) is { } pivot)
        {
            Quaternion spin = Rotations.Euler(0f, around, 0f);
            Vector3 local = view.Parent.OrNull()?.InverseTransformPoint(pivot.Position) ?? pivot.Position;
            position = local + Vector3.Transform(position - local, spin);
            angle = angle with { Y = angle.Y + around };
        }

        if (tag.GetFloat("size") is float size && camera.Orthographic)
        {
            camera.OrthographicSize = size;
        }

        Go(view, position, angle, time);
        if (tag.GetFloat("fov") is float fov && !camera.Orthographic)
        {
            Keep(Tweens.Float(camera.FieldOfView, fov, time, value => camera.FieldOfView = value));
        }

        if (tag.GetText("look") != null && tag.GetFloat("around") == null)
        {
            if (Look(tag) is { } target)
            {
                Keep(view.TweenLookAt(target.Position, time));
            }
        }

        if (tag.GetFloat("shake") is float shake and > 0f && !IsSkip())
        {
            Keep(view.TweenShakePosition(kShakeSeconds, shake, kShakeVibrato));
        }
    }

    private Transform? Look(BaseScenarioComponent tag) =>
        Controller!.GetCharaObject(tag.GetText("look")).OrNull()?.charaTarget;

    private void Go(Transform view, Vector3 position, Vector3 angle, float time)
    {
        if (time <= 0f)
        {
            view.LocalPosition = position;
            view.LocalEuler = angle;
            return;
        }

        Keep(view.TweenLocalPosition(position, time).WithEase(Ease.InOutQuad));
        Keep(view.TweenLocalEuler(angle, time).WithEase(Ease.InOutQuad));
    }

    private void Keep(Tween tween)
    {
        m_tweens.RemoveAll(old => !old.IsActive);
        m_tweens.Add(tween);
    }
}
