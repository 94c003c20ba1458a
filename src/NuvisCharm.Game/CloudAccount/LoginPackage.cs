namespace CloudAccount;

// What the game shares with an online service's login screen.

public enum LoginEvent { TermsAccepted, TermsRejected, LoggedIn, Completed, LoggedOut }

public enum LoginTheme { Light, Dark }

public sealed record Persona(string PersonaID);

public sealed record LoginUIConfig(bool AutoRotation, bool InvokeLoginManually, LoginTheme Theme, string WebContainerId);
