using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.audio;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.engagement.desktop;

/// <summary>
/// The desktop's popup, drawn on the game's canvas above the screens: a dimmed backdrop that takes every
/// pointer press, and a panel with a title, a message and one to three buttons. The keyboard works it too:
/// Tab and the arrow keys move the focus ring, Enter or Space takes the focused answer (the first when the
/// popup opens), Escape closes it without an answer. While it is open no key reaches anything beneath it.
/// One popup shows at a time; opening another replaces it, and the replaced one gets no answer at all.
/// </summary>
public sealed class ModalPopup : Component, IKeyHandler
{
    /// <summary>The answer of a popup closed without choosing a button.</summary>
    public const int NO_ANSWER = -1;

    public const int MAX_BUTTONS = 3;

    public const string BACKDROP_NAME = "Backdrop";
    public const string PANEL_NAME = "Popup Panel";
    public const string TITLE_NAME = "Title";
    public const string MESSAGE_NAME = "Message";
    public const string ANSWER_NAME_PREFIX = "Answer ";
    public const string FOCUS_RING_NAME = "Focus Ring";

    public const float TITLE_FONT_SIZE = 64f;
    public const float MESSAGE_FONT_SIZE = 46f;
    public const float BUTTON_FONT_SIZE = 50f;
    public const float MIN_FONT_SIZE = 22f;
    public const float FOCUS_RING_SPREAD = 14f;
    public const int MESSAGE_LINE_HEIGHT_PERCENTAGE = 118;
    public const float PANEL_RADIUS = 40f;
    public const float BUTTON_RADIUS = 0.3f * ModalPopupLayout.BUTTON_HEIGHT;

    // The screens' backdrop colour, letting the screen beneath show through dimmed.
    private static readonly Color backdropColor = new(KitTheme.backdrop.R, KitTheme.backdrop.G, KitTheme.backdrop.B, (byte)220);

    private readonly PopupFocus focus = new();
    private readonly List<PopupAnswerButton> answers = [];
    private RectTransform panel = null!;
    private RichTextLabel title = null!;
    private RichTextLabel message = null!;
    private Action<int>? onAnswer;

    public bool isOpen { get; private set; }

    /// <summary>The button that Enter takes now.</summary>
    public int focusedAnswer => focus.index;

    /// <summary>
    /// Shows a popup with up to <see cref="MAX_BUTTONS"/> buttons (labels beyond that are dropped, with a log
    /// line) and later calls <paramref name="answered"/> once with the index of the button chosen, or with
    /// <see cref="NO_ANSWER"/> when it is closed without one.
    /// </summary>
    public void open(string titleText, string messageText, IReadOnlyList<string> buttonLabels, Action<int> answered)
    {
        if (buttonLabels.Count > MAX_BUTTONS)
        {
            Log.Warn($"a popup offers {buttonLabels.Count} answers; only the first {MAX_BUTTONS} are shown");
        }
        var count = Math.Min(buttonLabels.Count, MAX_BUTTONS);
        onAnswer = answered;
        title.Text = titleText.Length == 0 ? "" : KitFonts.caption(titleText);
        message.Text = messageText.Length == 0 ? "" : TextUtil.getTextWithLineHeightPercentage(KitFonts.body(messageText), MESSAGE_LINE_HEIGHT_PERCENTAGE);
        for (var i = 0; i < answers.Count; i++)
        {
            answers[i].show(i < count ? buttonLabels[i] : null);
        }
        applyLayout(count);
        focus.reset(count);
        showFocus();
        isOpen = true;
        Owner.SetAsLastSibling();
        Owner.SetActive(true);
        // Registered again so that it is the newest handler, ahead of anything registered since it last opened.
        Scene.Services.Keyboard.RemoveHandler(this);
        Scene.Services.Keyboard.AddHandler(this);
    }

