using Microsoft.Xna.Framework;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// A drop-down list of text options. A click opens the list below it, on top of everything, with a
/// full-screen blocker behind it; choosing an item sets <see cref="Value"/> and closes the list, a click
/// on the blocker just closes it. The drop-down draws no text itself: <see cref="CaptionWriter"/> shows the
/// chosen option and <see cref="ItemLabelWriter"/> labels each list item, so any label component can serve.
/// List items are named after their options, under "Dropdown List" below the canvas; the list opens
/// downwards unless it would leave the canvas.
/// </summary>
public sealed class Dropdown : Component, IPointerClickHandler, ISubmitHandler
{
    public const string ListName = "Dropdown List";
    public const string BlockerName = "Dropdown Blocker";

    private readonly List<string> options = [];
    private int value;
    private RectTransform? list;
    private RectTransform? blocker;

    public IReadOnlyList<string> Options => options;

    public Dropdown()
    {
        OnValueChanged = new UIEvent<int>(this);
    }

    public UIEvent<int> OnValueChanged { get; }

    public bool Interactable { get; set; } = true;

    public float ItemHeight { get; set; } = 100f;

    public Color ListColor { get; set; } = new(40, 40, 48);

    public Color ItemColor { get; set; } = new(60, 60, 72);

    public Color SelectedItemColor { get; set; } = new(90, 90, 110);

    /// <summary>Shows the chosen option's text (empty when there are no options).</summary>
    public Action<string>? CaptionWriter { get; set; }

    /// <summary>Fills a list item with its option's text.</summary>
    public Action<RectTransform, string>? ItemLabelWriter { get; set; }

    public bool IsOpen => list != null;

    /// <summary>The chosen index; kept within the options. Changing it raises <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped != this.value)
            {
                this.value = clamped;
                RefreshShownValue();
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    public string CaptionText => value < options.Count ? options[value] : string.Empty;

    public void SetValueWithoutNotify(int index)
    {
        value = Clamp(index);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> added)
    {
        options.AddRange(added);
        RefreshShownValue();
    }

    /// <summary>Removes every option; the first option (once there is one) is chosen again.</summary>
    public void ClearOptions()
    {
        Hide();
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the caption now.</summary>
    public void RefreshShownValue() => CaptionWriter?.Invoke(CaptionText);

    public bool CanSubmit => Interactable && IsActive;

    public void OnPointerClick(Vector2 canvasPoint) => OnSubmit();

    /// <summary>Opens the list, or closes it when open.</summary>
    public void OnSubmit()
    {
        if (!CanSubmit)
        {
            return;
        }
        if (IsOpen)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsOpen || options.Count == 0)
        {
            return;
        }
        var own = RectTransform;
        var root = Canvas.Of(Owner)?.RectTransform;
        if (own == null || root == null)
        {
            Log.Warn($"drop-down '{Owner.Name}' is not under a canvas; its list cannot open");
            return;
        }
        blocker = root.CreateChild(BlockerName);
        Stretch(blocker);
        blocker.Owner.AddComponent<Image>().Color = Color.Transparent;
        blocker.Owner.AddComponent<DropdownBlocker>().Dropdown = this;

        list = root.CreateChild(ListName);
        var height = ItemHeight * options.Count;
        var below = own.LocalToWorld(new Vector2(own.Rect.Center.X, own.Rect.YMin));
        // A list that would run off the bottom of the canvas opens upwards instead.
        var opensUp = below.Y - height < 0f;
        list.Pivot = new Vector2(0.5f, opensUp ? 0f : 1f);
        list.SizeDelta = new Vector2(own.WorldRect.Width, height);
        list.Position = opensUp ? own.LocalToWorld(new Vector2(own.Rect.Center.X, own.Rect.YMax)) : below;
        list.Owner.AddComponent<Image>().Color = ListColor;
        // The open list is what the keyboard works until it closes; Escape closes it.
        var scope = list.Owner.AddComponent<FocusScope>();
        scope.Cancel = Hide;
        for (var i = 0; i < options.Count; i++)
        {
            var item = AddItem(list, i);
            if (i == value)
            {
                scope.InitialFocus = item;
            }
        }
    }

    public void Hide()
    {
        blocker?.Owner.Destroy();
        list?.Owner.Destroy();
        blocker = null;
        list = null;
    }

    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    protected internal override void OnDisable() => Hide();

    protected internal override void OnDestroy() => Hide();

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    private DropdownItem AddItem(RectTransform parent, int index)
    {
        var item = parent.CreateChild(options[index]);
        item.AnchorMin = new Vector2(0f, 1f);
        item.AnchorMax = new Vector2(1f, 1f);
        item.Pivot = new Vector2(0.5f, 1f);
        item.SizeDelta = new Vector2(0f, ItemHeight);
        item.AnchoredPosition = new Vector2(0f, -index * ItemHeight);
        item.Owner.AddComponent<Image>().Color = index == value ? SelectedItemColor : ItemColor;
        var choice = item.Owner.AddComponent<DropdownItem>();
        choice.Dropdown = this;
        choice.Index = index;
        ItemLabelWriter?.Invoke(item, options[index]);
        return choice;
    }

    private int Clamp(int index) => options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
}
