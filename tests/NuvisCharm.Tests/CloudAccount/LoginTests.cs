/*
 * Calls a LoginController's callbacks directly, in order: a persona fills the player id, LoggedIn
 * empties it without a quit, and TermsRejected asks the game to quit.
 */
using CloudAccount;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.CloudAccount;

public class LoginTests
{
    [Fact]
    public void A_persona_sets_the_player_id_a_login_clears_it_and_rejected_terms_quit()
    {
        using var game = new HeadlessGame();
        game.Log.ExpectsErrors = true;
        var login = Stage.Add(new Node("login")).Add(new LoginController());
        game.Step();
        Assert.Contains("app id is empty", Assert.Single(game.Log.Errors));

        // Both must hold the id here, or the empty one below would prove nothing.
        login.OnCreatePersonaComplete(new Persona("p-1"));
        Assert.Equal(("p-1", "p-1"), (GameData.Required.PlayerId, Identity.CurrentPersona?.PersonaID));

        login._callback(LoginEvent.LoggedIn);
        Assert.Equal(("", false), (GameData.Required.PlayerId, App.QuitRequested));

        login._callback(LoginEvent.TermsRejected);
        Assert.True(App.QuitRequested);
    }
}
