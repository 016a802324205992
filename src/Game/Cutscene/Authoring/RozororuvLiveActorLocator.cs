namespace Solvaren.Game.Cutscenes;

/// <summary>Where the further idols of a battle's stage stand.</summary>
public sealed class RozororuvLiveActorLocator : Asset
{
    [Stored] public Data[] container = [];

    public enum StageActorType
    {
        Center,
        Selection,
        Sub,
        Mob,
    }

    /// <summary>The same place, seen after the half turn that the loader gives a stage.</summary>
    public static Vector3 GetPosition(float x, float y, float z) => new(-x, y, -z);

    public static Vector3 GetRotation(float x, float y, float z) => new(x, y - 180f, z);

    public Data? Get(int index) => Array.Find(container, placement => placement.index == index);

    public sealed class Data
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
