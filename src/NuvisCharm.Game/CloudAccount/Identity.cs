/*
 * Keeps the chosen persona in one static holder, and answers the realm query with an already
 * completed task.
 */
namespace CloudAccount;

/// <summary>Who is logged in, and where.</summary>
public static class Identity
{
    const string DefaultRealmID = "";

    static readonly PerRun<Persona?> Chosen = new();

    public static Persona? CurrentPersona
    {
        get => Chosen.Value;
        set => Chosen.Value = value;
    }

    public static Task<string> GetRealmID() => Task.FromResult(DefaultRealmID);
}
