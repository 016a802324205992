namespace Solvaren.Game.Cutscenes;

/// <summary>A part of the scene that the cutscene steps after its tracks have fired.</summary>
public interface ICutsceneActor
{
    bool isLowMode { get; set; }

    void ActorInitialize();

    void ActorProceed(float currentTime, float deltaTime)
    {
    }

    void ActorDestroyObject()
    {
    }

    void SetLowMode(bool flg);
}
