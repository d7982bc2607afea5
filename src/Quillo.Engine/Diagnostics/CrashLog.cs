namespace Quillo.Engine.Diagnostics;

/// <summary>Writes an exception nothing caught, with its stack, to the log before the process ends, and says where the log is.</summary>
public static class CrashLog
{
    public static void Install() => AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject);

    internal static void Report(object exception)
    {
        Log.Error($"the game stopped on an unexpected error: {exception}");
        Log.Error(Log.FilePath is { } path ? $"the log is {path}" : "no log file is kept in this run; the details are above");
    }
}
