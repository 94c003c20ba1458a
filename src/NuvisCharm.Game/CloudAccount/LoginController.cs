/*
 * Turns login events into log lines, routines and updates of the player id in GameData; the login
 * steps themselves finish at once or after a frame. Events enter through _callback, where LoggedIn
 * starts CheckPersona. A new persona enters through OnCreatePersonaComplete, which stores it in
 * Identity, copies its id to GameData and starts SelectPersonaAndInit.
 */
namespace CloudAccount;

/// <summary>Answers the login screen. The game has no accounts, so the flow keeps only the player id up to date.</summary>
public sealed class LoginController : Component
{
    /// <summary>The game's id at the online service.</summary>
    public string AppId { get; init; } = "";

    public LoginUIConfig Config { get; } =
        new(AutoRotation: true, InvokeLoginManually: false, LoginTheme.Dark, WebContainerId: "game-container");

    public static Task Create()
    {
        SetPlayerId("");
        return Task.CompletedTask;
    }

    public static Task Login() => Task.CompletedTask;
    public static Task InitSave() => Task.CompletedTask;
    public static void GotoLoadingPage() { }

    public static IEnumerator<Wait> CheckPersona()
    {
        SetPlayerId("");
        yield return Wait.Frame;
    }

    public static IEnumerator<Wait> Init()
    {
        yield return Wait.Frame;
    }

    public static IEnumerator<Wait> InitStage() => Init();

    public static IEnumerator<Wait> InitLogin()
    {
        yield return Wait.Frame;
        // Not awaited, which delays nothing because Login returns a completed task.
        Login();
    }

    public IEnumerator<Wait> SelectPersonaAndInit()
    {
        // Waits on the nested routine, so this one ends only after Init has.
        yield return Wait.For(StartRoutine(Init()));
    }

    public void _callback(LoginEvent loginEvent)
    {
        // TermsAccepted has no case, so it passes without effect.
        switch (loginEvent)
        {
            case LoginEvent.TermsRejected:
                Log.Info("用户拒绝了协议");
                App.Quit();
                break;
            case LoginEvent.LoggedIn:
                Log.Info("完成登录");
                StartRoutine(CheckPersona());
                break;
            case LoginEvent.Completed:
                Log.Info("完成所有流程");
                break;
            case LoginEvent.LoggedOut:
                Log.Info("用户登出");
                break;
        }
    }

    public void OnCreatePersonaComplete(Persona persona)
    {
        Identity.CurrentPersona = persona;
        Log.Info("创建角色成功，角色ID：" + persona.PersonaID);
        SetPlayerId(persona.PersonaID);
        StartRoutine(SelectPersonaAndInit());
    }

    protected override void OnFirstFrame()
    {
        if (string.IsNullOrEmpty(AppId))
            Log.Error("The online service's app id is empty. Enter the app information in the online-services launcher.");
        SetPlayerId("");
    }

    /// <summary>
    /// Without a GameData instance the assignment is skipped, not queued: an id passed before one
    /// exists is lost.
    /// </summary>
    static void SetPlayerId(string id) => GameData.Instance?.PlayerId = id;
}
