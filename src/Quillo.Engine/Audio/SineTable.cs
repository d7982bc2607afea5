namespace Quillo.Engine.Audio;

/// <summary>A sine looked up by phase (0 to 1) with linear interpolation: synthesis's hot path, several times cheaper than <see cref="Math.Sin"/>.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Values = Build();

    public static double At(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = (int)position;
        var fraction = position - index;
        var a = Values[index];
        return a + ((Values[index + 1] - a) * fraction);
    }

    private static float[] Build()
    {
        var values = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            values[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }
        return values;
    }
}
