/*
 * Holds the shared palette and publishes itself through a static field while it lives. Views such
 * as CardUI look it up when they draw and copy the colours they need, so a colour changed later
 * appears only after the next redraw.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>
/// The colours of the table's views. The values are assigned by the scene that builds the table; until
/// then every colour is white.
/// </summary>
public class ColorController : Component
{
    /// <summary>
    /// Null before creation and after destruction, so readers must check it. The latest instance
    /// created wins.
    /// </summary>
    public static ColorController? colorController;

    /// <summary>
    /// Each suit has two colours: this group is for the card's face, the suit…ImageColor group for
    /// the symbol on it.
    /// </summary>
    public Color heartsColor = Color.White;
    public Color spadesColor = Color.White;
    public Color clubsColor = Color.White;
    public Color diamondsColor = Color.White;
    public Color suitHeartsImageColor = Color.White;
    public Color suitSpadesImageColor = Color.White;
    public Color suitClubsImageColor = Color.White;
    public Color suitDiamondsImageColor = Color.White;
    public Color rankTextColor = Color.White;
    public Color positiveCardColor = Color.White;
    public Color positiveCardTextColor = Color.White;
    public Color negativeCardColor = Color.White;
    public Color negativeCardTextColor = Color.White;
    public Color drawCardColor = Color.White;
    public Color drawCardTextColor = Color.White;
    public Color neutralCardColor = Color.White;
    public Color neutralCardTextColor = Color.White;
    public Color selectionIncorrectHandColor = Color.White;
    public Color selectionCorrectHandColor = Color.White;
    public Color dealButtonDisabled = Color.White;
    public Color dealButtonEnabled = Color.White;
    public Color cardUsedUpInHandBackgroundColor = Color.White;
    public Color handInfoPositiveColor = Color.White;
    public Color handInfoNegativeColor = Color.White;
    public Color handInfoNeutralColor = Color.White;
    public Color handInfoDrawActionColor = Color.White;
    public Color handInfoNoCardColor = Color.White;

    protected override void OnCreate() => colorController = this;

    protected override void OnDestroy()
    {
        // An older instance destroyed after a newer one has registered must not clear the newer
        // one's registration.
        if (colorController == this)
        {
            colorController = null;
        }
    }
}
