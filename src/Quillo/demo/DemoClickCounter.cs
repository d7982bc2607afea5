using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;

namespace Quillo.demo;

/// <summary>Counts the clicks of the button on its object and shows the count on a label.</summary>
public sealed class DemoClickCounter : Component
{
    private int clicks;

    public RichTextLabel? label { get; set; }

    protected override void OnFirstFrame() => GetComponent<Button>()?.OnClick.AddListener(count);

    private void count()
    {
        clicks++;
        if (label != null)
        {
            label.Text = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        }
    }
}
