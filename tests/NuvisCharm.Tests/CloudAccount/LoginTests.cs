using CloudAccount;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Accounts;

public class LoginTests
{
    [Fact]
    public void APersonaSetsThePlayerIdALoginClearsItAndRejectedTermsQuit()
    {
        using var game = new HeadlessGame();
        game.Log.ExpectsErrors = true;
        var login = Stage.Add(new Node("login")).Add(new LoginController());
        game.Step();
        Assert.Contains("app id is empty", Assert.Single(game.Log.Errors));

        login.OnCreatePersonaComplete(new Persona("p-1"));
        Assert.Equal(("p-1", "p-1"), (GameData.Required.PlayerId, Identity.CurrentPersona?.PersonaID));

        login._callback(LoginEvent.LoggedIn);
        Assert.Equal(("", false), (GameData.Required.PlayerId, App.QuitRequested));

        login._callback(LoginEvent.TermsRejected);
        Assert.True(App.QuitRequested);
    }
}
