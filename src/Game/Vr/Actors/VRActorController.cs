using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// One idol of the VR home, seen with the viewer's own eyes. A look that rests on her becomes a tap; where she stands
/// at a front spot only her head and chest count. It tells which idol is talking, so that one talks at a time, and
/// whether any camera sees her.
/// </summary>
public sealed class VRActorController : Component, IGazeTarget, IGazePointerClickHandler, IPointerClickHandler
{
    /// <summary>Seconds of looking at an idol at a front spot, one who was called, and any other.</summary>
    public const float kGazeTimeFront = 1.3f;
    public const float kGazeTimeCall = 2f;
    public const float kGazeTimeOther = 0.5f;

    public const string kParamIsCall = "IsCall";

    /// <summary>The colliders that count on an idol at a front spot: a look at the chest is a second kind of tap.</summary>
    public const string kHeadCollider = ActorBones.kHead;
    public const string kChestCollider = ActorBones.kSpine1;

    private readonly List<CapsuleCollider> m_colliderList = [];
    private readonly List<float> m_colliderDefaultRadiusList = [];
    private HomeChara? m_homeChara;
    private HomeCharaSimple? m_homeCharaSimple;
    private HomeActorLink? m_homeActorLink;
    private List<VisibleChecker>? m_visibleCheckerList;
    private bool m_isTalking;

    /// <summary>
    /// What her talks are heard through, kept so that they are let go of even once her home has forgotten her: a
    /// handler left behind would hold this controller and the whole VR home after it has gone.
    /// </summary>
    private HomeActorManager.Data? m_talkData;
    private ActorLipSync? m_talkLips;

    public HomeChara? homeChara => m_homeChara.OrNull();

    public HomeCharaSimple? homeCharaSimple => m_homeCharaSimple.OrNull();

    public HomeActorLink? homeActorLink => m_homeActorLink.OrNull();

    public VRModeEntry? entry { get; set; }

    /// <summary>Her talk has started and her lips have not yet finished it.</summary>
    public bool isTalking { get => m_isTalking; set => m_isTalking = value; }

