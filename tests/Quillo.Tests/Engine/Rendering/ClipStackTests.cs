/*
 * Checks that nested clip rectangles narrow to their intersection, that popping restores the
 * previous one, and that the base area can't be popped.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Rendering;

namespace Quillo.Tests.Engine.Rendering;

public class ClipStackTests
{
    /// <summary>
    /// The clips span 10 to 60 and 40 to 140 on both axes, so they overlap from 40 to 60.
    /// </summary>
    [Fact]
    public void NestedClipsNarrowToTheirIntersectionAndPopBack()
    {
        var clips = new ClipStack(new Rectangle(0, 0, 100, 100));

        clips.Push(new Rectangle(10, 10, 50, 50));
        clips.Push(new Rectangle(40, 40, 100, 100));
        Assert.Equal(new Rectangle(40, 40, 20, 20), clips.Current);

        clips.Pop();
        Assert.Equal(new Rectangle(10, 10, 50, 50), clips.Current);
    }

    /// <summary>
    /// The test accepts any empty rectangle, so callers should check for a width or height of zero
    /// or less.
    /// </summary>
    [Fact]
    public void DisjointClipsLeaveNothingVisible()
    {
        var clips = new ClipStack(new Rectangle(0, 0, 100, 100));

        clips.Push(new Rectangle(0, 0, 10, 10));
        clips.Push(new Rectangle(50, 50, 10, 10));

        Assert.True(clips.Current.Width <= 0 || clips.Current.Height <= 0);
    }

    [Fact]
    public void AnUnbalancedPopKeepsTheWholeArea()
    {
        var clips = new ClipStack(new Rectangle(0, 0, 100, 100));

        Assert.False(clips.Pop());
        Assert.Equal(new Rectangle(0, 0, 100, 100), clips.Current);
    }
}
