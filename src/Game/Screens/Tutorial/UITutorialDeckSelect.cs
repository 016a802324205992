using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The unit that the first two idols make, which the player sends to the server before the first live.</summary>
public sealed class UITutorialDeckSelect : Component
{
    [Stored] internal Entity m_PrefabLoader = null!;

    private readonly LockObject m_lock = new();
    private bool m_isBtnBlock;

    public void AllDecide()
    {
        if (m_lock.isLocked || m_isBtnBlock)
        {
            return;
        }

        m_isBtnBlock = true;
        m_lock.Lock(ApiCommand.tutorial.ChooseFirstActorArr(
            this, [.. Work.homeData.tutorialCharaAddList], OnChooseFirstActor));
    }

    /// <summary>A refused choice leaves the button free again, so that the player can try once more.</summary>
    public void OnChooseFirstActor(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, () => m_isBtnBlock = false) != null)
        {
            return;
        }

        Work.Import(result!);
        SceneManager.Load(SceneNames.HomeMain);
    }

    public void OnBackBtn(SceneLoader loader)
    {
        if (m_isBtnBlock)
        {
            return;
        }

        m_isBtnBlock = true;
        Log.Info("back");
        loader.Trigger();
    }

    protected override void OnStart()
    {
        m_PrefabLoader.SetActive(true);
        m_PrefabLoader.Get<UIBackStage>().OrNull()?.Reset();
    }
}
