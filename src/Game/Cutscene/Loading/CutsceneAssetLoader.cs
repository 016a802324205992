/*
 * Turns a song's manifest into objects below this one, lists of textures and the data that sets up
 * the actors. LoadAsset opens a Batch and walks the entries; LoadEntry chooses by tag what becomes
 * of each, and Request starts a load and counts it. Each answer is used and then counted off, and
 * the last one reads the manifest and the camera's picture and calls back. ResetData comes before
 * each new load: it clears the lists and replaces the batch, which cuts off answers still under
 * way.
 */
using Solvaren.Engine.Particles;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using static Solvaren.Game.Cutscenes.CutsceneAssetManager;

namespace Solvaren.Game.Cutscenes;

/// <summary>Loads what a song's manifest lists, and places it below its own object.</summary>
public sealed class CutsceneAssetLoader : Component
{
    public const string kMainCamera = "Main_Camera";

    public static readonly Vector3 StagePosition = new(0f, -0.01f, 0f);
    public static readonly Vector3 StageRotation = new(0f, 180f, 0f);

    /// <summary>Particles die where they meet these.</summary>
    [Stored] internal Collider? m_ceilingEffectKiller;
    [Stored] internal Collider? m_floorEffectKiller;

    private Batch m_batch = new(null);

    public delegate void Complete();

    public CutsceneAsset? asset { get; private set; }

    public CutsceneJson? assetJson { get; private set; }

    /// <summary>
    /// Keys choose pictures by index, so each entry has its slot, which stays empty if its load fails.
    /// </summary>
    public List<Texture?> monitorTextureList { get; } = [];

    public List<Texture?> chemicalLightTextureList { get; } = [];

    public List<Texture?> illuminationTextureList { get; } = [];

    public StageActorInitializeInfo stageActorInitializeInfo { get; private set; } = new();

    /// <summary>The main camera's last picture.</summary>
    public RenderTexture? rendertex { get; set; }

    public bool isLoadSound { get; set; }

    public int musicInstanceId { get; set; }

    public string musicLabel { get; set; } = "";

    /// <summary>
    /// Searches the world by name, so the names given in Place and PlaceCopies decide whether a
    /// later load skips an entry.
    /// </summary>
    public static bool IsNotExistResources(string fileName) => World.Find(fileName) == null;

    /// <summary>Calls back exactly once, which is before it returns when nothing had to be waited for.</summary>
    public void Load(int masterId, string id, Complete? loadCall)
    {
        ResetData();
        LoadAsset(masterId, id, true, loadCall);
    }

    /// <summary>Loads the surroundings of a cutscene that is in the scene already.</summary>
    public void LoadFromEditCutscene(CutsceneJson? json, Complete? loadCall)
    {
        ResetData();
        // The earlier data is gone by now even if the json is null or unknown; then nothing loads
        // and loadCall is not called.
        if (json != null && instance.IsExist(json.masterId, json.name))
        {
            LoadAsset(json.masterId, json.name, false, loadCall);
        }
    }

    public Cutscene? GetCutscene() => GetInChildren<Cutscene>();

    /// <summary>
    /// A show as the developer saved it, by its file's name, loaded in place of the content's; none in play.
    /// </summary>
    public Func<string, Entity?>? editedShow { get; set; }

    /// <summary>Starts the song and pauses it at once, for the sound key to play.</summary>
    public void LoadSound()
    {
        StopBGM();
        isLoadSound = true;
        if (assetJson is { masterId: var id })
        {
            musicLabel = MusicMaster.GetMusicLabel(id);
            // The id is padded to four digits: 12 gives Rhythm/notedata_0012/mus_0012.
            SoundManager.LoadAudioData(musicLabel, $"Rhythm/notedata_{id:D4}/mus_{id:D4}");
            musicInstanceId = AudioManager.Play(musicLabel);
            AudioManager.OnPause(musicInstanceId);
        }
    }

    public void StopBGM()
    {
        if (isLoadSound)
        {
            SoundManager.Stop(musicInstanceId);
            SoundManager.UnloadAudioData(musicLabel);
        }
    }

    /// <summary>Forgets the manifest and any load under way. What has been placed stays.</summary>
    public void ResetData()
    {
        // Callbacks of earlier requests compare their batch with this field, so after the swap
        // they neither place anything nor count.
        m_batch = new Batch(null);
        monitorTextureList.Clear();
        chemicalLightTextureList.Clear();
        illuminationTextureList.Clear();
        stageActorInitializeInfo = new StageActorInitializeInfo();
        StopBGM();
        asset = null;
        instance.Reset();
    }

    public void DeleteTemplate()
    {
        // Runs from the last child to the first, because destroying one at once would shift the
        // indexes of those after it.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).Entity.DestroyNow();
        }

