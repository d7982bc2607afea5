using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.settings;
using Quillo.templates.kit;

namespace Quillo.engagement.desktop;

/// <summary>
/// Sharing on the desktop: the text and the store address go to the clipboard, for the player to paste
/// where they like, and a picture, when there is one, is saved as a new file in the player's pictures
/// folder. A note over the game says what was copied and where the picture is.
/// </summary>
public sealed class DesktopSocialShare(SceneServices services, ShareToast? toast) : ISocialShare
{
    public const string SCREENSHOT_FILE_WHAT = "screenshot";

    /// <summary>The file the last share saved; none when it saved none.</summary>
    public string? lastPicturePath { get; private set; }

    public string getAppURL() => ApplicationConstants.ANDROID_PLAY_STORE_APP_URL;

    public void shareSocial(byte[]? data, string? text, string? urlString, Rect popOverRect)
    {
        var copied = clipboardText(text, urlString);
        var wasCopied = copied.Length > 0 && services.Platform.SetClipboardText(copied);
        if (wasCopied)
        {
            Log.Info($"share: copied \"{copied}\" to the clipboard");
        }
        lastPicturePath = data == null ? null : savePicture(data);
        toast?.show(title(wasCopied, copied), detail(wasCopied ? copied : null, data != null, lastPicturePath));
    }

    /// <summary>The text, a blank and the address; either alone when the other is empty.</summary>
    public static string clipboardText(string? text, string? urlString) =>
        string.Join(" ", new[] { text?.Trim(), urlString?.Trim() }.Where(part => !string.IsNullOrEmpty(part)));

    /// <summary>The path as the player knows it, with the home folder as "~".</summary>
    public static string displayPath(string path, string? home)
    {
        if (!string.IsNullOrEmpty(home))
        {
            var prefix = home.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                return "~" + Path.DirectorySeparatorChar + path[prefix.Length..];
            }
        }
        return path;
    }

    private string? savePicture(byte[] png)
    {
        if (services.PicturesFolder is not { } folder)
        {
            Log.Warn("share: there is no pictures folder to save the picture in");
            return null;
        }
        try
        {
            var path = PictureFile.save(folder, PictureFile.stem(SCREENSHOT_FILE_WHAT, services.Clock.GetLocalNow()), png);
            Log.Info($"share: picture saved to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"share: the picture could not be saved in {folder}: {e.Message}");
            return null;
        }
    }

    private static string title(bool wasCopied, string copied) => KitFonts.caption(
        LocalizationManager.getLocalizedTextForCurrentLanguage(wasCopied ? "share.toast.copied" : copied.Length == 0 ? "share.toast.nothingCopied" : "share.toast.notCopied"));

    private static string detail(string? copied, bool hadPicture, string? picture)
    {
        var lines = new List<string>();
        if (copied != null)
        {
            lines.Add($"\u201C{copied}\u201D");
        }
        if (picture != null)
        {
            // The picture's place is what the player looks for, so it stands out from the quoted text.
            var saved = LocalizationManager.getLocalizedTextForCurrentLanguage("share.toast.pictureSaved", [displayPath(picture, Environment.GetEnvironmentVariable("HOME"))]);
            lines.Add(TextUtil.getTextWithColor(saved, Util.colorToHex(KitTheme.ink)));
        }
        else if (hadPicture)
        {
            lines.Add(LocalizationManager.getLocalizedTextForCurrentLanguage("share.toast.pictureNotSaved"));
        }
        return KitFonts.body(string.Join("\n", lines));
    }
}
