using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// Sends the queued requests one at a time and decides what each answer leads to: the import and the callback, or a
/// popup and then a resend or a restart. An open popup of its own holds the queue. It sleeps while there is no work.
/// </summary>
public sealed class CommandManager : SingletonComponent<CommandManager>
{
    private const string kSignIn = "account.SignIn";

    private readonly Queue<CommandRequest> m_requests = new();
    private CommandRequest? m_current;
    private Step m_step;
    private EngineObject? m_popup;

    public static event CommandRequest.Callback? commandErrorCallback;

    public static event CommandRequest.Callback? commandAbortCallback;

    /// <summary>Starts over from the first scene with every sign-in stage to be done again.</summary>
    public Action? restartSignedOut { get; set; }

    /// <summary>
    /// Starts over from the first scene signed out, as the application has set it; without the application, only the
    /// first scene is loaded.
    /// </summary>
    public static void RestartSignedOut()
    {
        if (Exists() && instance.restartSignedOut is { } restart)
        {
            restart();
        }
        else
        {
            SceneManager.Load(SceneNames.StartUp);
        }
    }

    /// <summary>Starts over without the account that the server no longer knows.</summary>
    public Action? restartWithNewAccount { get; set; }

    // The popups that the queue shows, set by the application at start. Each gives the popup, which holds the queue
    // while it is open.

    /// <summary>An error: its code, the server's message, and what closing it does.</summary>
    public Func<string, string?, Action?, EngineObject?>? showError { get; set; }

    /// <summary>A notice with one button: the message and what the button does.</summary>
    public Func<string, Action, EngineObject?>? showMessage { get; set; }

    /// <summary>A question: the message, what yes and no do, and the title.</summary>
    public Func<string, Action?, Action, string, EngineObject?>? askYesNo { get; set; }

    /// <summary>The maintenance notice: the server's answer, and what its button does with the notice's terms.</summary>
    public Func<CommandResult, Action<MaintenanceInfo>, EngineObject?>? showMaintenance { get; set; }

    private enum Step
    {
        Create,
        Wait,
        Error,
        Success,
        Retry,
        Abort,
    }

    internal enum Recovery
    {
        /// <summary>The request's screen has the error and goes on by itself.</summary>
        ToCaller,

        /// <summary>The maintenance notice, then back or a fresh start.</summary>
        Maintenance,

        /// <summary>The error, then a fresh start with every sign-in stage.</summary>
        SignInAgain,

        /// <summary>Whether to start over with a new account.</summary>
        UnknownAccount,

        /// <summary>The error, then the same request again.</summary>
        Resend,

        /// <summary>The error, then the first scene.</summary>
        StartOver,
    }

    /// <summary>Whether requests wait behind the one being processed.</summary>
    public static bool HasRequest => Exists() && instance.m_requests.Count > 0;

    /// <summary>Says why the service is stopped, then starts over so that the state is asked for again.</summary>
    public static EngineObject? ShowStopMessage(GameSystemConfig system) => Exists()
        ? instance.showMessage?.Invoke(system.message ?? "", () =>
        {
            if (system.url.IsWebAddress())
            {
                Application.OpenUrl(system.url);
            }

            if (Exists())
            {
                instance.restartSignedOut.Call();
            }
        })
        : null;

    public static void EntryRequest(CommandRequest request)
    {
        if (Exists())
        {
            instance.m_requests.Enqueue(request);
            instance.Enabled = true;
        }
    }

