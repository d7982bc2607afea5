/*
 * Measures one layout engine on short labels and a wrapping paragraph, at a fixed size and with
 * auto-sizing. All benchmarks reuse the same engine and the same result object, which Setup has
 * already put through one layout. Each reads its return value straight after its own call: the
 * width where the font size is given, the font size where the engine has to find it.
 */
using BenchmarkDotNet.Attributes;
using Quillo.Engine.Text;

namespace Quillo.Bench.Text;

/// <summary>Laying out the kinds of label the screens show, warm (fonts loaded, buffers grown).</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private const string ModeButton = "<smallcaps><font=\"ConcertOne-Regular SDF\">One deck advanced</font></smallcaps>";
    /// <summary>
    /// Two fonts in one line, with small caps ending before the number.
    /// </summary>
    private const string ScoreRow = "<smallcaps><font=\"ConcertOne-Regular SDF\">Closest to zero</font></smallcaps>  <font=\"Barlow-Regular SDF\">-1250</font>";
    private const string Tutorial = "<smallcaps><font=\"ConcertOne-Regular SDF\">Make poker hands from the open cards. Select three or five cards, "
        + "at least one from your pile, then deal. <b>Kings</b> of <#FF4040FF>diamonds</color> draw three cards.</font></smallcaps>";

    private readonly TextLayoutEngine engine = new(FontRegistry.Default);
    private readonly TextLayout layout = new();
    private TextLayoutSettings fixedSize;
    private TextLayoutSettings autoSize;

    [GlobalSetup]
    public void Setup()
    {
        fixedSize = new TextLayoutSettings
        {
            Font = FontRegistry.Default.WordFont,
            FontSize = 64,
            BoxWidth = 900,
            BoxHeight = 110,
            Alignment = TextAlignment.Center,
            WordWrapping = true,
        };
        // Copies fixedSize, so it must come after it: font, width 900, centring and wrapping carry
        // over, while the height grows from 110 to 300 and the size may range from 20 to 120.
        autoSize = fixedSize with { AutoSize = true, FontSizeMin = 20, FontSizeMax = 120, BoxHeight = 300 };
        // The longest text goes first, so that loading and buffer growth fall outside the
        // measurements.
        engine.Layout(Tutorial, autoSize, layout);
    }

    [Benchmark(Baseline = true)]
    public float ModeButtonFixedSize()
    {
        engine.Layout(ModeButton, fixedSize, layout);
        return layout.Width;
    }

    [Benchmark]
    public float ScoreRowFixedSize()
    {
        engine.Layout(ScoreRow, fixedSize, layout);
        return layout.Width;
    }

    [Benchmark]
    public float ModeButtonAutoSize()
    {
        engine.Layout(ModeButton, autoSize, layout);
        return layout.FontSize;
    }

    [Benchmark]
    public float TutorialParagraphAutoSize()
    {
        engine.Layout(Tutorial, autoSize, layout);
        return layout.FontSize;
    }
}
