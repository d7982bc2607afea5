using Quillo.Engine.Diagnostics;

namespace Quillo.TestChild;

/// <summary>Logs to a file as the game does, then throws an exception nothing catches.</summary>
public static class Crasher
{
    public const string Mode = "crash";

    public const string Message = "a deliberate failure nothing catches";

    public static int Run(string logFile)
    {
        CrashLog.Install();
        Log.SetFile(logFile);
        throw new InvalidOperationException(Message);
    }
}
