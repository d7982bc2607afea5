/*
 * Asks Windows or macOS for the user's language and returns the name as the system spells it.
 * SystemLanguage.Detect calls Read only when no locale variable names a language, and normalises
 * the result through FromLocale. Read picks the call by platform; on macOS FirstPreferredLanguage
 * takes the top entry of the user's list. Null means no answer, so the caller goes on to its
 * fallback.
 */
using System.Runtime.InteropServices;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Hosting;

/// <summary>
/// The user's language as the operating system's own setting names it ("de-DE"), read from the system
/// directly because the runtime keeps no culture data (globalization is invariant). Null on Linux, where
/// the locale variables say it, and whenever the call is not there.
/// </summary>
internal static unsafe partial class PlatformLanguage
{
    private const int LocaleNameMaxLength = 85;
    private const uint Utf8Encoding = 0x08000100;
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    public static string? Read()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                var buffer = stackalloc char[LocaleNameMaxLength];
                var length = GetUserDefaultLocaleName(buffer, LocaleNameMaxLength);
                // The returned length counts the terminating null, so "de-DE" gives 6 and the
                // string takes 5 characters; 0 means failure and 1 an empty name, and both become
                // null.
                return length > 1 ? new string(buffer, 0, length - 1) : null;
            }
            if (OperatingSystem.IsMacOS())
            {
                return FirstPreferredLanguage();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"the system's language setting cannot be read ({e.Message})");
        }
        return null;
    }

    private static string? FirstPreferredLanguage()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0)
        {
            return null;
        }
        try
        {
            if (CFArrayGetCount(languages) < 1)
            {
                return null;
            }
            var buffer = stackalloc byte[LocaleNameMaxLength * 4];
            // The array owns the string inside it, so the text is copied into managed memory
            // before the finally block releases the array; the string itself must not be released.
            return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), buffer, LocaleNameMaxLength * 4, Utf8Encoding)
                ? Marshal.PtrToStringUTF8((nint)buffer)
                : null;
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial int GetUserDefaultLocaleName(char* buffer, int length);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    /// <summary>
    /// CoreFoundation's Boolean is one byte, not the four of a Windows BOOL.
    /// </summary>
    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(nint text, byte* buffer, nint length, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
