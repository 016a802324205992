using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A picture of the stage, behind the idols for the background camera and before them for any other. A new picture
/// cross-fades over the one it replaces.
/// </summary>
public sealed class ImageObject : BaseScenarioObject
{
    /// <summary>Screen-edge names, as factors of half the screen.</summary>
    private static readonly Dictionary<string, Vector2> s_edges = new()
    {
        ["sys_left_top"] = new(-1, 1),
        ["sys_left_center"] = new(-1, 0),
        ["sys_left_bottom"] = new(-1, -1),
        ["sys_center_top"] = new(0, 1),
        ["sys_center_bottom"] = new(0, -1),
        ["sys_right_top"] = new(1, 1),
        ["sys_right_center"] = new(1, 0),
        ["sys_right_bottom"] = new(1, -1),
    };

    private readonly List<Tween> m_tweens = [];
    private Image? m_picture;
    private string? m_resource;
    private bool m_isWait;

    public Image? picture => m_picture.OrNull();

    public override void Execute()
    {
        m_isWait = false;
        while (PopComponent() is { } tag)
        {
            Handle(tag);
        }

        if (m_isWait)
        {
            StartRoutine(yWait());
        }
        else
        {
            OnFinish();
        }
    }

    public override void ExcuteEnd()
    {
        foreach (Tween tween in m_tweens.ToArray())
        {
            tween.Kill(complete: true);
        }

        m_tweens.Clear();
    }

    protected override void OnDestroy()
    {
        m_tweens.ForEach(tween => tween.Kill());
        m_picture.OrNull()?.Entity.Destroy();
        base.OnDestroy();
    }

    private void Handle(BaseScenarioComponent tag)
    {
        float time = IsSkip() ? 0f : tag.GetFloat("time") ?? 0f;
        m_isWait |= tag.GetParam("wait") && time > 0f;
        if (tag.GetParam("hide"))
        {
            Hide(time);
            return;
        }

        if (tag.GetText("resource") is { } resource && resource != m_resource)
        {
            Show(tag, resource, time);
        }

        if (picture.OrNull() is not { } image)
        {
            return;
        }

        if (tag.GetInt("sort") is int sort)
        {
            image.Transform.SiblingIndex = Math.Max(sort + 1, 0);
        }

        Arrange(tag, image, time);
    }

    private void Show(BaseScenarioComponent tag, string resource, float time)
    {
        if (Work.playScenario.GetResource<Sprite>(resource, isLoadIfNeeded: true) is not { } sprite)
        {
            Work.playScenario.SetDebugError($"画像( {resource} )のロードに失敗");
            return;
        }

        m_resource = resource;
        Image? old = picture;
        var type = ScenarioController.GetCameraTarget(tag.GetText("camera"));
        Entity entity = Entity.CreateUi(Entity.Name, Controller!.GetImageRoot(type));
        var image = entity.Add<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = image.NativeSize;
        if (old != null)
        {
            image.Transform.SiblingIndex = old.Transform.SiblingIndex + 1;
            image.RectTransform.AnchorMin = old.RectTransform.AnchorMin;
            image.RectTransform.AnchorMax = old.RectTransform.AnchorMax;
            image.RectTransform.SizeDelta = old.RectTransform.SizeDelta;
            image.RectTransform.AnchoredPosition = old.RectTransform.AnchoredPosition;
        }

        m_picture = image;
        float alpha = tag.GetFloat("alpha") ?? 1f;
        image.Alpha = time > 0f ? 0f : alpha;
        if (time > 0f)
        {
            Keep(Tweens.Float(0f, alpha, time, value => image.Alpha = value)
                .OnComplete(() => old.OrNull()?.Entity.Destroy()));
        }
        else
        {
            old.OrNull()?.Entity.Destroy();
        }
    }

    private void Hide(float time)
    {
        if (picture.OrNull() is not { } image)
        {
            Entity.Destroy();
            return;
        }

        Keep(Tweens.Float(image.Alpha, 0f, time, value => image.Alpha = value).OnComplete(() =>
        {
            OnFinish();
            Entity.Destroy();
        }));
        if (time <= 0f)
        {
            m_tweens[^1].Kill(complete: true);
        }
    }

    private void Arrange(BaseScenarioComponent tag, Image image, float time)
    {
        RectTransform rect = image.RectTransform;
        float scaleX = tag.GetFloat("sx") ?? rect.LocalScale.X;
        float scaleY = tag.GetFloat("sy") ?? rect.LocalScale.Y;
        if (scaleX < 0f || scaleY < 0f)
        {
            // Fitted to the view.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            (scaleX, scaleY) = (1f, 1f);
        }

        if (tag.GetFloat("w") is > 0f || tag.GetFloat("h") is > 0f)
        {
            rect.SizeDelta = new Vector2(tag.GetFloat("w") ?? rect.SizeDelta.X, tag.GetFloat("h") ?? rect.SizeDelta.Y);
        }

        float scaleTime = tag.GetFloat("time_scale") is float ts and >= 0f ? ts : time;
        Keep(rect.TweenScale(new Vector3(scaleX, scaleY, 1f), IsSkip() ? 0f : scaleTime));

        Vector2 position = rect.AnchoredPosition;
        if (tag.GetText("pos") is { } name)
        {
            Vector2 half = (rect.Parent as RectTransform)?.Rect.Size / 2 ?? Vector2.Zero;
            position = s_edges.TryGetValue(name, out Vector2 factor)
                ? factor * (half - rect.SizeDelta / 2)
                : ScenarioPosMaster.instance.Get(name) is { } row ? new Vector2(row.pos.X, row.pos.Y) : position;
        }

        position = new Vector2(tag.GetFloat("x") ?? position.X, tag.GetFloat("y") ?? position.Y)
            + new Vector2(tag.GetFloat("dx") ?? 0f, tag.GetFloat("dy") ?? 0f);
        float moveTime = tag.GetFloat("time_move") is float tm and >= 0f ? tm : time;
        Keep(rect.TweenAnchoredPosition(position, IsSkip() ? 0f : moveTime));
        if (tag.GetText("resource") == null && tag.GetFloat("alpha") is float alpha)
        {
            Keep(Tweens.Float(image.Alpha, alpha, time, value => image.Alpha = value));
        }
    }

    private void Keep(Tween tween)
    {
        m_tweens.RemoveAll(old => !old.IsActive);
        m_tweens.Add(tween);
    }

    private IEnumerator yWait()
    {
        yield return WaitFor.Until(() => m_tweens.TrueForAll(tween => !tween.IsActive));
        OnFinish();
    }
}
