/*
 * Carries the engine's messages out to whatever the host logs with.
 */
namespace NuvisCharm.Engine;

public enum LogLevel { Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message, Exception? exception);
}
