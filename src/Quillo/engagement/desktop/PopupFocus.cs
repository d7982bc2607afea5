namespace Quillo.engagement.desktop;

/// <summary>Which of a popup's buttons has the keyboard focus: the first when it opens, moving forwards and backwards around the row.</summary>
public sealed class PopupFocus
{
    public int count { get; private set; }

    public int index { get; private set; }

    public void reset(int buttonCount)
    {
        count = Math.Max(0, buttonCount);
        index = 0;
    }

    public void next() => move(1);

    public void previous() => move(-1);

    private void move(int step)
    {
        if (count > 0)
        {
            index = (index + step + count) % count;
        }
    }
}
