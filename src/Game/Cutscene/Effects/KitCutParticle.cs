/*
 * Switches the whole entity off when low mode begins and on when it ends, while ActorInitialize
 * resets only the flag.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Hides its effect in low mode.</summary>
public sealed class KitCutParticle : Component, ICutsceneActor
{
    public bool isLowMode { get; set; }

    public void ActorInitialize() => isLowMode = false;

    public void SetLowMode(bool flg)
    {
        isLowMode = flg;
        Entity.SetActive(!flg);
    }
}
