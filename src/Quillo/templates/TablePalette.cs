/*
 * Holds the table's colours in one place and copies part of them into a ColorController. Code that
 * works through the controller gets its colours from apply, which TableManagers.build calls while
 * setting up the scene; other tones, such as the card back, are read straight from the fields. The
 * fields are readonly, and since Color is a value type, the controller keeps its own copies.
 */
using Microsoft.Xna.Framework;
using Quillo.table;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The table's look: the colours the scene gives the colour table and the card backs, and the tones the
/// templates draw with. The suit inks and the four badge colours are told apart also by players who do
/// not see red and green.
/// </summary>
public static class TablePalette
{
    /// <summary>
    /// Inks colour the suit pictures, and the Face tones below are the pale colours that go with
    /// them. A suit's two values belong together: the picture must stay readable on its face.
    /// </summary>
    public static readonly Color spadesInk = KitTheme.hex(0x1E2533);
    public static readonly Color heartsInk = KitTheme.hex(0xC81D25);
    public static readonly Color diamondsInk = KitTheme.hex(0x3D7BF5);
    public static readonly Color clubsInk = KitTheme.hex(0x1DBAA0);

    public static readonly Color spadesFace = KitTheme.hex(0xF4F6FA);
    public static readonly Color heartsFace = KitTheme.hex(0xFFF1F0);
    public static readonly Color diamondsFace = KitTheme.hex(0xEFF4FF);
    public static readonly Color clubsFace = KitTheme.hex(0xEAF8F3);

    /// <summary>
    /// Same value as spadesInk but a separate field, so ranks and spades can be changed
    /// independently.
    /// </summary>
    public static readonly Color rankInk = KitTheme.hex(0x1E2533);
    /// <summary>
    /// The four badge colours are positive, negative, draw and neutral. Each is paired in apply
    /// with a text colour: light on the first two, dark on draw and a tone of its own on neutral.
    /// Changing a badge's brightness means checking its text too.
    /// </summary>
    public static readonly Color positive = KitTheme.hex(0x1D4ED8);
    public static readonly Color negative = KitTheme.hex(0xB8322A);
    public static readonly Color draw = KitTheme.hex(0xF9D65A);
    public static readonly Color neutral = KitTheme.hex(0xAEB5C1);
    public static readonly Color lightText = KitTheme.hex(0xFFFFFF);
    public static readonly Color darkText = KitTheme.hex(0x2B2410);
    public static readonly Color neutralText = KitTheme.hex(0x2B3240);

    public static readonly Color selectionCorrect = KitTheme.hex(0xFFC233);
    public static readonly Color selectionIncorrect = KitTheme.hex(0x7DD3FC);
    public static readonly Color dealDisabled = KitTheme.hex(0x3A4250);
    public static readonly Color dealEnabled = KitTheme.hex(0xF59E0B);
    // A used card in the card list: a veil over its face, and a stroke across it in this colour.
    public static readonly Color usedUpCard = KitTheme.hex(0xF2C66D);
    /// <summary>
    /// The fourth number is the alpha out of 255, so 165 covers about 65 percent of what lies
    /// beneath.
    /// </summary>
    public static readonly Color usedUpVeil = new(16, 21, 29, 165);
    public static readonly Color noCard = KitTheme.hex(0x5B6472);

    public static readonly Color cardBack = KitTheme.hex(0x2E3F8F);
    public static readonly Color cardStock = KitTheme.hex(0xF7F5F0);
    public static readonly Color backPattern = new(255, 255, 255, 56);
    /// <summary>
    /// The channels 30, 37, 51 are the bytes of 0x1E2533, the rank ink, here at about 16 percent
    /// opacity.
    /// </summary>
    public static readonly Color faceEdge = new(30, 37, 51, 40);
    public static readonly Color cardShadow = new(0, 0, 0, 70);
    public static readonly Color disabledVeil = new(22, 26, 36, 165);
    public static readonly Color slot = new(255, 255, 255, 22);
    public static readonly Color pileCountInk = KitTheme.hex(0xE8ECF3);
    /// <summary>
    /// The same tone as pileCountInk, since 232, 236, 243 are 0xE8, 0xEC, 0xF3, but at about 35
    /// percent opacity. trashCan repeats it at about 59 percent, so a change of the tone has to be
    /// made in each place.
    /// </summary>
    public static readonly Color pileOutline = new(232, 236, 243, 90);

    public static readonly Color tableFelt = KitTheme.hex(0x17202C);
    public static readonly Color control = KitTheme.hex(0x2A3442);
    public static readonly Color controlText = KitTheme.hex(0xE8ECF3);
    public static readonly Color captionText = KitTheme.hex(0x9AA6B8);
    public static readonly Color scoreText = KitTheme.hex(0xFFFFFF);
    public static readonly Color bannerDraw = KitTheme.hex(0xB7791F);
    public static readonly Color bannerJoin = KitTheme.hex(0x2563EB);
    public static readonly Color trashCan = new(232, 236, 243, 150);
    public static readonly Color focusRing = KitTheme.hex(0x34D399);
    public static readonly Color headerWave = new(255, 255, 255, 12);
    /// <summary>
    /// Nearly opaque at 235 of 255, so about 8 percent of the table shows through.
    /// </summary>
    public static readonly Color helpPanel = new(12, 16, 24, 235);

    /// <summary>Gives the colour table every colour of the table.</summary>
    public static void apply(ColorController colors)
    {
        // The plain suit colours take the Face tones and the image colours the Inks; swapped, the
        // pictures would be pale on dark.
        colors.heartsColor = heartsFace;
        colors.spadesColor = spadesFace;
        colors.clubsColor = clubsFace;
        colors.diamondsColor = diamondsFace;
        colors.suitHeartsImageColor = heartsInk;
        colors.suitSpadesImageColor = spadesInk;
        colors.suitClubsImageColor = clubsInk;
        colors.suitDiamondsImageColor = diamondsInk;
        colors.rankTextColor = rankInk;
        colors.positiveCardColor = positive;
        colors.positiveCardTextColor = lightText;
        colors.negativeCardColor = negative;
        colors.negativeCardTextColor = lightText;
        colors.drawCardColor = draw;
        colors.drawCardTextColor = darkText;
        colors.neutralCardColor = neutral;
        colors.neutralCardTextColor = neutralText;
        colors.selectionIncorrectHandColor = selectionIncorrect;
        colors.selectionCorrectHandColor = selectionCorrect;
        colors.dealButtonDisabled = dealDisabled;
        colors.dealButtonEnabled = dealEnabled;
        // Only the stroke colour goes to the controller; usedUpVeil is not passed on.
        colors.cardUsedUpInHandBackgroundColor = usedUpCard;
        // The hand info reuses the badge colours, so an action looks the same there as on a card.
        // Only the case without a card has a colour of its own.
        colors.handInfoPositiveColor = positive;
        colors.handInfoNegativeColor = negative;
        colors.handInfoNeutralColor = neutral;
        colors.handInfoDrawActionColor = draw;
        colors.handInfoNoCardColor = noCard;
    }
}
