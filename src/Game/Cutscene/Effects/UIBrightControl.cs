/*
 * Turns the player's lightness option into a brightness for the camera filter on every update, so
 * a changed option or game mode shows at the next one. The static instance holds the one control
 * in force.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Cutscenes;

/// <summary>Filters the stage camera by the player's options. The newest one replaces any other.</summary>
public class UIBrightControl : CameraColorFilter
{
    public enum GameMode
    {
        Normal,
        Auto,
        Mv,
    }

    public static UIBrightControl? instance { get; private set; }

    /// <summary>Chooses which of the lightness options applies.</summary>
    public static GameMode s_gameMode { get; set; }

    public static bool Exist() => instance != null;

    protected override void OnCreate()
    {
        instance.OrNull()?.Destroy();
        instance = this;
    }

    protected override void OnUpdate()
    {
        var lightness = s_gameMode switch
        {
            GameMode.Mv => Work.option.rhythmLightnessMV,
            GameMode.Auto => Work.option.rhythmLightnessAuto,
            _ => Work.option.rhythmLightness,
        };
        shaderPass = Work.liveShow.colorFilter;
        // Option 10 is neutral and each step is worth 0.05: 0 gives -0.5, 10 gives 0 and 20 gives
        // 0.5.
        brightness = lightness * 0.05f - 0.5f;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A replaced control may be destroyed after its successor has registered, and must not
        // clear the successor's entry.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