    public bool OnKeyDown(Keys key)
    {
        if (!isOpen)
        {
            return false;
        }
        switch (key)
        {
            case Keys.Escape:
                AudioManager.playButtonTap();
                finish(NO_ANSWER);
                break;
            case Keys.Enter or Keys.Space when focus.count > 0:
                choose(focus.index);
                break;
            case Keys.Tab or Keys.Right or Keys.Down:
                focus.next();
                showFocus();
                break;
            case Keys.Left or Keys.Up:
                focus.previous();
                showFocus();
                break;
        }
        return true;
    }

    protected override void OnCreate()
    {
        var root = RectTransform ?? Owner.AddComponent<RectTransform>();
        UIKit.place(root, UIKit.fullSize);
        var backdrop = root.CreateChild(BACKDROP_NAME);
        UIKit.place(backdrop, UIKit.fullSize);
        backdrop.Owner.AddComponent(new Image { Color = backdropColor });

        panel = root.CreateChild(PANEL_NAME);
        panel.SizeDelta = new Vector2(ModalPopupLayout.PANEL_WIDTH, ModalPopupLayout.PANEL_WIDTH);
        panel.Owner.AddComponent(rounded(PANEL_RADIUS, 4f, KitTheme.surface, KitTheme.buttonBorder));
        title = label(panel, TITLE_NAME, TITLE_FONT_SIZE, KitTheme.accentInk, wrap: true);
        message = label(panel, MESSAGE_NAME, MESSAGE_FONT_SIZE, KitTheme.ink, wrap: true);
        // Text too long to fit even at the smallest size is cut at its box rather than drawn over the buttons.
        title.Owner.AddComponent<Mask>();
        message.Owner.AddComponent<Mask>();
        for (var i = 0; i < MAX_BUTTONS; i++)
        {
            var index = i;
            answers.Add(answerButton(i, () => choose(index)));
        }
        // The topmost scope: nothing beneath the popup is reached from the keyboard while it is open, and its
        // own answer ring is the only one shown.
        Owner.AddComponent<FocusScope>().ManagesOwnFocus = true;
        Owner.SetActive(false);
    }

    protected override void OnDisable() => Scene.Services.Keyboard.RemoveHandler(this);

    private void choose(int index)
    {
        AudioManager.playButtonTap();
        finish(index);
    }

    // Closed before the answer goes out, so that an answer which opens another popup keeps that one open.
    private void finish(int answer)
    {
        if (!isOpen)
        {
            return;
        }
        var answered = onAnswer;
        onAnswer = null;
        isOpen = false;
        Owner.SetActive(false);
        answered?.Invoke(answer);
    }

    private void applyLayout(int buttonCount)
    {
        var widths = new List<float>(buttonCount);
        for (var i = 0; i < buttonCount; i++)
        {
            widths.Add(answers[i].preferredLabelWidth);
        }
        var layout = ModalPopupLayout.compute(preferredHeight(title), preferredHeight(message), widths);
        panel.SizeDelta = new Vector2(ModalPopupLayout.PANEL_WIDTH, layout.panelHeight);
        placeText(title, layout.titleTop, layout.titleHeight, layout.titleShrinks, TITLE_FONT_SIZE);
        placeText(message, layout.messageTop, layout.messageHeight, layout.messageShrinks, MESSAGE_FONT_SIZE);
        for (var i = 0; i < buttonCount; i++)
        {
            var slot = layout.buttons[i];
            answers[i].place(slot.left, slot.top, slot.width, ModalPopupLayout.BUTTON_HEIGHT);
        }
    }

    private static float preferredHeight(RichTextLabel text)
    {
        if (text.Text.Length == 0)
        {
            return 0f;
        }
        text.EnableAutoSizing = false;
        place(text.RectTransform!, ModalPopupLayout.PADDING, 0f, ModalPopupLayout.INNER_WIDTH, 1f);
        return MathF.Ceiling(text.PreferredHeight);
    }