    /// <summary>Any camera sees one of her renderers.</summary>
    public bool isVisible
    {
        get
        {
            if (m_visibleCheckerList == null)
            {
                return false;
            }

            foreach (VisibleChecker checker in m_visibleCheckerList)
            {
                if (checker != null && checker.isVisible)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public float gazeTholdTime
    {
        get
        {
            if (Data() is not { } data)
            {
                return kGazeTimeOther;
            }

            if (HomeLocationMaster.IsPositionNavi(data.positionId))
            {
                return kGazeTimeFront;
            }

            bool isCall = false;
            homeActorLink.OrNull()?.runner.Parameters.TryGetBool(kParamIsCall, out isCall);
            return isCall ? kGazeTimeCall : kGazeTimeOther;
        }
    }

    private HomeCharaSimple? idol => m_homeChara.OrNull() ?? m_homeCharaSimple.OrNull();

    public void OnGazePointerClick(PointerEventDataEx eventData)
    {
        Entity? hit = eventData.PressHit.Entity.OrNull() ?? eventData.Pressed.OrNull();
        string collider = hit.OrNull()?.Name ?? "";
        if (m_homeActorLink.OrNull() is not { } link)
        {
            return;
        }

        HomeActorManager.Data? data = Data();
        if ((data is { isTalk: true } && IsAnyTalking()) || VRManager.isCat)
        {
            return;
        }

        bool anyCollider = data is { isFront: false };
        if (!anyCollider && collider is not (kHeadCollider or kChestCollider))
        {
            return;
        }

        if (collider == kChestCollider)
        {
            link.OnTapEx();
        }
        else
        {
            OnPointerClick(eventData);
        }
    }

    public void OnPointerClick(PointerData eventData)
    {
        if (IsAnyTalking() || VRManager.isCat || m_homeChara.OrNull() is not { } chara)
        {
            return;
        }

        chara.OnPointerClick(eventData);
    }

    /// <summary>Listens again for her talks, after she was built anew.</summary>
    public void SetupTalkCallback()
    {
        if (idol == null)
        {
            TakeIdol();
        }

        DisconnectTalk();
        m_homeActorLink = idol.OrNull()?.GetInChildren<HomeActorLink>(includeInactive: true);
        if (Data() is { } data)
        {
            m_talkData = data;
            data.onTalk = OnTalkStart;
            if (idol.OrNull()?.actorLipSync.OrNull() is { } lips)
            {
                m_talkLips = lips;
                lips.onFinish += OnTalkFinish;
            }
        }
    }

    /// <summary>Watches each of her renderers; the argument is the outfit-change event's idol, not used.</summary>
    public void SetupVisibleChecker(BaseChara? chara)
    {
        m_visibleCheckerList ??= [];
        m_visibleCheckerList.Clear();
        // Every renderer whose object is shown, one switched off too: it may be switched on without a new outfit.
        foreach (Renderer renderer in GetAllInChildren<Renderer>())
        {
            m_visibleCheckerList.Add(renderer.Entity.GetOrAdd<VisibleChecker>());
            if (renderer.Enabled)
            {
                // Off and on again, so that whether a camera sees it is told afresh.
                renderer.Enabled = false;
                renderer.Enabled = true;
            }
        }
    }

    /// <summary>Widens her colliders with distance, so that she is as easy to look at far away.</summary>
    public void UpdateColliderRadius(float distance)
    {
        float factor = distance <= 1 ? 1 : MathF.Min(5, ((distance - 1) / 5) + 1);
        for (int index = 0; index < m_colliderList.Count; index++)
        {
            if (m_colliderList[index] != null)
            {
                m_colliderList[index].Radius = factor * m_colliderDefaultRadiusList[index];
            }
        }
    }

    protected override void OnEnable()
    {
        TakeIdol();
        if (idol.OrNull() is not { } chara)
        {
            return;
        }

        SetupTalkCallback();
        SetupColliderRadiusList(chara);
        SetupVisibleChecker(chara);
        chara.costumeCompleteHandler -= SetupVisibleChecker;
        chara.costumeCompleteHandler += SetupVisibleChecker;
        chara.SetEnabled(false, chara.isHideChara);
    }

    protected override void OnDisable()
    {
        if (idol.OrNull() is { } chara)
        {
            chara.SetEnabled(true);
            chara.costumeCompleteHandler -= SetupVisibleChecker;
        }

        DisconnectTalk();
        m_visibleCheckerList?.Clear();
        foreach (VisibleChecker checker in GetAllInChildren<VisibleChecker>(includeInactive: true))
        {
            checker.DestroyNow();
        }
    }

    /// <summary>Destroyed with an idol whom the home still holds, it lets go of the entry, and so of the VR home.</summary>
    protected override void OnDestroy() => entry = null;

    private void TakeIdol()
    {
        m_homeChara = Get<HomeChara>();
        m_homeCharaSimple = m_homeChara == null ? Get<HomeCharaSimple>() : null;
    }

    private HomeActorManager.Data? Data() => homeActorLink.OrNull()?.manager.GetActorData(idol);

    private bool IsAnyTalking() => entry.OrNull()?.IsCharaTalking() ?? false;

    private void OnTalkStart()
    {
        if (entry.OrNull() is { } owner && owner.IsCharaTalking())
        {
            owner.ResetCharaTalking();
        }

        m_isTalking = true;
    }

    private void OnTalkFinish(int actorId) => m_isTalking = false;

    private void DisconnectTalk()
    {
        m_talkLips.OrNull()?.onFinish -= OnTalkFinish;
        m_talkLips = null;
        if (m_talkData?.onTalk == OnTalkStart)
        {
            m_talkData.onTalk = null;
        }

        m_talkData = null;
    }

    private void SetupColliderRadiusList(HomeCharaSimple chara)
    {
        m_colliderList.Clear();
        m_colliderDefaultRadiusList.Clear();
        foreach (CapsuleCollider collider in chara.GetAllInChildren<CapsuleCollider>(includeInactive: true))
        {
            m_colliderList.Add(collider);
            m_colliderDefaultRadiusList.Add(collider.Radius);
        }
    }
}