        rendertex = null;
    }

    protected override void OnDestroy() => ResetData();

    /// <summary>
    /// The spreads make new collections, so changing the info's lists leaves the manifest entry as
    /// it was.
    /// </summary>
    private static StageActorGadgetInfo ReadGadget(CutsceneJson.Data entry) => new()
    {
        gadgetType = (StageActorGadgetInfo.GadgetType)entry.gadgetType,
        attachPos = (StageActorGadgetInfo.TypePos)entry.attachPos,
        gadgetId = [.. entry.gadgetId],
        actorNo = [.. entry.actorNo],
        actorId = [.. entry.actorId],
    };

    private void LoadAsset(int masterId, string assetName, bool isLoadCutscene, Complete? loadCall)
    {
        m_batch = new Batch(loadCall);
        // A manifest that isn't found gives an empty pass, and CountOff then still calls back.
        foreach (CutsceneJson.Data entry in (instance.GetAll(masterId, assetName) ?? []).OfType<CutsceneJson.Data>())
        {
            LoadEntry(entry, GetPath(masterId, entry), isLoadCutscene);
        }

        CountOff();
    }

    private void LoadEntry(CutsceneJson.Data entry, string path, bool isLoadCutscene)
    {
        switch (entry.typeName)
        {
            // An entry whose guard fails matches no other case and is passed over, which keeps
            // objects already in the world from being placed twice.
            case CutsceneTag when isLoadCutscene && IsNotExistResources(entry.fileName):
                // An edited show is placed at once and needs no count, since the pass itself still
                // holds the batch open.
                if (editedShow?.Invoke(entry.fileName) is { } edited)
                {
                    Place(edited, entry.fileName);
                }
                else
                {
                    Request<Entity>(path, template => Place(template, entry.fileName));
                }

                break;
            case StageTag or HakoTag when IsNotExistResources(entry.fileName):
                Request<Entity>(path, template =>
                {
                    Transform set = Place(template, entry.fileName).Transform;
                    (set.Position, set.Euler) = (StagePosition, StageRotation);
                });
                break;
            // Looks for the _01 name because PlaceCopies gives it to the first root; the bare file
            // name is not kept.
            case EffectTag or StageObjectTag when IsNotExistResources($"{entry.fileName}_01"):
                Request<Entity>(path, template => PlaceCopies(template, entry));
                break;
            case MonitorTag:
                RequestTexture(path, monitorTextureList);
                break;
            case ChemicalLightTag:
                RequestTexture(path, chemicalLightTextureList);
                break;
            case IlluminationTag:
                RequestTexture(path, illuminationTextureList);
                break;
            case GadgetTag:
                stageActorInitializeInfo.gadgetList.Add(ReadGadget(entry));
                break;
            case StageActorTag:
                stageActorInitializeInfo.danceName = entry.fileName;
                break;
        }
    }

    private void Request<T>(string path, Action<T> use)
        where T : EngineObject
    {
        Batch batch = m_batch;
        // Counted before the load starts, since a cached load may answer inside LoadAsync and
        // would otherwise bring the count to zero too early.
        batch.m_loadCnt++;
        ResourceManager.LoadAsync<T>(path, this, loaded =>
        {
            if (batch == m_batch)
            {
                if (loaded != null)
                {
                    use(loaded);
                }

                // A failed load is counted off as well, so one missing asset doesn't hold back the
                // callback.
                CountOff();
            }
        });
    }

    private void RequestTexture(string path, List<Texture?> list)
    {
        // The slot is taken at the request, so the list keeps the manifest's order whichever load
        // finishes first.
        int slot = list.Count;
        list.Add(null);
        Request<Texture>(path, texture => list[slot] = texture);
    }

    private Entity Place(Entity template, string name)
    {
        Entity copy = template.Clone(Transform);
        copy.Name = name;
        return copy;
    }

    /// <summary>The roots are numbered from _01; below them, only the later copies' objects are.</summary>
    private void PlaceCopies(Entity template, CutsceneJson.Data entry)
    {
        Entity first = Place(template, entry.fileName);
        first.Tag = KitCutHelper.kTag;
        if (entry.typeName == EffectTag)
        {
            // The tag, these components and the emitter setting go on before the loop below,
            // because the later copies are cloned from this first one and not from the template.
            first.GetOrAdd<KitCutParticle>();
            first.GetOrAdd<AutoDestroyMaterials>();
            foreach (ParticleEmitter emitter in first.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            {
                emitter.PlayOnCreate = false;
            }
        }

        List<Entity> copies = [first];
        // For a file X with num 3 the roots become X_01, X_02 and X_03, and the objects below the
        // second end in _02 too. A num of 0 or 1 leaves X_01 alone.
        for (int n = 2; n <= entry.num; n++)
        {
            copies.Add(Place(first, entry.fileName));
            Number(copies[^1], $"_{n:D2}");
        }

        first.Name += "_01";
        if (entry.typeName == EffectTag)
        {
            // Goes over the emitters of all the copies, the first included, so each is stopped and
            // gets both kill colliders.
            foreach (ParticleEmitter emitter in
                copies.SelectMany(copy => copy.GetAllInChildren<ParticleEmitter>(includeInactive: true)))
            {
                emitter.Stop();
                emitter.SetKillCollider(0, m_ceilingEffectKiller);
                emitter.SetKillCollider(1, m_floorEffectKiller);
            }
        }
    }

    private static void Number(Entity entity, string suffix)
    {
        entity.Name += suffix;
        foreach (Transform child in entity.Transform.Children)
        {
            Number(child.Entity, suffix);
        }
    }

    private void CountOff()
    {
        // Two loads bring the count from 1 to 3; the end of the pass and the two answers take it
        // back to 0, and whichever comes last goes on to finish the batch.
        if (--m_batch.m_loadCnt > 0)
        {
            return;
        }

        (assetJson, asset) = (instance.GetAssetJson(), instance.GetAsset());
        if (assetJson != null)
        {
            stageActorInitializeInfo.loadStageActorNum = assetJson.loadStageActorNum;
        }

        // Looked for only after everything is placed, so a camera that came with a loaded object
        // is found too. Without the camera or its capture, rendertex becomes null.
        Camera? camera = Camera.All.FirstOrDefault(each => each.Name == kMainCamera);
        rendertex = camera.OrNull()?.Get<CameraCapture>().OrNull()?.renderTexture;
        m_batch.loadComplete?.Invoke();
    }

    /// <summary>
    /// The loads of one call. The pass over the manifest counts as one, since cached loads answer at once.
    /// </summary>
    private sealed class Batch(Complete? callback)
    {
        public int m_loadCnt = 1;

        public Complete? loadComplete => callback;
    }
}
