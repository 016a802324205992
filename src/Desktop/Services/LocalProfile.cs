using Solvaren.Game.Core;

namespace Solvaren.Desktop.Services;

/// <summary>
/// The user of this computer as a games-service profile. It is the same for every data folder, so an account can be
/// taken from one to another.
/// </summary>
internal sealed class LocalProfile : IGamesService
{
    private readonly Dictionary<string, double> m_progress = [];

    public bool IsAuthenticated { get; private set; }

    public string UserId => $"{Environment.UserName}@{Environment.MachineName}";

    public void Authenticate(Action<bool> answer)
    {
        IsAuthenticated = true;
        answer(true);
    }

    public void ReportProgress(string achievementId, double percent) => m_progress[achievementId] = percent;

    public void ShowAchievements() =>
        DeviceService.ShowToast($"Achievements unlocked: {m_progress.Values.Count(percent => percent >= 100)}");

    public void SignOut() => IsAuthenticated = false;
}
