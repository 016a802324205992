using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// The props that one idol holds. Each position has two slots, used in turn, so that the props of a motion that is
/// ending can stay while those of the next one load.
/// </summary>
public sealed class ActorMotionGadget(Entity root)
{
    private const int kCountGadget = 2;

    private static readonly TypePos[] s_positions = Enum.GetValues<TypePos>();

    // Props whose shared material carries its texture already.
    private static readonly HashSet<string> s_usedCommon = [];

    private readonly Data[][] m_dicGadget = NewSlots();
    private Entity? m_root = root;
    private int m_playCounter;

    public enum TypePos
    {
        HandL,
        HandR,
        Body,
    }

    /// <summary>Turns to the other slot for a new motion, and gives its number.</summary>
    public int StartGadget()
    {
        m_playCounter++;
        return GetPosGadget();
    }

    public int GetPosGadget() => m_playCounter % kCountGadget;

    public int GetPosGadgetPrev() => Math.Max(0, m_playCounter - 1) % kCountGadget;

    /// <summary>Brings a prop of a category, drawn by weight, after <paramref name="startTime"/> seconds.</summary>
    public void Create(TypePos type, int category, float startTime, Transform? attach, int layarValue, bool isHide)
    {
        if (category < 1 || attach == null)
        {
            return;
        }

        Data slot = GetData(type, GetPosGadget());
        slot.Free();
        slot.m_category = category;
        slot.m_isHide = isHide;
        slot.m_tweenStart = Tweens.Delay(startTime, () =>
        {
            Array.ForEach(m_dicGadget[(int)type], each => each.DestroyObject());
            CreateObject(slot, prop => Attach(prop, type, attach, layarValue));
        }).Linked(attach);
    }

    /// <summary>
    /// Whether the active slot holds a prop of this category already, for a request that would show it at once: on an
    /// anchor, with no start delay, not hidden and not held back.
    /// </summary>
    public bool IsReuse(
        TypePos type,
        int category,
        float startTime,
        Transform? attach,
        int layarValue,
        bool isHide,
        float delayCancelHide) =>
        category >= 1 && attach != null && startTime == 0f && delayCancelHide == 0f && !isHide
        && GetData(type, GetPosGadget()) is var slot && slot.m_category == category && slot.m_object != null;

    /// <param name="pos">The slot; negative for the active one.</param>
    public void Remove(TypePos type, int pos, int category, float endTime)
    {
        if (category >= 1 && pos < kCountGadget)
        {
            Data slot = GetData(type, pos < 0 ? GetPosGadget() : pos);
            slot.m_tweenEnd?.Kill();
            slot.m_tweenEnd = Tweens.Delay(endTime, slot.Free);
        }
    }

    public void RemovePrev() => ForSlots(GetPosGadgetPrev(), slot => slot.Free());

    public void RemoveAll() => ForAllSlots(slot => slot.Free());

    public void HideAll(bool isHide) => ForAllSlots(slot => slot.Hide(isHide));

    /// <summary>Steps back to the previous motion's props; false when there was no motion.</summary>
    public bool ReuseGadget()
    {
        if (m_playCounter < 1)
        {
            return false;
        }

        if (--m_playCounter >= 1)
        {
            RemovePrev();
        }

        ForSlots(GetPosGadget(), slot => slot.Hide(false));
        return true;
    }

    public void OnDestroy()
    {
        RemoveAll();
        m_root = null;
    }

    private static ActorMotionAttachGadgetMaster.Data? Draw(int category)
    {
        ActorMotionAttachGadgetMaster.Data[] lots = [.. ActorMotionAttachGadgetMaster.instance
            .FindAll(prop => prop.category == category && prop.rate > 0)
            .SelectMany(prop => Enumerable.Repeat(prop, prop.rate))];
        return lots.Length > 0 ? lots[Rand.Range(0, lots.Length)] : null;
    }

    private static void Attach(Entity prop, TypePos type, Transform attach, int layer)
    {
        prop.Transform.SetParent(attach, keepWorld: false);
        prop.SetLayerRecursively(layer);
        if (type != TypePos.Body)
        {
            prop.Transform.LocalPosition = Vector3.Zero;
            prop.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private Data GetData(TypePos type, int pos) => m_dicGadget[(int)type][pos];

    private void ForSlots(int pos, Action<Data> action) => Array.ForEach(m_dicGadget, slots => action(slots[pos]));

    private void ForAllSlots(Action<Data> action) => Array.ForEach(m_dicGadget, slots => Array.ForEach(slots, action));

    /// <summary>Loads the template, the material and the texture, and only then makes the prop, whole.</summary>
    private void CreateObject(Data slot, Action<Entity> attach)
    {
        if (Draw(slot.m_category) is not { pathObject: not null } record)
        {
            return;
        }

        int request = slot.m_request;
        slot.m_path = record.path;
        string? texturePath = s_usedCommon.Add(record.path) ? record.pathTexture : null;
        Load<Entity>(record.pathObject, template =>
            Load<Material>(record.pathMaterial, material =>
                Load<Texture>(texturePath, texture => Finish(template, material, texture))));

        void Finish(Entity? template, Material? material, Texture? texture)
        {
            // A prop that was removed while it loaded must not turn up after all.
            if (template == null || slot.m_request != request)
            {
                return;
            }

            Entity prop = slot.m_object = template.Clone();
            var renderer = prop.Get<Renderer>();
            if (renderer != null)
            {
                renderer.SharedMaterial = material.OrNull() ?? renderer.SharedMaterial;
                if (texture != null)
                {
                    renderer.SharedMaterial.OrNull()?.MainTexture = texture;
                }
            }

            attach(prop);
            slot.Hide(slot.m_isHide);
        }
    }

    private void Load<T>(string? path, Action<T?> loaded)
        where T : EngineObject
    {
        if (path == null)
        {
            loaded(null);
        }
        else if (m_root != null)
        {
            ResourceManager.LoadAsync(path, m_root, loaded);
        }
    }

    /// <summary>
    /// Two slots for each position, filled by a loop: the framework's conversion of arrays is a generic method that
    /// would be compiled for these positions as the first idol is built.
    /// </summary>
    private static Data[][] NewSlots()
    {
        var slots = new Data[s_positions.Length][];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = [new(), new()];
        }

        return slots;
    }

    private sealed class Data
    {
        public int m_category = -1;
        public string? m_path;
        public Entity? m_object;
        public Tween? m_tweenStart;
        public Tween? m_tweenEnd;
        public bool m_isHide;

        /// <summary>Changes whenever the slot is emptied, which outdates the loads under way.</summary>
        public int m_request;

        public void Hide(bool isHide)
        {
            m_isHide = isHide;
            m_object.OrNull()?.SetActive(!isHide);
        }

        public void DestroyObject()
        {
            m_tweenStart?.Kill();
            m_tweenEnd?.Kill();
            m_object.OrNull()?.Destroy();
            if (m_path != null)
            {
                s_usedCommon.Remove(m_path);
            }

            m_object = null;
            m_path = null;
            m_request++;
        }

        public void Free()
        {
            DestroyObject();
            m_category = -1;
        }
    }
}
