using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>The audio sources, each on an entity under the library's. One is free while it is inactive.</summary>
internal sealed class AudioMainPool(Entity owner)
{
    /// <summary>Limits come from files; more sources than this are made only when they are really needed.</summary>
    internal const int kMaxReserve = 256;

    private readonly List<AudioSource> pool = new(AudioDefine.LIST_CAPACITY);
    private readonly Entity owner = owner;

    public static AudioMainPool? instance { get; private set; }

    public static void Initialize(Entity obj)
    {
        if (instance == null || instance.owner == null)
        {
            instance = new AudioMainPool(obj);
        }
    }

    public static void Terminate() => instance = null;

    public void AddEmpty(int num)
    {
        for (int i = 0; i < Math.Min(num, kMaxReserve); i++)
        {
            AddSource();
        }
    }

    public AudioSource GetClone()
    {
        AudioSource source = pool.Find(IsFree).OrNull() ?? AddSource();
        source.Entity.SetActive(true);
        return source;
    }

    public void Deactive(AudioSource source)
    {
        source.Entity.SetActive(false);
        source.Clip = null;
    }

    public void Clear()
    {
        pool.FindAll(IsFree).ForEach(source => source.Entity.Destroy());
        pool.RemoveAll(IsFree);
    }

    private static bool IsFree(AudioSource source) => !source.Entity.ActiveSelf;

    private AudioSource AddSource()
    {
        var entity = new Entity("AudioSource", owner.Transform);
        entity.SetActive(false);
        AudioSource source = entity.Add<AudioSource>();
        source.PlayOnEnable = false;
        pool.Add(source);
        return source;
    }
}
