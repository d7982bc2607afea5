using System.Text;
using Quillo.Engine.Text;

namespace Quillo.Engine.Hosting;

/// <summary>A label's text without its markup: the characters as written, tags removed, letter case untouched.</summary>
internal static class LabelText
{
    public static string WithoutMarkup(string markup)
    {
        var spans = new List<TextSpan>();
        new RichTextParser().Parse(markup, spans);
        var text = new StringBuilder(markup.Length);
        foreach (var span in spans)
        {
            text.Append(markup, span.Start, span.Length);
        }
        return text.ToString();
    }
}
