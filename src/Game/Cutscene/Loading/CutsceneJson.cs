namespace Solvaren.Game.Cutscenes;

/// <summary>A song's manifest: everything that its show needs loaded.</summary>
public sealed class CutsceneJson
{
    [Stored] public string name = "";
    [Stored] public int masterId;
    [Stored] public string masterDescription = "";
    [Stored] public int loadStageActorNum = KitCutHelper.kStageActorNum;
    [Stored] public Data[] container = [];

    public sealed class Data : CutsceneAsset.Data
    {
        [Stored] public int gadgetType;
        [Stored] public int attachPos;
        [Stored] public int[] gadgetId = [];

        /// <summary>The stage slots that carry a prop, from 0.</summary>
        [Stored] public int[] actorNo = [];

        /// <summary>The idols that carry a prop, each as her id less one.</summary>
        [Stored] public int[] actorId = [];
    }
}