    private static void placeText(RichTextLabel text, float top, float height, bool shrinks, float size)
    {
        text.Owner.SetActive(height > 0f);
        place(text.RectTransform!, ModalPopupLayout.PADDING, top, ModalPopupLayout.INNER_WIDTH, height);
        text.EnableAutoSizing = shrinks;
        text.FontSizeMax = size;
        text.FontSizeMin = MIN_FONT_SIZE;
    }

    private void showFocus()
    {
        for (var i = 0; i < answers.Count; i++)
        {
            answers[i].setFocused(i == focus.index);
        }
    }

    private PopupAnswerButton answerButton(int index, Action chosen)
    {
        var primary = index == 0;
        var (fill, border, held, ink) = primary
            ? (KitTheme.primary, KitTheme.primaryBorder, KitTheme.primaryPressed, KitTheme.darkInk)
            : (KitTheme.button, KitTheme.buttonBorder, KitTheme.buttonPressed, KitTheme.ink);
        var element = panel.CreateChild(ANSWER_NAME_PREFIX + index);
        var ring = element.CreateChild(FOCUS_RING_NAME);
        ring.AnchorMin = Vector2.Zero;
        ring.AnchorMax = Vector2.One;
        ring.OffsetMin = new Vector2(-FOCUS_RING_SPREAD, -FOCUS_RING_SPREAD);
        ring.OffsetMax = new Vector2(FOCUS_RING_SPREAD, FOCUS_RING_SPREAD);
        var ringShape = ring.Owner.AddComponent(rounded(BUTTON_RADIUS + FOCUS_RING_SPREAD, 6f, Color.Transparent, KitTheme.focusRing));
        ringShape.RaycastTarget = false;
        var face = element.Owner.AddComponent(rounded(BUTTON_RADIUS, 4f, fill, border));
        var caption = label(element, "Label", BUTTON_FONT_SIZE, ink, wrap: false);
        UIKit.place(caption.RectTransform!, UIKit.fullSize);
        caption.RectTransform!.OffsetMin = new Vector2(ModalPopupLayout.BUTTON_LABEL_MARGIN / 2f, 0f);
        caption.RectTransform!.OffsetMax = new Vector2(-ModalPopupLayout.BUTTON_LABEL_MARGIN / 2f, 0f);
        caption.EnableAutoSizing = true;
        caption.FontSizeMax = BUTTON_FONT_SIZE;
        caption.FontSizeMin = MIN_FONT_SIZE;
        var button = element.Owner.AddComponent<Button>();
        button.OnClick.AddListener(chosen);
        element.Owner.AddComponent(new KitPressLook { button = button, face = face, idle = fill, held = held, idleBorder = border });
        return new PopupAnswerButton(element, ring.Owner, caption);
    }

    private static UIRoundedRect rounded(float radius, float stroke, Color fill, Color border) => new()
    {
        commonFixedRadius = radius,
        commonPercentageHeightRadius = 0f,
        strokeWidthFixed = stroke,
        strokeColor = border,
        Color = fill,
    };

    private static RichTextLabel label(RectTransform parent, string name, float size, Color color, bool wrap)
    {
        var element = parent.CreateChild(name);
        var text = new RichTextLabel
        {
            FontSize = size,
            Alignment = TextAlignment.Center,
            EnableWordWrapping = wrap,
            Color = color,
            RaycastTarget = false,
        };
        element.Owner.AddComponent(text);
        return text;
    }

    /// <summary>Places a child of the panel by its top left corner, measured downwards from the panel's top left.</summary>
    internal static void place(RectTransform element, float left, float top, float width, float height)
    {
        element.AnchorMin = new Vector2(0f, 1f);
        element.AnchorMax = new Vector2(0f, 1f);
        element.Pivot = new Vector2(0f, 1f);
        element.SizeDelta = new Vector2(width, height);
        element.AnchoredPosition = new Vector2(left, -top);
    }
}
