/*
 * Builds the credits screen in code: title, version and tagline at the top, then a panel with one
 * section for libraries, one for fonts and a note on licences. The texts come from two arrays,
 * which section turns into bulleted paragraphs, and from version, which reads the assembly's
 * attributes. The finished parts are handed to an AboutScreenUI on the root object, which build
 * returns.
 */
using System.Reflection;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>The credits: the game and its version, the libraries it ships with and the fonts with their licences.</summary>
public static class AboutScreenTemplate
{
    public static readonly string[] libraries =
    [
        "MonoGame Framework 3.8.6 (Microsoft Public License), with SDL2 (zlib licence) and OpenAL Soft (LGPL 2)",
        "FontStashSharp 1.3.9 (MIT licence)",
        "StbImageSharp 2.30.16 (public domain)",
    ];

    public static readonly string[] fonts =
    [
        "Comfortaa, Lato, Lobster Two, Liberation Mono, Lohit Devanagari and Nanum Gothic Coding (SIL Open Font License 1.1)",
        "DejaVu Sans (Bitstream Vera and DejaVu licence)",
    ];

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "About Screen");
        var content = UIKit.overlayContent(root);
        UIKit.title(content, "Title", new AnchorMinMax(0.15f, 0.815f, 0.85f, 0.93f), KitFonts.title("Quillo"));
        UIKit.label(content, "Version", new AnchorMinMax(0.1f, 0.77f, 0.9f, 0.8f), 44f, KitTheme.mutedInk, text: KitFonts.numeric("Version " + version()));
        UIKit.label(content, "Tagline", new AnchorMinMax(0.08f, 0.725f, 0.92f, 0.765f), 48f, KitTheme.ink, text: KitFonts.body("Solitaire with poker hands"));

        var panel = UIKit.panel(content, "Credits Panel", new AnchorMinMax(0.07f, 0.2f, 0.93f, 0.7f)).RectTransform!;
        section(panel, "Libraries", 0.86f, 0.58f, "Made with", libraries);
        section(panel, "Fonts", 0.5f, 0.14f, "Fonts", fonts);
        UIKit.label(panel, "Licences Note", new AnchorMinMax(0.06f, 0.03f, 0.94f, 0.11f), 34f, KitTheme.mutedInk,
            text: KitFonts.body("The full licences ship in the game's Resources/fonts folder."));

        // The view's references are filled in before it is added to the root, so they are already
        // set when it becomes a component there.
        var view = new AboutScreenUI { descendItemsContainerRT = content };
        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>The game's version as the assembly states it, without build metadata.</summary>
    public static string version()
    {
        // The informational version is preferred, then the assembly's numeric version, then
        // "unknown".
        var assembly = typeof(AboutScreenTemplate).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        var text = informational ?? assembly.GetName().Version?.ToString() ?? "unknown";
        // Build metadata follows a plus sign: "1.4.0+abc" becomes "1.4.0", while a text without
        // one is returned whole.
        var plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }

    /// <summary>
    /// The top and bottom values are fractions of the panel's height, counted upwards. The heading
    /// sits above top and the lines fill the space from bottom to just under it. Libraries at 0.86
    /// and 0.58 has its heading up to 0.94 and its text down to 0.58, exactly where the Fonts
    /// heading ends, so moving one section means checking the other.
    /// </summary>
    private static void section(Engine.UI.RectTransform panel, string name, float top, float bottom, string heading, string[] lines)
    {
        UIKit.label(panel, name + " Heading", new AnchorMinMax(0.06f, top, 0.94f, top + 0.08f), 50f, KitTheme.accentInk, TextAlignment.Left,
            KitFonts.caption(heading));
        UIKit.paragraph(panel, name, new AnchorMinMax(0.06f, bottom, 0.94f, top - 0.01f), 42f, KitTheme.ink,
            string.Join("\n", lines.Select(line => KitFonts.body("\u2022 " + line))));
    }
}
