using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The talking 3D idol of most screens. She stays invisible until her first motion starts, so that she is never seen
/// in her bind pose.
/// </summary>
public partial class HomeCharaSimple : BaseChara
{
    /// <summary>Runs once, after the next build.</summary>
    public Action? onHomeCostumeCompleteOnceHandler;

    /// <summary>The emotion symbol of the appeal boost, shown over her head.</summary>
    public const int kManpAppealBoost = 2;

    private bool m_isAppealBoost;

    // The boost as last applied holds until she is enabled again or changes her outfit.
    private bool m_isApeealBoostInit;
    private bool m_isChangeCostume;
    private ActorEmotionalSymbol? m_esymbolSkill;
    private bool m_isHideOnDisable;

    /// <summary>Raised after a change of outfit has been built; not after the first build.</summary>
    public event Action<BaseChara>? costumeCompleteHandler;

    /// <summary>Raised when the head comes into the view of a camera, or leaves the view of all.</summary>
    public event Action<BaseChara, bool>? visibleHander;

    /// <summary>Seconds of the fade-in that comes with the first motion.</summary>
    public float durationTransmissionRelease { get; set; } = 0.5f;

    /// <summary>Fades the idol in when her next motion starts.</summary>
    /// <param name="isHide">Makes her invisible until then.</param>
    public void SetDisableTransparency(bool isHide)
    {
        m_isPrevMotionPersonIdle = false;
        if (actorMotion == null)
        {
            return;
        }

        if (isHide)
        {
            SetTransparency(true, 0f);
        }

        actorMotion.onPlayOnceHandler = () =>
        {
            ResetDynamics();
            SetTransparency(false, durationTransmissionRelease);
        };
    }

    /// <summary>Switches this component without hiding the idol, as switching it directly would.</summary>
    public void SetEnabled(bool isEnable)
    {
        m_isHideOnDisable &= isEnable;
        Enabled = isEnable;
        m_isHideOnDisable = isEnable;
        if (isEnable)
        {
            m_isUpdateDynamics = true;
        }
        else
        {
            ResetDynamics(true, true);
        }
    }

    public void SetEnabled(bool isEnable, bool isHide)
    {
        if (isEnable)
        {
            SetVisible(!isHide);
        }
        else
        {
            SetVisibleDirect(!isHide);
        }

        if (!isHide && !IsTransparency())
        {
            SetTransparency(false, 0f);
        }

        SetEnabled(isEnable);
    }

    /// <summary>Whether the appeal-boost symbol is on.</summary>
    public bool isAppealBoost => m_isAppealBoost;

    /// <summary>
    /// Shows the appeal-boost symbol over her head, or takes it away; the same state applied again does nothing until
    /// she is enabled again or changes her outfit. The developer tools switch it on the home's chosen idol.
    /// </summary>
    public void AttachAppealEffect(bool appealBoost)
    {
        if (m_isApeealBoostInit && m_isAppealBoost == appealBoost)
        {
            return;
        }

        (m_isAppealBoost, m_isApeealBoostInit) = (appealBoost, true);
        if (!appealBoost)
        {
            m_esymbolSkill?.Destroy(true);
            return;
        }

        m_esymbolSkill ??= new ActorEmotionalSymbol();
        m_esymbolSkill.Create(kManpAppealBoost, transformChrHead, transformCamera, this, false, m_layerNo);
    }

    public override void OnCostumeUpdate(ActorData actorData)
    {
        m_isChangeCostume = true;
        base.OnCostumeUpdate(actorData);
        m_isApeealBoostInit = false;
    }

    protected override void OnCostumeComplete()
    {
        if (m_isChangeCostume)
        {
            costumeCompleteHandler?.Invoke(this);
            base.OnCostumeComplete();
        }

        m_isApeealBoostInit = false;
        UpdateIsRendered();
        ResetDynamics(!Enabled, true);
        Action? handler = onHomeCostumeCompleteOnceHandler;
        onHomeCostumeCompleteOnceHandler = null;
        handler?.Invoke();
    }

    protected override void OnSetupComplete()
    {
        base.OnSetupComplete();
        SetDisableTransparency(true);
        m_isHideOnDisable = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_isApeealBoostInit = false;
        if (m_isHideOnDisable)
        {
            SetDisableTransparency(true);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_esymbolSkill?.Destroy(true);
        if (m_isHideOnDisable)
        {
            SetTransparency(true, 0f);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        m_esymbolSkill?.Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_esymbolSkill?.Destroy(true);
        (m_esymbolSkill, onHomeCostumeCompleteOnceHandler) = (null, null);
    }

    private void UpdateIsRendered()
    {
        Transform? head = Transform.Find($"{ActorBones.kMeshRoot}/{ActorBones.kHeadMesh}");
        if (head != null && head.Get<IsRendered>() == null)
        {
            head.Entity.Add<IsRendered>().visibleHandler = visible => visibleHander?.Invoke(this, visible);
        }
    }
}
