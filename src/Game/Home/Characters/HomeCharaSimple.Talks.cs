using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

public partial class HomeCharaSimple
{
    /// <summary>The player of this idol's talks, made on first use.</summary>
    public ScenarioControllerMini scenarioCtrl
    {
        get
        {
            if (field == null)
            {
                field = Entity.Add<ScenarioControllerMini>();
                field.outputActorMain = this;
            }

            return field;
        }
    }

    /// <summary>A second player, for duets; its user tells it who speaks.</summary>
    public ScenarioControllerMini scenarioCtrlSub => field = field.OrNull() ?? Entity.Add<ScenarioControllerMini>();

    /// <summary>Loads a talk and its motions without starting it.</summary>
    public void LoadResourceScenario(string assetName, string label, Action? callbackFinish) =>
        scenarioCtrl.LoadResource(assetName, label, "", callbackFinish);

    public void LoadResourceScenario(int miniScenarioId, string label, Action? callbackFinish) =>
        scenarioCtrl.LoadResource(miniScenarioId, label, "", callbackFinish);

    /// <summary>Makes the idol speak one section of a talk script.</summary>
    public void LoadStartScenario(string assetName, string label, Action? callbackStart, Action? callbackFinish) =>
        PrepareSingleSection().LoadStartScenario(assetName, label, "", callbackStart, callbackFinish);

    public void LoadStartScenario(int miniScenarioId, string label, Action? callbackStart, Action? callbackFinish) =>
        PrepareSingleSection().LoadStartScenario(miniScenarioId, label, "", callbackStart, callbackFinish);

    private ScenarioControllerMini PrepareSingleSection()
    {
        scenarioCtrl.isLoadResourceMainAll = false;
        scenarioCtrl.isLoadResourceSideAll = false;
        return scenarioCtrl;
    }
}
