/*
 * Shows the outfit and accessories of one card as a stack of icons that slide in and out in turn.
 * Initialize comes first: it clears the last card's icons and makes new ones, each parked to the
 * left with an index of its own. The time control's start and stop then only set the icons going
 * through Slide. Each icon moves itself in OnUpdate, after a wait that grows with its index.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>The icons of the outfit and accessories that came with a card, which slide in one after another.</summary>
public sealed class GachaDressControl : Component, ITimeControl
{
    // Units between two icons of the stack.
    private const float kStackStep = 80;

    [Stored] internal GachaTimelineDressImage m_DressImage = null!;

    /// <summary>
    /// Make fills both lists in step: the entities are kept to be destroyed, the components to be
    /// slid.
    /// </summary>
    private readonly List<Entity> m_imageList = [];
    private readonly List<GachaTimelineDressImage> m_dressList = [];
    /// <summary>
    /// The index that the next icon gets, which also sets its wait; it returns to 0 for each card
    /// so that the first icon moves at once.
    /// </summary>
    private int m_count;
    private bool m_isDestroy;

    public IReadOnlyList<GachaTimelineDressImage> icons => m_dressList;

    public void Initialize(GachaTimeline.GachaData unit)
    {
        m_imageList.ForEach(icon => icon.OrNull()?.Destroy());
        m_imageList.Clear();
        m_dressList.Clear();
        m_count = 0;
        // A duplicate (lap_num other than 0) gets no outfit icon. The accessories below do not
        // depend on lap_num.
        if (unit.isDress && unit.dressId != 0 && unit.lap_num == 0)
        {
            Make(CSDEF.REWARD.REWARD_KIND_COSTUME, unit.dressId);
        }

        if (unit.isAccessory)
        {
            // Accessories that the outfit wears by default get no icon. Without the master the
            // defaults are empty, so every accessory of the card gets one.
            int[] defaults = ActorCoordinateMaster.instance.OrNull()?.GetActorDefaultAccessoryId(unit.actorId, unit.dressId) ?? [];
            foreach (int id in unit.acce_array.Where(id => !defaults.Contains(id)))
            {
                Make(CSDEF.REWARD.REWARD_KIND_ACCESSORY, id);
            }
        }

        // Icons are made at the same height, so each is raised by its place in the list: the
        // third, at i = 2, goes up by 160.
        for (int i = m_dressList.Count - 1; i >= 0; i--)
        {
            Transform icon = m_dressList[i].Transform;
            icon.LocalPosition = icon.LocalPosition with { Y = icon.LocalPosition.Y + (kStackStep * i), Z = 0 };
        }

        m_isDestroy = false;
    }

    public void OnControlTimeStart() => m_dressList.ForEach(icon => icon.Slide(true));

    public void OnControlTimeStop()
    {
        m_dressList.ForEach(icon => icon.Slide(false));
        // Once the control is destroyed, a late stop must not switch its entity on again.
        if (!m_isDestroy)
        {
            Entity.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        m_isDestroy = true;
        m_imageList.Clear();
        m_dressList.Clear();
    }

    private void Make(int kind, int id)
    {
        var image = m_DressImage.Entity.InstantiateUnder(Transform).Require<GachaTimelineDressImage>();
        // Switched on before SetParam, which may switch it off again when the id has no name in
        // the master.
        image.Entity.SetActive(true);
        image.SetParam(kind, id, m_count);
        m_imageList.Add(image.Entity);
        m_dressList.Add(image);
        m_count++;
    }
}

/// <summary>One sliding icon of an outfit or an accessory, with its name.</summary>
public sealed class GachaTimelineDressImage : Component
{
    // Units a second, the wait between icons in seconds, and where an icon rests and goes to.
    private const float kSpeed = 2000;
    private const float kInterval = 0.2f;
    private const float kStart = 600;
    private const float kRestReached = 210;
    private const float kRest = 215;
    private const float kGone = 800;

    [Stored] internal IconBase m_dressIcon = null!;
    [Stored] internal IconBase m_accesaryIcon = null!;
    [Stored] internal Transform m_IconParent = null!;
    [Stored] internal TextLabel m_dressText = null!;

    private Entity? m_IconObj;
    private bool isStart;
    private float timer;
    private bool isExe;
    private float m_firstPositionX;
    private int m_index;

    public bool isMoving => isExe;

    public float restX => m_firstPositionX - kRest;

    public void SetParam(int kind, int id, int index)
    {
        isExe = false;
        m_index = index;
        m_IconObj.OrNull()?.Destroy();
        bool isAccessory = kind == CSDEF.REWARD.REWARD_KIND_ACCESSORY;
        string? name = isAccessory ? AccessoryMaster.Get(id)?.name : DressMaster.Get(id)?.name;
        IconBase template = isAccessory ? m_accesaryIcon : m_dressIcon;
        var icon = template.Entity.InstantiateUnder(m_IconParent).Require<IconBase>();
        icon.Entity.SetActive(true);
        icon.SetMasterId(id);
        m_IconObj = icon.Entity;
        m_dressText.Text = name ?? "";
        Entity.SetActive(name != null);
        // The resting place is reckoned from the X held before the shift, so this must be read
        // first. With X at 0, the icon parks at -600 and rests at -215.
        m_firstPositionX = Transform.LocalPosition.X;
        Transform.LocalPosition = Transform.LocalPosition with { X = m_firstPositionX - kStart };
        timer = 0;
    }

    public void Slide(bool inwards) => (timer, isStart, isExe) = (0, inwards, true);

    protected override void OnUpdate()
    {
        if (!isExe)
        {
            return;
        }

        float delta = Engine.Platform.Time.Delta;
        // The icon at index 2 waits 0.4 seconds before it moves, on the way in as well as out.
        if (timer < m_index * kInterval)
        {
            timer += delta;
            return;
        }

        Vector3 position = Transform.LocalPosition;
        if (isStart)
        {
            // Passing -210 from the base X snaps the icon to -215 and ends the move, so a long
            // frame cannot carry it past its rest.
            float x = position.X + (kSpeed * delta);
            (x, isExe) = x >= m_firstPositionX - kRestReached ? (m_firstPositionX - kRest, false) : (x, true);
            Transform.LocalPosition = position with { X = x };
        }
        else
        {
            // Clamped at 800 left of the base X; reaching that bound is what ends the move.
            float x = Math.Max(position.X - (kSpeed * delta), m_firstPositionX - kGone);
            isExe = x > m_firstPositionX - kGone;
            Transform.LocalPosition = position with { X = x };
        }
    }
}
