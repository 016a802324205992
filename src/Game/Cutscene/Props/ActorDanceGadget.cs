using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Record = Solvaren.Game.Master.ActorDanceAttachGadgetMaster.Data;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The props that one idol carries in a dance. Each position has three slots, of which a play counter chooses the
/// current one; only one prop of a position is shown at a time.
/// </summary>
public sealed class ActorDanceGadget(Entity root)
{
    public const int kCountGadget = 3;

    private static readonly TypePos[] s_positions = Enum.GetValues<TypePos>();

    // Props whose shared material carries its texture already, across all idols.
    private static readonly HashSet<string> s_usedCommon = [];

    private readonly Data[][] m_dicGadget =
        Array.ConvertAll(s_positions, _ => Enumerable.Range(0, kCountGadget).Select(_ => new Data()).ToArray());

    private Entity? m_root = root;
    private int m_playCounter;

    /// <summary>The idol whose dance last turned the counter, kept for the log.</summary>
    public int actorId { get; private set; }

    public bool isLog { get; private set; }

    public enum TypePos
    {
        HandL,
        HandR,
        Body,

        /// <summary>Not a prop, but one of the alternative meshes that the idol was built with.</summary>
        Accessory,
    }

    /// <summary>Turns to the next slot, and gives its number.</summary>
    public int StartGadget(int actorId, bool isLog)
    {
        (this.actorId, this.isLog) = (actorId, isLog);
        m_playCounter++;
        return GetPosGadget();
    }

    public int GetPosGadget() => m_playCounter % kCountGadget;

    public int GetPosGadgetPrev() => m_playCounter < 1 ? 0 : (m_playCounter - 1) % kCountGadget;

    /// <summary>The prop in a slot, or null for a slot that does not exist.</summary>
    public Entity? GetObject(TypePos type, int pos) => GetData(type, pos)?.m_object;

