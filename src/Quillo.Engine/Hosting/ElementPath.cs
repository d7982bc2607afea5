using System.Globalization;
using Quillo.Engine.Scene;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Resolves paths of names joined by '/' below a root. A segment may end in an index in brackets,
/// "Holder[2]": the third child of that name in sibling order, counting inactive ones too, as pooled
/// objects share names. A segment without an index (or with brackets around something other than
/// digits) is the first child of that name.
/// </summary>
internal static class ElementPath
{
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        SceneObject? node = root;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, index) = Parse(segment);
            node = NthChild(node, name, index);
            if (node == null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>Every object of that name below the root, parents before children, siblings in order.</summary>
    public static List<SceneObject> FindAll(SceneObject root, string name)
    {
        var found = new List<SceneObject>();
        Collect(root, name, found);
        return found;
    }

    /// <summary>The path of a node below the root, with an index on every segment whose name an earlier sibling shares.</summary>
    public static string Of(SceneObject root, SceneObject target)
    {
        var segments = new List<string>();
        for (var node = target; node != null && node != root; node = node.Parent)
        {
            var index = IndexAmongNamesakes(node);
            segments.Add(index == 0 ? node.Name : $"{node.Name}[{index.ToString(CultureInfo.InvariantCulture)}]");
        }
        segments.Reverse();
        return string.Join('/', segments);
    }

    private static (string Name, int Index) Parse(string segment)
    {
        if (!segment.EndsWith(']'))
        {
            return (segment, 0);
        }
        var open = segment.LastIndexOf('[');
        if (open < 0)
        {
            return (segment, 0);
        }
        var digits = segment.AsSpan(open + 1, segment.Length - open - 2);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            ? (segment[..open], index)
            : (segment, 0);
    }

    private static SceneObject? NthChild(SceneObject parent, string name, int index)
    {
        var seen = 0;
        foreach (var child in parent.Children)
        {
            if (child.Name == name && seen++ == index)
            {
                return child;
            }
        }
        return null;
    }

    private static int IndexAmongNamesakes(SceneObject node)
    {
        if (node.Parent == null)
        {
            return 0;
        }
        var index = 0;
        foreach (var sibling in node.Parent.Children)
        {
            if (sibling == node)
            {
                break;
            }
            if (sibling.Name == node.Name)
            {
                index++;
            }
        }
        return index;
    }

    private static void Collect(SceneObject from, string name, List<SceneObject> found)
    {
        foreach (var child in from.Children)
        {
            if (child.Name == name)
            {
                found.Add(child);
            }
            Collect(child, name, found);
        }
    }
}
