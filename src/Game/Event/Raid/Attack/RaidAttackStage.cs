using Solvaren.Engine.Animation;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The stage of the attack's replay: the templates of its effects, loaded once; the back of the fes's stage with its
/// spotlights and waving lights, and its front, those of the event before the common ones; and the copies that the
/// scene spawns.
/// </summary>
/// <param name="scene">The replay, whose roots and resource paths these are.</param>
internal sealed class RaidAttackStage(RaidIngameController scene)
{
    private const string kCardsRoot = "cardRoot";
    private const string kConcertLight = "backChemicalsRoot";
    private const string kSpotlight = "spotlight";
    private const string kWaveLightPrefix = "saiLineRoot";

    private readonly List<Entity> m_objList = [];
    private readonly List<Animator> m_cornLights = [];
    private readonly List<Animator> m_waveLights = [];
    private readonly Dictionary<string, Entity?> m_templates = [];
    private Entity? m_stageBack;
    private Entity? m_stageFront;
    private Animator? m_concertLight;

    /// <summary>The back of the stage, which shakes at each hit.</summary>
    public Animator? backAnim { get; private set; }

    /// <summary>Where the stage's back holds the cards, when it has such a place.</summary>
    public Transform? cardsParent => m_stageBack.OrNull()?.Transform.Find(kCardsRoot);

    /// <summary>Builds, or shows again, the stage of stage <paramref name="stageId"/> and finds its lights.</summary>
    public void Build(int stageId)
    {
        int number = stageId + 1;
        if (m_stageBack == null && StageTemplate(scene.m_stageBackPrefabFormat, number) is { } back)
        {
            m_stageBack = back.InstantiateUnder(scene.m_stageBackRoot);
            backAnim = m_stageBack.Get<Animator>();
            m_concertLight = m_stageBack.GetAllInChildren<Animator>(includeInactive: true)
                .FirstOrDefault(animator => animator.Entity.Name == kConcertLight);
        }

        m_stageBack.SetShown(true);
        if (m_stageFront == null && StageTemplate(scene.m_stageFrontPrefabFormat, number) is { } front)
        {
            m_stageFront = front.InstantiateUnder(scene.m_stageFrontRoot);
        }

        m_stageFront.SetShown(true);

        m_cornLights.Clear();
        m_cornLights.AddRange(scene.Entity.GetAllInChildren<Animator>(includeInactive: true)
            .Where(animator => animator.Entity.Name == kSpotlight));
        m_waveLights.Clear();
        var waveParent = m_stageBack != null ? scene.m_stageBackRoot : scene.inGameRoot;
        m_waveLights.AddRange(waveParent.Entity.GetAllInChildren<Animator>(includeInactive: true)
            .Where(animator => animator.Entity.Name.StartsWith(kWaveLightPrefix, StringComparison.Ordinal)));
    }

    public void ChangeCornLightState(int state)
    {
        foreach (var light in m_cornLights)
        {
            light.SetInt("state", state);
        }
    }

    public void SetConcertLightWaveActive(bool value)
    {
        foreach (var light in m_waveLights)
        {
            light.SetBool("isWave", value);
        }

        m_concertLight.OrNull()?.SetBool("isWave", value);
    }

    /// <summary>A template of the scene, loaded once; a missing one is nothing, without a message.</summary>
    public Entity? Template(string path)
    {
        if (!m_templates.TryGetValue(path, out var template))
        {
            m_templates[path] = template = ResourceManager.TryLoad<Entity>(path);
        }

        return template;
    }

    /// <summary>A common template of the raid's effects.</summary>
    public Entity? Common(string name) => Template(scene.m_baseCommonResourcePath + name);

    /// <summary>A copy of an effect under a parent, which the scene destroys with itself.</summary>
    public Entity? Spawn(Entity? template, Transform parent)
    {
        if (template == null)
        {
            return null;
        }

        var copy = template.InstantiateUnder(parent);
        copy.SetActive(true);
        m_objList.Add(copy);
        return copy;
    }

    /// <summary>Keeps a copy made elsewhere with those the scene spawned.</summary>
    public void Keep(Entity copy) => m_objList.Add(copy);

    private Entity? StageTemplate(string format, int number)
    {
        string name = Lang.Fixed(format, number);
        return Template(scene.m_baseResourcePath + name) ?? Common(name);
    }
}
