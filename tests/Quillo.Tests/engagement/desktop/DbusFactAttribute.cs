namespace Quillo.Tests.engagement.desktop;

/// <summary>A test that needs dbus-daemon: skipped with the install hint where it is missing, except under CI, where it runs and fails.</summary>
public sealed class DbusFactAttribute : FactAttribute
{
    public DbusFactAttribute()
    {
        if (PrivateSessionBus.DaemonPath == null && Environment.GetEnvironmentVariable("CI") != "true")
        {
            Skip = PrivateSessionBus.InstallHint;
        }
    }
}
