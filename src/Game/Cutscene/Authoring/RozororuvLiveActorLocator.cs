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

    public Data? Get(int index) => Array.Find(container, placement => placement.index == index);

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
