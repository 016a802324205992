using Solvaren.Engine.Tweening;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>
/// One idol on the stage of a story, or a dummy point: places, turns, moves and hides her, has her act and look, and
/// changes her outfit. It reports its finish at once; moves and delayed actions run on.
/// </summary>
public sealed partial class ModelObject : BaseScenarioObject
{
    public const string kDummy = "dummy";

    /// <summary>Where a bound idol first stands, and how she is turned: towards the camera.</summary>
    private static readonly Vector3 s_boundPosition = new(0f, 0f, -1f);
    private static readonly Vector3 s_boundAngle = new(0f, 180f, 0f);

    private readonly DelayData[] m_delays = DelayData.CreateSlots();

    // A dummy point starts at the object's own place; binding an idol moves her to the bound place.
    private Vector3 m_position;
    private Vector3 m_angle;
    private Tween? m_tween;
    private Transform? m_dummy;
    private bool m_isHide;
    private bool m_isNoManp;

    /// <summary>The camera that the last "camera" named, whose corner the screen edges are taken from.</summary>
    private ScenarioController.CameraType m_cameraType = ScenarioController.CameraType.Main;

    public string? charaId { get; private set; }

    public int charaLayer { get; private set; }

    public Vector3 charaPos { get; private set; }

    /// <summary>The point that others look at: her head, or the dummy.</summary>
    public Transform? charaTarget => m_dummy.OrNull() ?? charaCtrl.OrNull()?.transformLookMySelf;

    public ScenarioController.CameraType charaCameraType { get; private set; }

    public ScenarioChara? charaCtrl
    {
        get => field.OrNull();
        private set;
    }

    public override bool IsOneComponetExecute() => true;

    public override void Execute()
    {
        if (PopComponent() is { } tag)
        {
            Handle(tag);
        }

        OnFinish();
    }

    /// <summary>A running move ends where it was going.</summary>
    public override void ExcuteEnd()
    {
        m_tween?.Kill(complete: true);
        m_isNoManp = false;
    }

    public void SetHide(bool isHide, float duration)
    {
        m_isHide = isHide;
        if (charaCtrl.OrNull() is not { } chara)
        {
            return;
        }

        chara.SetVisible(!isHide, duration);
        if (isHide)
        {
            chara.StopSetFace();
            chara.DestroyManp(true);
        }
    }

    protected override void OnDestroy()
    {
        Array.ForEach(m_delays, slot => slot.Cancel());
        m_tween?.Kill();
        base.OnDestroy();
    }

    private void Handle(BaseScenarioComponent tag)
    {
        string? chara = tag.GetText("chara");
        float time = IsSkip() ? 0f : tag.GetFloat("time") ?? 0f;
        if (chara != null)
        {
            Bind(tag, chara);
        }

        int manp = tag.GetInt("manp") ?? -1;
        if (tag.GetText("manp") != null)
        {
            m_isNoManp = manp >= 0;
        }

        var acting = DelayData.Read(tag, charaCtrl);
        int slot = GetDelaySlot(tag, out float delay);
        if (tag.GetParam("delayCancel"))
        {
            Array.ForEach(m_delays, pending => pending.Cancel());
        }

        if (acting.isAction)
        {
            if (slot < 0)
            {
                Perform(acting);
            }
            else
            {
                DelayData pending = m_delays[slot];
                pending.Cancel();
                pending.Set(acting);
                pending.m_tween = Tweens.Delay(delay, () =>
                {
                    pending.m_tween = null;
                    Perform(pending);
                });
            }
        }

        if (tag.GetText("camera") is { } camera)
        {
            m_cameraType = ScenarioController.GetCameraTarget(camera);
            SetCameraLayer(m_cameraType);
        }

        if (tag.GetFloat("scale") is float scale)
        {
            Transform.LocalScale = new Vector3(scale);
        }

        Place(tag, time);
        if (tag.GetBool("hide") is { } hide)
        {
            SetHide(hide, time);
        }
        else if (!m_isHide)
        {
            SetHide(false, 0f);
        }

        if (tag.GetText("dress") is { } dress)
        {
            SetDress(dress);
        }

        if (tag.GetText("acc") is { } accessories)
        {
            SetAccessory(accessories);
        }
    }

    /// <summary>"series" puts on the outfit's own accessories; else the ids listed, those that are ids at all.</summary>
    private void SetAccessory(string accessories)
    {
        if (charaCtrl.OrNull() is not { } chara)
        {
            return;
        }

        if (accessories == "series")
        {
            chara.ChangeAccessorySeries();
            return;
        }

        int[] ids = [.. accessories.Split(',').Select(ScenarioStatus.ParseOrZero).Where(id => id > 0)];
        chara.ChangeAccessory(ids);
    }

    /// <summary>An object keeps the first idol or dummy that it is given.</summary>
    private void Bind(BaseScenarioComponent tag, string chara)
    {
        if (chara == kDummy)
        {
            if (m_dummy == null)
            {
                m_dummy = new Entity(kDummy, Transform).Transform;
                charaId = chara;
            }

            return;
        }

        if (charaCtrl != null)
        {
            return;
        }

        var story = Work.playScenario;

        // A tag with an id names its object after the id, while the idol was loaded under her own name.
        Entity? holder = story.GetResource<Entity>(tag.GetObjectName()).OrNull()
            ?? story.GetResource<Entity>($"model_{chara}").OrNull();
        if (holder.OrNull()?.GetInChildren<ScenarioChara>(true).OrNull() is not { } idol)
        {
            story.SetDebugError($"ロードされていないキャラ( {tag.GetObjectName()} )が参照された。");
            return;
        }

        charaId = chara;
        charaCtrl = idol;
        (m_position, m_angle) = (s_boundPosition, s_boundAngle);
        idol.Transform.SetParent(Transform, keepWorld: false);
        idol.SetLocalPosition(m_position, m_angle);
        charaPos = m_position;
        idol.transformCamera = Controller!.GetCamera(ScenarioController.CameraType.Main).OrNull()?.Transform;
    }

    private void SetCameraLayer(ScenarioController.CameraType type)
    {
        if (charaCtrl.OrNull() is not { } chara)
        {
            return;
        }

        int layer = ScenarioController.GetCameraLayerIdx(type);
        if (layer != charaLayer)
        {
            chara.SetLayer(layer);
            charaLayer = layer;
        }

        charaCameraType = type;
        if (Controller!.GetCamera(type) is { } camera)
        {
            chara.transformCamera = camera.Transform;
        }

        // A row of idols has a second camera for their emotion symbols, which it draws over them.
        var sub = ScenarioController.GetSubCameraType(type);
        if (sub != ScenarioController.CameraType.None && Controller.GetCamera(sub) is { } subCamera)
        {
            chara.SetManpDispInformation(ScenarioController.GetCameraLayerIdx(sub), subCamera.Orthographic);
        }
    }

    private void SetDress(string dress)
    {
        if (charaCtrl.OrNull() is not { } chara)
        {
            return;
        }

        switch (dress)
        {
            case "live":
                chara.ChangeDressLive();
                break;
            case "battle":
                chara.ChangeDressDeck(Work.userDeck.battleSelectDeckId);
                break;
            case "random":
                if (chara.GetRandomDress(out int dressId, out int[] accessories))
                {
                    chara.TryingOnDress(dressId, accessories);
                }

                break;
            default:
                if (ScenarioStatus.ParseOrZero(dress) is var id and not 0)
                {
                    chara.ChangeDress(id);
                }
                else
                {
                    chara.ChangeDressHome();
                }

                break;
        }
    }
}
