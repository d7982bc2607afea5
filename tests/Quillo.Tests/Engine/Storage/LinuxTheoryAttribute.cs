namespace Quillo.Tests.Engine.Storage;

/// <summary>A theory about rules only Linux has; elsewhere it is reported as skipped, with the reason. It may also skip itself as it runs.</summary>
public sealed class LinuxTheoryAttribute : SkippableTheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the XDG folder rules apply on Linux only; elsewhere the folder is the platform's local application data";
        }
    }
}
