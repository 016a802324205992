using Solvaren.Game.Core;
using Solvaren.Game.Master;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Game.Screens;

/// <summary>Where the guide layer points, for each step of the home tutorial that highlights a control.</summary>
public sealed class TutorialSettings : Asset
{
    public const string kPath = "LocalDB/TutorialSettings";

    private static TutorialSettings? s_instance;

    [Stored] public Data[] list = [];

    /// <summary>The arrow's direction, which is also its turn in degrees.</summary>
    public enum ArrowAngle
    {
        DOWN_LEFT = 45,
        DOWN_RIGHT = 135,
        UP_RIGHT = 235,
        UP_LEFT = 315,
        NONE = 999,
    }

    public static TutorialSettings instance
    {
        get
        {
            if (s_instance == null)
            {
                s_instance = BuiltIn.Load<TutorialSettings>(kPath) ?? new TutorialSettings();
            }

            return s_instance;
        }
    }

    public Data? getSettingData(SubStep subStep) => Array.Find(list, row => row.tutorialSubStep == subStep);

    public bool Exists(SubStep subStep) => getSettingData(subStep) != null;

    public IEnumerator<Data> GetEnumerator() => ((IEnumerable<Data>)list).GetEnumerator();

    /// <summary>One step's placement. Names are those of scene objects; an empty name changes nothing.</summary>
    public sealed class Data
    {
        [Stored] public string name = Lang.Fixed("設定名");
        [Stored] public SubStep tutorialSubStep;
        [Stored] public string locaterName = "";
        [Stored] public ArrowAngle arrowAngle = ArrowAngle.NONE;
        [Stored] public string arrowLocaterName = "";
        [Stored] public bool isShowWindow;
        [Stored] public Vector2 windowPosition;
        [Stored] public Vector2 windowSize;
        [Stored] public CSDEF.LOCAL.TUTORIAL_GROUPID setTutorialText;
        [Stored] public bool isShowActor;
        [Stored] public Vector2 actorPosition;
        [Stored] public int actorId;
        [Stored] public ActorMaster.ChibiKind chibiCharaKind;
    }
}
