using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>A painted room that keeps to the home's part of the day: its night picture at night, else its day one.</summary>
public sealed class HomeHourPicture : Component
{
    /// <summary>The rooms' time zone of the night.</summary>
    public const int kNightZone = 2;

    [Stored] internal Entity m_day = null!;
    [Stored] internal Entity m_night = null!;

    public static bool isNight => HomeGroundMaster.GetTimeZone(Work.currentTime.Hour) == kNightZone;

    protected override void OnEnable()
    {
        bool night = isNight;
        m_day.SetActive(!night);
        m_night.SetActive(night);
    }
}
