using static Solvaren.Game.Core.LinviaBridge;

namespace Solvaren.Game.Core;

/// <summary>
/// Follows one ad slot and turns its changes into messages to its entity: "OnAdVisible", "OnAdOpen" and so on. A
/// change that this very slot caused is first sent as "OnCurrentAd...".
/// </summary>
public sealed class LinviaBridgeListener : Component
{
    private const string funcPrefix = "OnAd";
    private const string currentFuncPrefix = "OnCurrentAd";
    private const float kResumeDelay = 0.15f;

    [Stored] public LinviaBridgeInitializer.AdType adType;
    [Stored] public string adName = "";
    [Stored] public bool isListenCurrentEvent = true;

    protected override void OnStart()
    {
        Announce("Start", adName, adName);
        Announce("Visible", false, adName);
        AddListener(OnStateChanged, adName);
        UpdateState();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            Resume();
            CallLater(UpdateState, kResumeDelay);
        }
    }

    protected override void OnDestroy() => RemoveListener(OnStateChanged, null);

    private void OnStateChanged(State state, string? sender)
    {
        bool hasFailed = state is State.LoadFinishedWithError or State.ClosedWithError;
        Announce(state.ToString(), hasFailed ? Error : null, sender);
        if (state == State.Closed)
        {
            UpdateState();
        }
        else if (!hasFailed)
        {
            AnnounceSlot(sender);
        }
    }

    private void AnnounceSlot(string? sender)
    {
        Ad? ad = adType == LinviaBridgeInitializer.AdType.Reward ? GetAd<Reward>(adName) : GetAd<Recommend>(adName);
        switch (ad)
        {
            case null:
                // Written as a failed look-up by name, the kind that the journeys fail on.
                Log.Missing("ad slot", adName);
                return;
            case Recommend { isVisible: true } recommend:
                Announce("UnreadCount", recommend.unreadCount, sender);
                break;
            case Reward { isVisible: true } reward:
                Announce("Installable", reward.isInstallable, sender);
                break;
        }

        Announce("Visible", ad.isVisible, sender);
    }

    private void Announce(string what, object? argument, string? sender)
    {
        if (isListenCurrentEvent && adName.Length > 0 && sender == adName)
        {
            Entity.Send(currentFuncPrefix + what, argument);
        }

        Entity.Send(funcPrefix + what, argument);
    }
}