    public static void Inspect(Action<CommandRequest> func)
    {
        if (Exists())
        {
            instance.m_requests.ForEach(func);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_current?.Dispose();
    }

    protected override void OnUpdate()
    {
        if (m_current == null && !m_requests.TryDequeue(out m_current))
        {
            Enabled = false;
        }
        else if (m_popup == null)
        {
            Process(m_current);
        }
    }

    private void Process(CommandRequest request)
    {
        if (m_step == Step.Wait && (request.result != null || request.error != null))
        {
            LoadingIcon.Remove(this);
            m_step = request.error == null ? JudgeSuccess(request) : JudgeError(request, request.error);
            if (m_step != Step.Success)
            {
                return;
            }
        }

        // Guarded, so that a fault in an importer or a screen does not make the queue repeat itself in every frame.
        switch (m_step)
        {
            case Step.Create:
                Send(request);
                break;
            case Step.Success:
                Log.Guard(() => Work.Import(request.gameState));
                Log.Guard(request.DoCallback);
                Next();
                break;
            case Step.Error:
                Log.Guard(request.DoCallback);
                Log.Guard(() => commandErrorCallback?.Invoke(request.result, request.error));
                Next();
                break;
            case Step.Retry:
                m_step = Step.Create;
                break;
            case Step.Abort:
                m_requests.Clear();
                Log.Guard(() => commandAbortCallback?.Invoke(request.result, request.error));
                Next();
                break;
        }
    }

    private void Send(CommandRequest request)
    {
        m_step = Step.Wait;
        request.result = null;
        request.error = null;
        if (!request.hideIndicator)
        {
            LoadingIcon.Add(this);
        }

        request.CreateCommand().ExecuteAsync(
            Work.playerId, Work.advertisingId, request.parameters, answer => OnEndCommand(request, answer), this);
    }

    /// <summary>Takes the answer in as the request's result, or as its error when it is no success.</summary>
    internal static void OnEndCommand(CommandRequest request, HXCommandResult answer)
    {
        request.Dispose();
        if (answer.ResultCode == HXResultCodes.OK)
        {
            request.result = new CommandResult(answer.GetResult());
            request.gameState = new CommandResult(answer.GetGameState());
        }
        else
        {
            request.error = new CommandError(answer);
        }
    }

    private Step JudgeSuccess(CommandRequest request)
    {
        if (request.ignoreSystem)
        {
            return Step.Success;
        }

        GameSystemConfig system = Work.systemConfig;
        if (request.result?.GetChild("system") is { } settings)
        {
            system.Import(settings);
        }

        if (system.status == 0)
        {
            return Step.Success;
        }

        m_popup = ShowStopMessage(system);
        return Step.Abort;
    }

    /// <summary>What the queue does about an answer that is no success.</summary>
    internal static Recovery RecoveryOf(CommandRequest request, CommandError error) => error.ResultCode switch
    {
        _ when request.ignoreError => Recovery.ToCaller,
        HXResultCodes.SERVICE_UNAVAILABLE => Recovery.Maintenance,
        HXResultCodes.UNAUTHORIZED => Recovery.SignInAgain,
        HXResultCodes.FORBIDDEN when request.commandName == kSignIn => Recovery.UnknownAccount,
        HXResultCodes.TIMEOUT => Recovery.Resend,
        _ => Recovery.StartOver,
    };

    private Step JudgeError(CommandRequest request, CommandError error)
    {
        switch (RecoveryOf(request, error))
        {
            case Recovery.ToCaller:
                return Step.Error;
            case Recovery.Maintenance:
                m_popup = showMaintenance?.Invoke(new CommandResult(error.GetResult()), LeaveForMaintenance);
                SceneManager.sceneObject.OrNull()?.SetActive(false);
                return Step.Abort;
            case Recovery.SignInAgain:
                ShowError(error, restartSignedOut);
                return Step.Abort;
            case Recovery.UnknownAccount:
                // The account is unknown there. Asking again would only be refused again.
                m_popup = askYesNo?.Invoke(
                    $"{error.ErrorMessage}\n{Lang.Get(Lang.Error.UnknownAccount)}".TrimStart('\n'),
                    restartWithNewAccount,
                    () => SceneManager.Load(SceneNames.StartUp),
                    Lang.Format(Lang.Error.NetErrorCode, error.ErrorCode));
                return Step.Abort;
            case Recovery.Resend:
                ShowError(error, onClose: null);
                return Step.Retry;
            default:
                ShowError(error, () => SceneManager.Load(SceneNames.StartUp));
                return Step.Abort;
        }
    }

    private void ShowError(CommandError error, Action? onClose) =>
        m_popup = showError?.Invoke(Lang.Format(Lang.Error.NetErrorCode, error.ErrorCode), error.ErrorMessage, onClose);

    private void LeaveForMaintenance(MaintenanceInfo info)
    {
        bool hasLeft = Work.isAuth
            && ((info.historyBack && SceneManager.HistoryBack()) || SceneManager.Load(info.returnScene));
        if (!hasLeft)
        {
            restartSignedOut.Call();
        }
    }

    private void Next()
    {
        Enabled = m_requests.TryDequeue(out m_current);
        m_step = Step.Create;
    }
}
