namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Where the further idols of a battle's stage stand. The tools' static calls go to the locator made or loaded last,
/// whatever asset name they are given; without one they find nothing.
/// </summary>
public sealed class RozororuvLiveActorLocator : Asset, IEnumerable<RozororuvLiveActorLocator.Data>
{
    /// <summary>The folder of locator assets in the authoring project.</summary>
    public const string DefaultAssetPath = "Assets/Editor/Cutscene/Resources/Common/Locators/";

    private static RozororuvLiveActorLocator? s_instance;

    [Stored] public Data[] container = [];

    public RozororuvLiveActorLocator() => s_instance = this;

    public enum StageActorType
    {
        Center,
        Selection,
        Sub,
        Mob,
    }

    public Data[] Container { get => container; set => container = value; }

    public static RozororuvLiveActorLocator? GetAsset() => s_instance.OrNull();

    /// <summary>
    /// A locator is never chosen by its name: the tools work on the one made or loaded last, and this finds none.
    /// </summary>
    public static RozororuvLiveActorLocator? GetAsset(string assetName) => null;

    /// <summary>Loading by name makes no locator current; a locator becomes current by being made or loaded.</summary>
    public static void Load(string assetName)
    {
    }

    /// <summary>The first placement of the current locator with the index; none when no placement has it.</summary>
    public static Data? Get(string assetName, int index) => GetAsset()?.Get(index);

    /// <summary>Gives the current locator this very list.</summary>
    public static void Set(string assetName, Data[] list)
    {
        if (GetAsset() is { } locator)
        {
            locator.container = list;
        }
    }

    public static int Count(string assetName) => GetAsset()?.container.Length ?? 0;

    /// <summary>The current locator's own list, not a copy.</summary>
    public static Data[] GetAll(string assetName) => GetAsset()?.container ?? [];

    /// <summary>Forgets the current locator.</summary>
    public static void Reset() => s_instance = null;

    public Data? Get(int index) => Array.Find(container, placement => placement.index == index);

    public IEnumerator<Data> GetEnumerator() => ((IEnumerable<Data>)container).GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnLoaded() => s_instance = this;

    public class Data
    {
        [Stored] public int index;
        [Stored] public int groupIndex;
        [Stored] public StageActorType actorType;
        [Stored] public Vector3 position;

        /// <summary>Euler angles in degrees.</summary>
        [Stored] public Vector3 rotation;
        [Stored] public int actorIndex;
        [Stored] public int actorExMasterId;
    }
}
