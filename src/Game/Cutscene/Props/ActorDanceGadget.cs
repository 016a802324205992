using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Record = Solvaren.Game.Master.ActorDanceAttachGadgetMaster.Data;

namespace Solvaren.Game.Cutscenes;

/// <summary>The props that one idol carries in a dance: one at each position at a time.</summary>
public sealed class ActorDanceGadget(Entity root)
{
    // Props whose shared material carries its texture already.
    private static readonly HashSet<string> s_usedCommon = [];

    private readonly Data[] m_dicGadget = Array.ConvertAll(Enum.GetValues<TypePos>(), _ => new Data());

    public enum TypePos
    {
        HandL,
        HandR,
        Body,

        /// <summary>Not a prop, but one of the alternative meshes that the idol was built with.</summary>
        Accessory,
    }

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

        Remove(type);
        Data slot = m_dicGadget[(int)type];
        slot.m_tweenStart = Tweens.Delay(startTime, Bring).Linked(attach);

        void Bring() => slot.m_path = type == TypePos.Accessory
            ? InitializeDanceObject(category, categories ?? [], isSpecified)
            : CreateObject(category, Attach);

        void Attach(Entity prop)
        {
            if (slot != m_dicGadget[(int)type])
            {
                prop.Destroy();
                return;
            }

            slot.m_object = prop;
            prop.Transform.SetParent(attach, keepWorld: false);
            if (type != TypePos.Body)
            {
                (prop.Transform.LocalPosition, prop.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            }

            prop.Layer = layarValue;
            prop.SetActive(!isHide);
            if (isHide && delayCancelHide > 0f)
            {
                slot.m_tweenDelay = Tweens.Delay(delayCancelHide, () => Hide(type, false), unscaled: true);
            }
        }
    }

    public void Remove(TypePos type)
    {
        Data slot = m_dicGadget[(int)type];
        m_dicGadget[(int)type] = new Data();
        slot.m_tweenStart?.Kill();
        slot.m_tweenDelay?.Kill();
        slot.m_object.OrNull()?.Destroy();
        s_usedCommon.Remove(slot.m_path ?? "");
    }

    public void RemoveAll() => Array.ForEach(Enum.GetValues<TypePos>(), Remove);

    public void Hide(TypePos type, bool isHide) => m_dicGadget[(int)type].m_object.OrNull()?.SetActive(!isHide);

    public void OnDestroy() => RemoveAll();

    private static IEnumerable<Record> Find(int category) =>
        ActorDanceAttachGadgetMaster.instance.FindAll(record => record.category == category);

    private static void SetTexture(Material material, Record record)
    {
        if (record.pathTexture != null && ResourceManager.Load<Texture>(record.pathTexture) is { } texture)
        {
            material.MainTexture = texture;
        }
    }

    private string? CreateObject(int category, Action<Entity> callback)
    {
        Record[] lots = [.. Find(category).SelectMany(record => Enumerable.Repeat(record, Math.Max(0, record.rate)))];
        if (lots.Length == 0 || lots[Rand.Range(0, lots.Length)] is not { pathObject: { } path } record)
        {
            return null;
        }

        ResourceManager.LoadAsync<Entity>(path, root, template =>
        {
            if (template != null)
            {
                Entity prop = template.Clone();
                Dress(prop.Get<Renderer>(), record, isShared: true);
                callback(prop);
            }
        });
        return record.path;
    }

    private string? InitializeDanceObject(int category, IEnumerable<int> categories, bool isSpecified)
    {
        Record[] records = [.. categories.SelectMany(each => Find(each).Take(1))];
        Record? chosen = Array.FindLast(records, record => record.category == category) ?? records.FirstOrDefault();
        foreach (Record other in records.Where(record => record.mesh != chosen?.mesh))
        {
            FindMesh(other).OrNull()?.Entity.Destroy();
        }

        if (isSpecified && chosen?.pathTexture != null)
        {
            Dress(FindMesh(chosen), chosen, isShared: false);
        }

        return chosen?.path;
    }

    private Renderer? FindMesh(Record record) =>
        Array.Find(root.GetAllInChildren<Renderer>(true), renderer => renderer.Name == record.mesh);

    /// <summary>The renderer stays off until its material has arrived.</summary>
    private void Dress(Renderer? renderer, Record record, bool isShared)
    {
        if (renderer == null || record.pathMaterial == null)
        {
            return;
        }

        renderer.Enabled = false;
        ResourceManager.LoadAsync<Material>(record.pathMaterial, renderer, material =>
        {
            renderer.Enabled = true;
            if (material != null)
            {
                renderer.SharedMaterial = material;
                if (!isShared || s_usedCommon.Add(record.path))
                {
                    SetTexture(isShared ? material : renderer.Material!, record);
                }
            }
        });
    }

    private sealed class Data
    {
        public string? m_path;
        public Entity? m_object;
        public Tween? m_tweenStart;
        public Tween? m_tweenDelay;
    }
}
