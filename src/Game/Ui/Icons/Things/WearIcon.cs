using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Something an idol wears, with her face. A long press shows who else has one of its series.</summary>
public abstract class WearIcon : IconBase, IPointerLongPressHandler
{
    [Stored] internal Image m_actorIcon = null!;
    [Stored] internal Entity m_onlyIcon = null!;
    [Stored] internal TextLabel m_onlyIconText = null!;

    public bool isInfo { get; set; } = true;

    public void SetActorIconVisible(bool flg) => m_actorIcon.SetShown(flg);

    /// <param name="type">1 if it is worn only in lives, 2 or more if only at home; 0 changes nothing.</param>
    public void SetOnly(bool visible, int type)
    {
        if (type >= 1)
        {
            m_onlyIcon.SetActive(visible);
            m_onlyIconText.Text =
                Lang.Get(type == 1 ? Lang.Dressing.AccessoryLiveOnly : Lang.Dressing.AccessoryHomeOnly);
        }
    }

    public void SetClickDressInfo() => SetClickDelegate(() => TryOpenInformation());

    public void OnPointerLongPress(PointerLongEventData eventData)
    {
        if (Work.GetTutorialStep() >= CSDEF.TUTORIAL.TUTORIAL_STEP_END && TryOpenInformation())
        {
            SoundLongPress(eventData);
        }
    }

    protected void LoadFace()
    {
        m_actorIcon.Enabled = false;
        ActorMaster.GetIconChibiHeadMini(actorId, this, Into(m_actorIcon));
    }

    protected override void SetEmpty()
    {
        base.SetEmpty();
        SetActorIconVisible(false);
    }

    protected abstract void Describe(Entity popupBody);

    private bool TryOpenInformation()
    {
        if (masterId == 0 || !isInfo || Get<CommonPopupLoader>() is not { } loader)
        {
            return false;
        }

        loader.SetActive(true);
        Describe(loader.addObject!);
        return true;
    }
}
