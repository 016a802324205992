using System.Globalization;

namespace Solvaren.Game.Screens;

/// <summary>
/// The field of one tuning value of the VR sound workbench: a number typed into it becomes the value, and anything
/// else gives the field the value back.
/// </summary>
public sealed class DebugVrSoundParameter : Component
{
    [Stored] internal DebugVrSound? m_bench;

    /// <summary>The workbench's property, such as <c>drySoundMaxPanValue</c>.</summary>
    [Stored] internal string m_parameter = "";

    public void Apply(string text)
    {
        if (m_bench == null)
        {
            return;
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
        {
            m_bench.SetParameter(m_parameter, value);
        }
        else
        {
            m_bench.SetParameter(m_parameter, m_bench.GetParameter(m_parameter));
        }
    }
}