    /// <summary>Brings a prop of a category, drawn by weight, after <paramref name="startTime"/> seconds.</summary>
    /// <param name="categories">For an accessory: the alternatives, of which only the wanted one is kept.</param>
    /// <param name="delayCancelHide">Real seconds after which a hidden prop appears; 0 for never.</param>
    public void Create(
        TypePos type,
        int category,
        float startTime,
        Transform? attach,
        IEnumerable<int>? categories,
        int layarValue,
        bool isSpecified,
        bool isHide = false,
        float delayCancelHide = 0f)
    {
        if (category < 1 || attach == null)
        {
            return;
        }

        Data slot = m_dicGadget[(int)type][GetPosGadget()];
        slot.Clear();
        int request = slot.m_request;
        slot.m_tweenStart = Tweens.Delay(startTime, Bring).Linked(attach);

        void Bring()
        {
            Remove(type);
            request = slot.m_request;
            slot.m_path = type == TypePos.Accessory
                ? InitializeDanceObject(category, categories ?? [], isSpecified, Ready)
                : CreateObject(category, Attach);
        }

        void Attach(Entity? prop)
        {
            // A prop that was removed while it loaded must not turn up after all.
            if (prop == null || slot.m_request != request)
            {
                prop.OrNull()?.Destroy();
                return;
            }

            slot.m_object = prop;
            prop.Transform.SetParent(attach, keepWorld: false);
            if (type != TypePos.Body)
            {
                (prop.Transform.LocalPosition, prop.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            }

            prop.SetLayerRecursively(layarValue);
            prop.SetActive(!isHide);
            Ready(prop);
        }

        void Ready(Entity? prop)
        {
            if (prop != null && isHide && delayCancelHide > 0f)
            {
                slot.m_tweenDelay = Tweens.Delay(delayCancelHide, () => slot.Hide(false), unscaled: true);
            }
        }
    }

    /// <summary>Empties one slot; a slot that does not exist is left alone.</summary>
    public void Remove(TypePos type, int pos) => GetData(type, pos)?.Clear();

    public void Remove(TypePos type) => Array.ForEach(m_dicGadget[(int)type], slot => slot.Clear());

    /// <summary>Empties a slot after <paramref name="endTime"/> seconds.</summary>
    /// <param name="pos">The slot; negative for the current one.</param>
    public void Remove(int pos, TypePos type, int category, float endTime)
    {
        if (category >= 1 && GetData(type, pos < 0 ? GetPosGadget() : pos) is { } slot)
        {
            slot.m_tweenEnd?.Kill();
            slot.m_tweenEnd = Tweens.Delay(endTime, slot.Clear);
        }
    }

    /// <summary>Slot by slot: the first of every position, then the second, then the third.</summary>
    public void RemoveAll()
    {
        for (int pos = 0; pos < kCountGadget; pos++)
        {
            Array.ForEach(m_dicGadget, slots => slots[pos].Clear());
        }
    }

    public void RemovePrev() => Array.ForEach(m_dicGadget, slots => slots[GetPosGadgetPrev()].Clear());

    /// <summary>Switches a prop off or on; without a prop, nothing.</summary>
    public static void Hide(Entity? prop, bool isHide) => prop.OrNull()?.SetActive(!isHide);

    public void Hide(TypePos type, int pos, bool isHide) => GetData(type, pos)?.Hide(isHide);

    public void HideAll(bool isHide) => Array.ForEach(m_dicGadget, slots => Array.ForEach(slots, s => s.Hide(isHide)));

    public void OnDestroy()
    {
        RemoveAll();
        m_root = null;
    }

    public static bool IsUsed(string path) => path != "" && s_usedCommon.Contains(path);

    /// <summary>Notes that the shared material of a prop's path has its texture; an empty path never has.</summary>
    public static void AddUsed(string path)
    {
        if (path != "")
        {
            s_usedCommon.Add(path);
        }
    }

    public static void RemoveUsed(string path) => s_usedCommon.Remove(path);

    private static IEnumerable<Record> Find(int category) =>
        ActorDanceAttachGadgetMaster.instance.FindAll(record => record.category == category);

    private static string PathOf(string path) => ActorDanceAttachGadgetMaster.kDefaultFilePath + path;

    private Data? GetData(TypePos type, int pos) =>
        pos is >= 0 and < kCountGadget && Enum.IsDefined(type) ? m_dicGadget[(int)type][pos] : null;

    /// <summary>Draws a record by weight and loads its prop; the callback has null when there is none.</summary>
    private string? CreateObject(int category, Action<Entity?> callback)
    {
        Record[] lots = [.. Find(category).SelectMany(record => Enumerable.Repeat(record, Math.Max(0, record.rate)))];
        Record? record = m_root != null && lots.Length > 0 ? lots[Rand.Range(0, lots.Length)] : null;
        if (m_root == null || record?.pathObject is not { } path)
        {
            callback(null);
            return null;
        }

        ResourceManager.LoadAsync<Entity>(PathOf(path), m_root, template =>
        {
            if (m_root == null)
            {
                return;
            }

            Entity? prop = template.OrNull()?.Clone();
            Dress(prop.OrNull()?.Get<Renderer>(), record, isShared: true);
            callback(prop);
        });
        return record.path;
    }

    /// <summary>Keeps the wanted one of the idol's alternative meshes, and destroys the others.</summary>
    private string? InitializeDanceObject(
        int category, IEnumerable<int> categories, bool isSpecified, Action<Entity?> callback)
    {
        Record[] records = [.. categories.SelectMany(each => Find(each).Take(1))];
        if (m_root == null || records.Length == 0)
        {
            callback(null);
            return null;
        }

        // Without one of the wanted category the first is named, but every mesh of another category goes.
        Record chosen = Array.FindLast(records, record => record.category == category) ?? records[0];
        foreach (Record other in records.Where(record => record.category != category))
        {
            FindMesh(other).OrNull()?.Entity.Destroy();
        }

        if (isSpecified && chosen.pathTexture != null)
        {
            Dress(FindMesh(chosen), chosen, isShared: false);
        }

        return chosen.path;
    }

    private Renderer? FindMesh(Record record) =>
        Array.Find(m_root!.GetAllInChildren<Renderer>(true), renderer => renderer.Name == record.mesh);

    /// <summary>
    /// A prop's renderer stays off until its shared material has arrived; an accessory of the idol's own stays shown
    /// while its copy loads.
    /// </summary>
    private void Dress(Renderer? renderer, Record record, bool isShared)
    {
        if (renderer == null || record.pathMaterial == null)
        {
            return;
        }

        if (isShared)
        {
            renderer.Enabled = false;
        }
        ResourceManager.LoadAsync<Material>(PathOf(record.pathMaterial), renderer, material =>
        {
            if (material == null || m_root == null)
            {
                return;
            }

            if (isShared)
            {
                renderer.SharedMaterial = material;
            }
            else
            {
                renderer.Material = new Material(material);
            }

            if (!isShared || !IsUsed(record.path))
            {
                SetTexture(renderer.SharedMaterial!, record);
            }

            if (isShared)
            {
                AddUsed(record.path);
            }

            renderer.Enabled = true;
        });
    }

    private static void SetTexture(Material material, Record record)
    {
        if (record.pathTexture != null && ResourceManager.Load<Texture>(PathOf(record.pathTexture)) is { } texture)
        {
            material.MainTexture = texture;
        }
    }

    private sealed class Data
    {
        public string? m_path;
        public Entity? m_object;
        public Tween? m_tweenStart;
        public Tween? m_tweenEnd;
        public Tween? m_tweenDelay;

        /// <summary>Changes whenever the slot is emptied, which outdates the loads under way.</summary>
        public int m_request;

        public void Hide(bool isHide) => ActorDanceGadget.Hide(m_object, isHide);

        /// <summary>Cancels what is pending without running it, and destroys the prop.</summary>
        public void Clear()
        {
            m_tweenStart?.Kill();
            m_tweenEnd?.Kill();
            m_tweenDelay?.Kill();
            m_object.OrNull()?.Destroy();
            RemoveUsed(m_path ?? "");
            (m_tweenStart, m_tweenEnd, m_tweenDelay, m_object, m_path) = (null, null, null, null, null);
            m_request++;
        }
    }
}
