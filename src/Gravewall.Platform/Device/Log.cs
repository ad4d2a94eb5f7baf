namespace Gravewall.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The debug log. Game code may switch info lines off; warnings and errors always reach the sink.
/// Headless runs rethrow exceptions caught in frame callbacks so that tests see them.
/// </summary>
public sealed class Log
{
    private readonly Action<LogLevel, string> sink;

    public Log(Action<LogLevel, string> sink, bool rethrowExceptions)
    {
        this.sink = sink;
        RethrowExceptions = rethrowExceptions;
    }

    public static Log ToConsole(bool rethrowExceptions) =>
        new((level, line) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line), rethrowExceptions);

    public bool InfoEnabled { get; set; } = true;

    public bool RethrowExceptions { get; }

    public void Info(string line)
    {
        if (InfoEnabled)
            sink(LogLevel.Info, line);
    }

    public void Warning(string line) => sink(LogLevel.Warning, "warning: " + line);

    public void Error(string line) => sink(LogLevel.Error, "error: " + line);

    public void Exception(Exception e, string where)
    {
        sink(LogLevel.Error, $"error: {e.GetType().Name} {where}: {e.Message}");
        if (RethrowExceptions)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
    }
}
