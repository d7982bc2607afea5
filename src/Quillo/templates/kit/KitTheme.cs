using Microsoft.Xna.Framework;

namespace Quillo.templates.kit;

/// <summary>
/// The colours every screen is drawn with: a dark, calm table at night, one warm accent for what starts a
/// game, and light ink. Each text colour keeps a contrast of at least 4.5 : 1 on the surfaces it is used on.
/// </summary>
public static class KitTheme
{
    public static readonly Color backdrop = hex(0x10151D);
    public static readonly Color overlayBackdrop = hex(0x121822);
    public static readonly Color surface = hex(0x1A2230);
    public static readonly Color surfaceBorder = hex(0x2C3749);
    public static readonly Color felt = hex(0x17493A);
    public static readonly Color feltBorder = hex(0x2A6B55);

    public static readonly Color button = hex(0x253145);
    public static readonly Color buttonBorder = hex(0x3A4A64);
    public static readonly Color buttonPressed = hex(0x1B2535);
    public static readonly Color primary = hex(0xE9B44C);
    public static readonly Color primaryBorder = hex(0xF6CF7E);
    public static readonly Color primaryPressed = hex(0xC9963A);
    public static readonly Color quiet = new(255, 255, 255, 0);
    public static readonly Color quietBorder = hex(0x3A4A64);

    public static readonly Color ink = hex(0xEEF1F6);
    public static readonly Color mutedInk = hex(0xA3AEBF);
    public static readonly Color darkInk = hex(0x1A1D24);
    public static readonly Color accentInk = hex(0xF2C66D);
    public static readonly Color negativeInk = hex(0xF28B82);

    public static readonly Color switchOn = hex(0x2E9E78);
    public static readonly Color switchOff = hex(0x3A4558);
    public static readonly Color switchKnob = hex(0xF4F6FA);

    public static readonly Color suitRed = hex(0xD9505A);
    public static readonly Color suitLight = hex(0xC9D2DE);

    public static readonly Color focusRing = hex(0x7CC4FF);
    public static readonly Color disabledVeil = new(16, 21, 29, 150);

    public static Color hex(uint rgb) => new((int)(rgb >> 16) & 0xFF, (int)(rgb >> 8) & 0xFF, (int)rgb & 0xFF);
}
