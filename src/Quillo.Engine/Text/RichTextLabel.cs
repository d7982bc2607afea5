using Microsoft.Xna.Framework;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Text;

/// <summary>
/// A label that shows markup text in its rectangle: wrapped, aligned, optionally auto sized. The layout is
/// redone lazily when the text, a setting or the rectangle's size changed, or at once through
/// <see cref="ForceMeshUpdate"/>. Drawing hands each run of glyphs to the draw context, and draws underlines
/// and strike lines as solid quads. The label's colour tints text without a colour tag and fades all of it.
/// </summary>
public sealed class RichTextLabel : Graphic
{
    private static readonly int[] QuadIndices = [0, 1, 2, 2, 3, 0];

    private readonly TextLayout layout = new();
    private readonly List<string> runTexts = [];
    private readonly List<UIVertex> lineQuad = [];
    private FontRegistry? fonts;
    private TextLayoutEngine? engine;
    private TextLayout? preferred;
    private string text = "";
    private string? fontAssetName;
    private float fontSize = 36f;
    private bool enableAutoSizing;
    private float fontSizeMin = 18f;
    private float fontSizeMax = 72f;
    private TextAlignment alignment = TextAlignment.TopLeft;
    private bool enableWordWrapping = true;
    private bool layoutDirty = true;
    private bool runTextsDirty = true;
    private Vector2 layoutBox;

    /// <summary>The fonts the label resolves names with; the program's own unless set.</summary>
    public FontRegistry Fonts
    {
        get => fonts ??= FontRegistry.Default;
        set
        {
            if (!ReferenceEquals(fonts, value))
            {
                fonts = value;
                engine = null;
                MarkLayoutDirty();
            }
        }
    }

    /// <summary>The markup shown; null shows nothing.</summary>
    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The font of text outside any font tag; the word font unless set.</summary>
    public string FontAssetName
    {
        get => fontAssetName ?? Fonts.WordFont.Name;
        set => Set(ref fontAssetName, value);
    }

