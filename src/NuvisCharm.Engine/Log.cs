/*
 * Passes messages to the current run's host, and runs game callbacks so that one that throws is
 * logged and the caller carries on.
 */
namespace NuvisCharm.Engine;

public static class Log
{
    public static void Info(string message) => App.Host.Log.Write(LogLevel.Info, message, null);
    public static void Warning(string message) => App.Host.Log.Write(LogLevel.Warning, message, null);
    public static void Error(string message) => App.Host.Log.Write(LogLevel.Error, message, null);
    public static void Exception(Exception exception) => App.Host.Log.Write(LogLevel.Error, exception.Message, exception);

    /// <summary>Runs game code whose failure must not end the frame.</summary>
    internal static void Guard(Action? action) => Guard(action, static call => call?.Invoke());

    /// <summary>
    /// Taking the state as an argument lets callers pass a static lambda, which captures nothing
    /// and so allocates no closure.
    /// </summary>
    internal static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
