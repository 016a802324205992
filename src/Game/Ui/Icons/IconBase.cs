using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>The square icon of a thing in the tables. A subclass finds the record and loads the picture.</summary>
public abstract class IconBase : Component, IPointerDownHandler, IDropHandler
{
    [Stored] internal Image m_image = null!;
    [Stored] internal Entity? m_disable;
    [Stored] internal Entity? m_new;
    [Stored] internal Entity? m_equiped;
    [Stored] internal Entity? m_selected;
    [Stored] internal Sprite m_noneImg = null!;

    /// <summary>Stands in while the picture loads.</summary>
    [Stored] internal Sprite m_backSprite = null!;

    public delegate void Delegate();

    public delegate void returnNumberDelegate(int number);

    public delegate void NumberDelegate(int number);

    private NumberDelegate? m_dragDelegate;
    private NumberDelegate? m_dropDelegate;
    private Button? m_button;

    /// <summary>A plain value: writing it shows nothing, <see cref="SetMasterId"/> does.</summary>
    public int masterId { get; set; }

    /// <summary>The idol to whom the thing belongs, if it belongs to one.</summary>
    public int actorId { get; set; }

    public bool isDisable => m_disable != null && m_disable.ActiveSelf;

    public bool isSelected => m_selected != null && m_selected.ActiveSelf;

    public bool isDragOn { private get; set; }

    public NumberDelegate? dragDelegate { set => m_dragDelegate = value; }

    public NumberDelegate? dropDelegate { set => m_dropDelegate = value; }

    /// <param name="id">0 empties the icon. Any other leaves the marks that a screen has set.</param>
    public void SetMasterId(int id)
    {
        masterId = id;
        if (id == 0)
        {
            SetNone();
            SetEmpty();
            return;
        }

        m_image.Sprite = m_backSprite;
        SetData();
        SetImage();
    }

    public void SetNone() => m_image.Sprite = m_noneImg;

    public void SetNewVisible(bool value) => m_new.SetShown(value);

    public void SetSelectedVisible(bool value) => m_selected.SetShown(value);

    public virtual void SetEquipedVisible(bool value) => m_equiped.SetShown(value);

    public void SetDisableVisible(bool value)
    {
        m_disable.SetShown(value);
        GetButton().OrNull()?.Interactable = !value;
    }

    public void SetClickDelegate(Delegate del)
    {
        if (GetButton() is { } own)
        {
            own.Clicked.AddListener(del.Invoke);
            own.Enabled = true;
        }
    }

    /// <summary>Unlike the others this replaces the earlier listeners, which suits a recycled cell.</summary>
    public void SetClickReturnMasterIdDelegate(returnNumberDelegate del)
    {
        ResetClickDelegate();
        SetClickDelegate(() => del(masterId));
    }

    public void SetClickReturnActorIdDelegate(returnNumberDelegate del) => SetClickDelegate(() => del(actorId));

    public void SetClickReturnIntDelegate(returnNumberDelegate del, int num) => SetClickDelegate(() => del(num));

    public void ResetClickDelegate()
    {
        if (GetButton() is { } own)
        {
            own.Clicked.RemoveAllListeners();
            own.Enabled = false;
        }
    }

    public void OnPointerDown(PointerData data)
    {
        if (isDragOn && !isDisable)
        {
            m_dragDelegate?.Invoke(masterId);
        }
    }

    public void OnDrop(PointerData data) => m_dropDelegate?.Invoke(masterId);

    protected override void OnCreate() => m_button = Get<Button>();

    /// <summary>The icon's own button, taken again from its object when it is missing.</summary>
    private Button? GetButton() => m_button.OrNull() ?? (m_button = Get<Button>());

    protected abstract void SetData();

    protected abstract void SetImage();

    protected virtual void SetEmpty()
    {
        SetDisableVisible(false);
        SetEquipedVisible(false);
        SetSelectedVisible(false);
        SetNewVisible(false);
    }

    /// <summary>A load's callback, which drops a picture that comes after the icon was given another thing.</summary>
    protected Action<Sprite?> Into(Image image)
    {
        int requested = masterId;
        return sprite =>
        {
            if (masterId == requested)
            {
                image.ShowLoaded(sprite);
            }
        };
    }

    protected void SoundLongPress(PointerData data)
    {
        EventSystem.Current.OrNull()?.Select(Entity);
        SoundManager.CallPointerLongPressSe(data);
    }
}