    /// <summary>The size used when auto sizing is off.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Checked(value, nameof(FontSize)));
    }

    public bool EnableAutoSizing
    {
        get => enableAutoSizing;
        set => Set(ref enableAutoSizing, value);
    }

    public float FontSizeMin
    {
        get => fontSizeMin;
        set => Set(ref fontSizeMin, Checked(value, nameof(FontSizeMin)));
    }

    public float FontSizeMax
    {
        get => fontSizeMax;
        set => Set(ref fontSizeMax, Checked(value, nameof(FontSizeMax)));
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    public bool EnableWordWrapping
    {
        get => enableWordWrapping;
        set => Set(ref enableWordWrapping, value);
    }

    /// <summary>The size the current layout uses: the auto size chosen, or <see cref="FontSize"/>.</summary>
    public float ChosenFontSize => CurrentLayout.FontSize;

    /// <summary>The current layout, redone first if it is out of date.</summary>
    public TextLayout CurrentLayout
    {
        get
        {
            if (layoutDirty || BoxSize() != layoutBox)
            {
                ForceMeshUpdate();
            }
            return layout;
        }
    }

    /// <summary>Width of the text on one line, at the font size (the maximum when auto sizing).</summary>
    public float PreferredWidth => Preferred(wrap: false).Width;

    /// <summary>Height of the text wrapped in the label's width, at the font size (the maximum when auto sizing).</summary>
    public float PreferredHeight => Preferred(wrap: enableWordWrapping).Height;

    /// <summary>Lays the text out now, whatever changed or not.</summary>
    public void ForceMeshUpdate()
    {
        layoutBox = BoxSize();
        var settings = Settings(layoutBox, enableWordWrapping, enableAutoSizing);
        Engine.Layout(text, settings, layout);
        layoutDirty = false;
        runTextsDirty = true;
    }

    /// <summary>Text is drawn by <see cref="Draw"/>; the label has no mesh of its own.</summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
    }

    protected internal override void Draw(IDrawContext context)
    {
        if (text.Length == 0 || RectTransform is not { } element)
        {
            return;
        }
        var current = CurrentLayout;
        lock (Fonts.SyncRoot)
        {
            if (runTextsDirty)
            {
                runTexts.Clear();
                foreach (var run in current.Runs)
                {
                    runTexts.Add(current.RunText(run));
                }
                runTextsDirty = false;
            }
            var rect = element.Rect;
            var origin = element.LocalToDraw(Vector2.Zero);
            var xAxis = element.LocalToDraw(Vector2.UnitX) - origin;
            var yAxis = element.LocalToDraw(-Vector2.UnitY) - origin;
            var scale = new Vector2(xAxis.Length(), yAxis.Length());
            var rotation = MathF.Atan2(xAxis.Y, xAxis.X);
            var runs = current.Runs;
            for (var i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                if (run.Size <= 0f)
                {
                    continue;
                }
                var color = Tint(run.Color);
                var topLeft = element.LocalToDraw(new Vector2(rect.XMin + run.X, rect.YMax - run.Top));
                context.DrawText(run.Face.Font(run.Size), runTexts[i], topLeft, color, scale, rotation);
                if (run.Underline)
                {
                    DrawLine(context, element, rect, run, run.Baseline + (run.Size * 0.12f), color);
                }
                if (run.Strikethrough)
                {
                    DrawLine(context, element, rect, run, run.Baseline - (run.Size * 0.28f), color);
                }
            }
        }
    }

    private TextLayoutEngine Engine => engine ??= new TextLayoutEngine(Fonts);

    private Vector2 BoxSize() => RectTransform is { } element ? element.Rect.Size : Vector2.Zero;

    private TextLayoutSettings Settings(Vector2 box, bool wrap, bool autoSize) => new()
    {
        Font = Fonts.Get(fontAssetName),
        FontSize = fontSize,
        BoxWidth = box.X,
        BoxHeight = box.Y,
        Alignment = alignment,
        WordWrapping = wrap,
        AutoSize = autoSize,
        FontSizeMin = fontSizeMin,
        FontSizeMax = fontSizeMax,
    };

    private TextLayout Preferred(bool wrap)
    {
        preferred ??= new TextLayout();
        var box = BoxSize();
        var settings = Settings(wrap ? box : new Vector2(float.PositiveInfinity, box.Y), wrap, autoSize: false);
        settings.FontSize = enableAutoSizing ? fontSizeMax : fontSize;
        Engine.Layout(text, settings, preferred);
        return preferred;
    }

    /// <summary>A colour tag keeps its colour; the label's alpha fades it too.</summary>
    private Color Tint(Color? tag)
    {
        var own = Color;
        if (tag is not { } value)
        {
            return own;
        }
        return new Color(value.R, value.G, value.B, (byte)(value.A * own.A / 255));
    }

    private void DrawLine(IDrawContext context, RectTransform element, Rect rect, in TextRun run, float y, Color color)
    {
        var thickness = MathF.Max(1f, run.Size * 0.06f);
        var left = rect.XMin + run.X;
        var right = left + run.Width;
        var top = rect.YMax - (y - (thickness / 2f));
        var bottom = top - thickness;
        lineQuad.Clear();
        lineQuad.Add(new UIVertex(element.LocalToDraw(new Vector2(left, bottom)), color));
        lineQuad.Add(new UIVertex(element.LocalToDraw(new Vector2(left, top)), color));
        lineQuad.Add(new UIVertex(element.LocalToDraw(new Vector2(right, top)), color));
        lineQuad.Add(new UIVertex(element.LocalToDraw(new Vector2(right, bottom)), color));
        context.DrawMesh(lineQuad, QuadIndices);
    }

    /// <summary>An odd size is logged and replaced by the nearest one the fonts can draw.</summary>
    private float Checked(float value, string property)
    {
        var usable = TextLayoutEngine.ClampSize(value);
        if (usable != value)
        {
            Log.Warn($"label \"{Owner.Name}\": {property} {value} is not a usable size; using {usable}");
        }
        return usable;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    private void MarkLayoutDirty()
    {
        layoutDirty = true;
        SetVerticesDirty();
    }
}
