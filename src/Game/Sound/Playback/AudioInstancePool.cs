/*
 * Keeps AudioInstance objects for reuse, each free while it is inactive. Initialize has to run
 * first, since instance is null until then. AddComponent activates a free object, or makes one
 * when none is free, and Deactive frees it again.
 */
namespace Solvaren.Game.Sound;

/// <summary>Reuses instances, and gives each play its id.</summary>
internal sealed class AudioInstancePool
{
    private static int instanceIdNext = 1;

    private readonly List<AudioInstance> pool = new(AudioDefine.LIST_CAPACITY);

    public static AudioInstancePool? instance { get; private set; }

    public static void Initialize() => instance ??= new AudioInstancePool();

    public static void Deactive(AudioInstance audioInstance) => audioInstance.SetActive(false);

    public void AddEmpty(int num)
    {
        for (int i = 0; i < Math.Min(num, AudioMainPool.kMaxReserve); i++)
        {
            pool.Add(new AudioInstance());
        }
    }

    /// <summary>Takes an instance. Ids run on through the negative numbers and skip 0.</summary>
    public AudioInstance AddComponent()
    {
        if (instanceIdNext == AudioDefine.INSTANCE_ID_ERROR)
        {
            instanceIdNext = 1;
        }

        AudioInstance? taken = pool.Find(IsFree);
        if (taken == null)
        {
            taken = new AudioInstance();
            pool.Add(taken);
        }

        taken.SetActive(true);
        // After int.MaxValue the unchecked step wraps to int.MinValue and the ids count up to -1;
        // the next, 0, equals INSTANCE_ID_ERROR, so the check above turns it into 1.
        taken.SetInstanceID(unchecked(instanceIdNext++));
        return taken;
    }

    public void Clear() => pool.RemoveAll(IsFree);

    private static bool IsFree(AudioInstance audioInstance) => !audioInstance.activeSelf;
}
