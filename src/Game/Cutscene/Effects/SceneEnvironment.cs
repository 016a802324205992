/*
 * Writes the colour times the intensity to the global ambient light, at creation and again on
 * every update or cutscene step, so a track only has to set the properties.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A scene's ambient light. The default, white, comes back when the scene goes.</summary>
public class SceneEnvironment : SceneEquipGroup
{
    [Stored] internal AmbienteSetting m_ambiente = new();

    public override Color color { get => m_ambiente.ambientLight; set => m_ambiente.ambientLight = value; }

    public override float intensity { get => m_ambiente.ambientIntensity; set => m_ambiente.ambientIntensity = value; }

    /// <summary>
    /// Alpha is set after the product, so intensity dims the colour alone: a red of 0.8 at
    /// intensity 0.5 gives 0.4, with alpha still 1.
    /// </summary>
    protected override void Apply() => Lighting.Ambient = (color * intensity) with { A = 1 };

    protected override void OnCreate() => Apply();

    protected override void OnDestroy() => Lighting.Ambient = Color.White;

    public class AmbienteSetting
    {
        [Stored] public float ambientIntensity = 1;
        [Stored] public Color ambientLight = Color.Black;
    }
}
