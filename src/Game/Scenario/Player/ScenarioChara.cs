using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

/// <summary>An idol on the stage of a story.</summary>
public sealed class ScenarioChara : BaseChara
{
    /// <summary>Where the player stands, in front of and above her, for an orthographic camera.</summary>
    private static readonly Vector3 s_playerOffset = new(0f, 3.8f, -10f);

    public Action? onScenarioCostumeCompleteHandler;

    public Transform GetLookObjectPlayer()
    {
        Transform dummy = transformLookDummy;
        dummy.Position = (transformLookMySelf.OrNull()?.Position ?? Transform.Position) + s_playerOffset;
        return dummy;
    }

    protected override void OnCostumeComplete()
    {
        if (m_layerNo >= 0)
        {
            SetLayer(m_layerNo);
        }

        base.OnCostumeComplete();
        onScenarioCostumeCompleteHandler?.Invoke();
    }

    protected override void OnSetupComplete()
    {
        base.OnSetupComplete();
        if (actorMotion == null)
        {
            return;
        }

        actorMotion.isSkipOnceIntro = true;
        AddOnSetupComplete(() =>
        {
            actorFacial.OrNull()?.isIgnoreEyeBlink = false;
            SetIdle(false, false);
        });
    }
}
