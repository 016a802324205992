namespace Solvaren.Game.Master;

/// <summary>The texts and pictures of each gacha layout.</summary>
public sealed class GachaLayoutLocalMaster : BaseScriptableMaster<GachaLayoutLocalMaster, GachaLayoutLocalMaster.Data>
{
    public static string GetBalloonTest(string? text, int index) => text?.Split(',').ElementAtOrDefault(index) ?? "";

    public sealed class Data : MasterRow
    {
        [Stored] public string title = "";
        [Stored] public string name = "";

        /// <summary>1 for a page of its own. Layouts that share a larger value are tabs of one page.</summary>
        [Stored] public int kind;

        [Stored] public string tabName = "";
        [Stored] public int textureId;
        [Stored] public string description = "";
        [Stored] public int[] cardMasterId = [];
        [Stored] public int viewCardNum = -1;

        /// <summary>Not 0: hidden once its limited draws are used up.</summary>
        [Stored] public int isHide;

        [Stored] public int newsId;

        /// <summary>One text for each draw button, separated by commas.</summary>
        [Stored] public string buttonBalloonText = "";
    }
}
