/*
 * Shows, scales, moves and hides one picture on the story's stage. Execute hands each waiting tag
 * to Handle, which sets the sprite, the camera layer, the scale and the place before it starts a
 * fade, since later steps read what earlier ones set. Two renderers share the work: m_imgBack
 * takes the new picture and fades in while m_imgFore fades out, then finishShow passes the picture
 * to m_imgFore. Fade, move and scaling run as separate tweens, and each calls OnFinish when it
 * completes.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using CameraType = Solvaren.Game.Scenario.ScenarioController.CameraType;

namespace Solvaren.Game.Scenario;

/// <summary>
/// A picture standing on the story's stage, on the layer of the camera that a tag names: the background camera's
/// for the background. A new picture cross-fades over the one it replaces; a hidden one fades out and goes.
/// </summary>
public sealed class ImageObject : BaseScenarioObject
{
    /// <summary>Screen-edge names, as factors of the camera's bottom left corner.</summary>
    private static readonly Dictionary<string, Vector2> s_edges = new()
    {
        ["sys_left_top"] = new(1, 1),
        ["sys_left_center"] = new(1, 0),
        ["sys_left_bottom"] = new(1, -1),
        ["sys_center_top"] = new(0, 1),
        ["sys_center_bottom"] = new(0, -1),
        ["sys_right_top"] = new(-1, 1),
        ["sys_right_center"] = new(-1, 0),
        ["sys_right_bottom"] = new(-1, -1),
    };

    private SpriteRenderer m_imgFore = null!;
    private SpriteRenderer m_imgBack = null!;
    private Sprite? m_sprite;
    /// <summary>
    /// The target of the last move, not the place reached so far; coordinates that a tag leaves out
    /// are taken from here.
    /// </summary>
    private Vector3 m_position;
    /// <summary>
    /// The target of the last scaling; a tag with only one of sx and sy takes the other from here.
    /// </summary>
    private Vector3 m_scale = Vector3.One;
    private Tween? m_tween;
    private Tween? m_tweenMove;
    private Tween? m_tweenScale;
    private bool m_isInit;
    /// <summary>
    /// False from SetSprite until finishShow; meanwhile scalings go to m_imgBack.
    /// </summary>
    private bool m_isShow;
    /// <summary>
    /// The opacity at which a show ends and from which a hide starts; each tag sets it anew, to 1
    /// if it gives none.
    /// </summary>
    private float m_alpha = 1f;
    private CameraType m_cameraType = CameraType.Main;

    /// <summary>The picture shown, or fading in.</summary>
    public SpriteRenderer fore => m_imgFore;

    public CameraType cameraType => m_cameraType;

    public override void Init(ScenarioController ctrl)
    {
        base.Init(ctrl);
        m_imgBack = new Entity("back", Transform).Add<SpriteRenderer>();
        m_imgFore = new Entity("fore", Transform).Add<SpriteRenderer>();
        m_alpha = 1f;
        (m_isInit, m_isShow) = (false, false);
    }

    public override void Execute()
    {
        bool isFading = false;
        bool isWait = false;
        while (PopComponent() is { } tag)
        {
            isFading |= Handle(tag);
            // Once a tag has left a fade running, a "wait" on a later tag holds the finish for it
            // too. A "wait" beside a move or a scaling alone holds nothing.
            isWait |= isFading && tag.GetParam("wait");
        }

        // Otherwise the first fade, move or scaling to end reports the finish.
        if (!isWait)
        {
            OnFinish();
        }
    }

    public override void ExcuteEnd()
    {
        // Brings what still runs to its end values, so that the picture does not stay half faded
        // or halfway to its place.
        m_tween?.Kill(complete: true);
        m_tweenMove?.Kill(complete: true);
        m_tweenScale?.Kill(complete: true);
    }

    protected override void OnDestroy()
    {
        // Stopped without completing: the steps write to renderers and a transform that are going
        // away.
        m_tween?.Kill();
        m_tweenMove?.Kill();
        m_tweenScale?.Kill();
        base.OnDestroy();
    }

    /// <returns>Whether the tag started a fade that runs on.</returns>
    private bool Handle(BaseScenarioComponent tag)
    {
        float time = tag.GetFloat("time") ?? 0f;
        // -1 marks a time not given, for which "time" stands in, while a given 0 counts: with time
        // = 2 and time_move = 0 the picture jumps to its place but fades over 2 seconds.
        float timeMove = tag.GetFloat("time_move") ?? -1f;
        float timeScale = tag.GetFloat("time_scale") ?? -1f;
        m_alpha = tag.GetFloat("alpha") ?? 1f;
        if (tag.GetText("resource") is { } resource)
        {
            SetSprite(resource);
        }

        var type = CameraType.Main;
        if (tag.GetText("camera") is { } camera)
        {
            type = ScenarioController.GetCameraTarget(camera);
            SetLayerCamera(type);
        }

        // Only the first tag starts from the centre of its camera; later ones go on from the last
        // target, even if they change the camera.
        if (!m_isInit)
        {
            (m_position, m_isInit) = (GetPosCenter(type), true);
        }

        // Needs the new sprite's size and the camera that draws it, so it follows both; it
        // precedes ShowImage, which without a time copies the scale to m_imgFore at once.
        Scale(tag, timeScale >= 0f ? timeScale : time);
        Place(tag, timeMove >= 0f ? timeMove : time);
        if (tag.GetInt("sort") is int sort)
        {
            SetSort(sort);
        }

        // A tag that names a picture has just cleared m_isShow through SetSprite, so it starts a
        // show and its "hide" is not looked at.
        if (!m_isShow)
        {
            ShowImage(time);
        }
        else if (tag.GetParam("hide"))
        {
            HideImage(time);
        }

        // A show or hide without time leaves m_tween null and so does not count as a fade.
        return m_tween is { IsActive: true };
    }

    private void Scale(BaseScenarioComponent tag, float time)
    {
        float w = tag.GetFloat("w") ?? 0f;
        float h = tag.GetFloat("h") ?? 0f;
        // w and h are sizes in pixels and go before sx and sy; the scale they give is set at once,
        // whatever the time.
        if (w > 0f || h > 0f)
        {
            Vector2 size = GetScaleSize(w, h);
            SetScale(size.X, size.Y, 0f);
        }
        else if (tag.GetFloat("sx") is { } || tag.GetFloat("sy") is { })
        {
            SetScale(tag.GetFloat("sx") ?? m_scale.X, tag.GetFloat("sy") ?? m_scale.Y, time);
        }
    }

    private void Place(BaseScenarioComponent tag, float time)
    {
        Vector3 pos = m_position;
        bool isMoved = false;
        if (tag.GetText("pos") is { } name)
        {
            if (GetSystemPosition(name, ref pos))
            {
                isMoved = true;
            }
            else if (ScenarioPosMaster.instance.Get(name) is { } row)
            {
                (pos, isMoved) = (row.pos, true);
            }
        }

        pos = new Vector3(tag.GetFloat("x") ?? pos.X, tag.GetFloat("y") ?? pos.Y, tag.GetFloat("z") ?? pos.Z);
        // The offset becomes part of m_position, so offsets add up: from x = 2, two tags with dx =
        // 1 lead to 3 and then to 4.
        pos += new Vector3(tag.GetFloat("dx") ?? 0f, tag.GetFloat("dy") ?? 0f, 0f);
        string[] keys = ["x", "y", "z", "dx", "dy"];
        // A tag without any of these leaves a running move alone.
        if (isMoved || Array.Exists(keys, key => tag.GetFloat(key) is { }))
        {
            SetPosition(pos, time);
        }
    }

    private void SetSprite(string key)
    {
        // If loading fails, m_sprite keeps the last picture, or null if there was none, and the
        // steps below run all the same.
        if (Work.playScenario.GetResource<Sprite>(key, isLoadIfNeeded: true) is { } sprite)
        {
            m_sprite = sprite;
        }
        else
        {
            Work.playScenario.SetDebugError($"画像( {key} )のロードに失敗");
        }

        m_imgBack.Sprite = m_sprite;
        m_imgBack.Enabled = false;
        m_isShow = false;
    }

    /// <summary>Moves the picture to the layer that the camera of a type draws.</summary>
    private void SetLayerCamera(CameraType type)
    {
        if (type != m_cameraType)
        {
            m_cameraType = type;
            SetLayer(Entity, ScenarioController.GetCameraLayerIdx(type));
        }
    }

    private Vector3 GetPosCenter(CameraType type) =>
        Controller!.GetCamera(type) is { } camera
            ? camera.Transform.Position with { Z = 0f }
            : Vector3.Zero;

    /// <summary>The scale at which the picture covers so many pixels of the screen.</summary>
    private Vector2 GetScaleSize(float w, float h)
    {
        if (Controller!.GetCamera(m_cameraType) is not { } camera || m_sprite == null)
        {
            return Vector2.One;
        }

        // With an orthographic size of 5.4 and a screen 1080 pixels high, a pixel is 10.8 / 1080 =
        // 0.01 units; w = 400 is then 4 units, and a picture 2 units wide gets the scale 2.
        float unitsPerPixel = 2f * camera.OrthographicSize / Screen.Height;
        Vector3 size = m_sprite.Bounds.Size;
        return new Vector2(
            w > 0f ? unitsPerPixel * w / size.X : 1f, h > 0f ? unitsPerPixel * h / size.Y : 1f);
    }

    /// <summary>A negative scale fits the picture to the camera's view: both, to cover it whole.</summary>
    private void SetScale(float w, float h, float time)
    {
        // While a new picture is still to be shown, only its own renderer is scaled, and the old
        // one keeps its size during the cross-fade.
        SpriteRenderer renderer = m_isShow ? m_imgFore : m_imgBack;
        Vector3 from = renderer.Transform.LocalScale;
        if (m_sprite != null && (w < 0f || h < 0f) && Controller!.GetCamera(m_cameraType) is { } camera)
        {
            float viewHeight = 2f * camera.OrthographicSize;
            float viewWidth = viewHeight / Screen.Height * Screen.Width;
            Vector3 size = m_sprite.Bounds.Size;
            if (w < 0f && h < 0f)
            {
                // The larger of the two ratios wins, so nothing stays bare. A view of 19.2 by 10.8
                // is wider in shape than a picture of 4 by 3, so the scale is 19.2 / 4 = 4.8, and
                // the height of 14.4 runs over the view's edge.
                w = h = (float)Screen.Width / Screen.Height > size.X / size.Y ? viewWidth / size.X : viewHeight / size.Y;
            }
            else if (w < 0f)
            {
                w = viewWidth / size.X;
            }
            else
            {
                h = viewHeight / size.Y;
            }
        }

        m_scale = new Vector3(w, h, m_scale.Z);
        // Not completed, so the new scaling goes on from the size reached.
        m_tweenScale?.Kill();
        if (time <= 0f)
        {
            renderer.Transform.LocalScale = m_scale;
            return;
        }

        Vector3 to = m_scale;
        m_tweenScale = Tweens.Float(0f, 1f, time, step => renderer.Transform.LocalScale = Vector3.Lerp(from, to, step))
            .WithEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                renderer.Transform.LocalScale = to;
                m_tweenScale = null;
                OnFinish();
            });
    }

    /// <summary>
    /// A screen edge seen by the picture's camera. The picture keeps its depth: at the camera's own it would be cut.
    /// </summary>
    private bool GetSystemPosition(string name, ref Vector3 pos)
    {
        if (!s_edges.TryGetValue(name, out Vector2 factor))
        {
            return false;
        }

        if (Controller!.GetCamera(m_cameraType) is { } camera)
        {
            Vector3 corner = camera.ScreenToWorldPoint(Vector3.Zero);
            // The other edges mirror the bottom left corner, which counts on a camera centred on
            // the origin. From a corner at (-9.6, -5.4), "sys_left_top" gives (-9.6, 5.4) and
            // "sys_right_bottom" gives (9.6, -5.4).
            pos = new Vector3(corner.X * factor.X, -corner.Y * factor.Y, pos.Z);
        }

        // True even without a camera, with pos as it came: the name is an edge, so Place does not
        // look it up in the position table.
        return true;
    }

    private void SetPosition(Vector3 pos, float time)
    {
        Vector3 from = Transform.LocalPosition;
        m_position = pos;
        m_tweenMove?.Kill();
        if (time <= 0f)
        {
            Transform.LocalPosition = pos;
            return;
        }

        m_tweenMove = Tweens.Float(0f, 1f, time, step => Transform.LocalPosition = Vector3.Lerp(from, pos, step))
            .WithEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                Transform.LocalPosition = pos;
                m_tweenMove = null;
                OnFinish();
            });
    }

    private void SetSort(int order) => m_imgFore.SortingOrder = m_imgBack.SortingOrder = order;

    private void ShowImage(float time)
    {
        // Two fades would write the same colours, so an earlier one is brought to its end first.
        m_tween?.Kill(complete: true);
        if (IsSkip() || time <= 0f)
        {
            // Called for switching the renderers on: SetSprite has disabled m_imgBack, and
            // finishShow sets colours but enables nothing.
            crossFadeShow(1f);
            finishShow();
            return;
        }

        m_tween = Tweens.Float(0f, m_alpha, time, crossFadeShow).WithEase(Ease.InOutQuad).OnComplete(finishShow);
    }

    private void HideImage(float time)
    {
        m_tween?.Kill(complete: true);
        if (IsSkip() || time <= 0f)
        {
            crossFadeHide(0f);
            finishHide();
            return;
        }

        m_tween = Tweens.Float(m_alpha, 0f, time, crossFadeHide).WithEase(Ease.InQuad).OnComplete(finishHide);
    }

    /// <summary>The old picture fades out while the new one fades in.</summary>
    private void crossFadeShow(float value)
    {
        (m_imgBack.Color, m_imgBack.Enabled) = (m_imgBack.Color with { A = value }, true);
        (m_imgFore.Color, m_imgFore.Enabled) = (m_imgFore.Color with { A = 1f - value }, true);
    }

    /// <summary>
    /// Hands the picture over with the same scale and opacity, so that the change of renderer does
    /// not show, and leaves m_imgBack transparent for the next one.
    /// </summary>
    private void finishShow()
    {
        m_imgFore.Transform.LocalScale = m_imgBack.Transform.LocalScale;
        m_imgFore.Sprite = m_sprite;
        m_imgFore.Color = Color.White with { A = m_alpha };
        m_imgBack.Color = Color.White with { A = 0f };
        m_tween = null;
        m_isShow = true;
        OnFinish();
    }

    private void crossFadeHide(float value) =>
        (m_imgFore.Color, m_imgFore.Enabled) = (m_imgFore.Color with { A = value }, true);

    private void finishHide()
    {
        m_imgFore.Sprite = null;
        m_imgFore.Color = m_imgBack.Color = Color.White with { A = 0f };
        m_tween = null;
        // Reported before the entity is destroyed, since this object goes with it.
        OnFinish();
        Entity.Destroy();
    }
}
