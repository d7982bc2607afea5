using System.Runtime.CompilerServices;

namespace Quillo.Tests.game;

/// <summary>
/// The message of a soak check, formatted only when the check fails: the soak test makes millions of
/// checks, and formatting each message up front would cost more than the games.
/// </summary>
[InterpolatedStringHandler]
internal ref struct SoakFailureMessage
{
    private DefaultInterpolatedStringHandler inner;

    public SoakFailureMessage(int literalLength, int formattedCount, bool condition, out bool shouldAppend)
    {
        shouldAppend = !condition;
        inner = condition ? default : new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => inner.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);

    public string ToStringAndClear() => inner.ToStringAndClear();
}
