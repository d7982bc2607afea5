using BenchmarkDotNet.Attributes;
using Quillo.Engine.Text;

namespace Quillo.Bench.Text;

/// <summary>Start-up cost of the fonts: reading the catalogue and every font file, and parsing them.</summary>
[MemoryDiagnoser]
public class FontRegistryBenchmarks
{
    [Benchmark]
    public int LoadShippedFonts() => FontRegistry.Load(FontRegistry.DefaultDirectory).AssetNames.Count;
}
