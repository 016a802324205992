using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// A room built for every part of the day, as a screen outside the home shows it: it keeps to the home's hour, its
/// sky, sun, lamp and ambient light those of the home's rooms at that hour.
/// </summary>
public sealed class HomeHourRoom : Component
{
    /// <summary>Each time zone's look, by the zone's number.</summary>
    [Stored] internal Hour[] m_hours = [];
    [Stored] internal SceneEnvironment m_environment = null!;

    /// <summary>The time zone shown, as the home's rooms number it.</summary>
    public int zone { get; private set; }

    protected override void OnEnable()
    {
        zone = Math.Clamp(HomeGroundMaster.GetTimeZone(Work.currentTime.Hour), 0, m_hours.Length - 1);
        foreach ((int each, Hour hour) in m_hours.Index())
        {
            hour.scenery.SetActive(each == zone);
        }

        (m_environment.color, m_environment.intensity) = (m_hours[zone].ambient, m_hours[zone].ambientIntensity);
    }

    /// <summary>What the time of day changes in the room.</summary>
    public sealed class Hour
    {
        /// <summary>The sky in the windows, the shell in its light, the sun and the lamp.</summary>
        [Stored] public Entity scenery = null!;
        [Stored] public Color ambient;
        [Stored] public float ambientIntensity;
    }
}
