
namespace Solvaren.Game.Master;

/// <summary>How each idol's model is put together.</summary>
public sealed class ActorComposeMaster : BaseScriptableMaster<ActorComposeMaster, ActorComposeMaster.Data>
{
    /// <summary>Draws extras, with repeats; the same seed gives the same list.</summary>
    public Data[] GenerateExtras(int count, int seed)
    {
        Data[] extras = FindAll(row => row.isExtra);
        return extras.Length == 0 || count <= 0 ? [] : new Random(seed).GetItems(extras, count);
    }

    public sealed class Data : IRecordKey
    {
        [Stored] public int actorId;
        [Stored] public string name = "";
        [Stored] public string lastName = "";
        [Stored] public string firstName = "";

        /// <summary>Not 0 for an extra: a background idol built on this one.</summary>
        [Stored] public int baseActorId;

        /// <summary>The bone set.</summary>
        [Stored] public string bodyType = "";

        /// <summary>Parts of file names, which pick among the variants of a body.</summary>
        [Stored] public string rampType = "";
        [Stored] public string skinType = "";

        [Stored] public int accessory;

        /// <summary>The head variants, by head type.</summary>
        [Stored] public Head[] head = [];

        public int Key => actorId;

        public int masterId => actorId;
        public bool isExtra => baseActorId != 0;

        public sealed class Head
        {
            [Stored] public int assetId;

            /// <summary>The part of a file name that picks among the meshes of the asset.</summary>
            [Stored] public string type = "";
        }
    }
}
