using Quillo.Engine.Scene;

namespace Quillo.Engine.Resources;

/// <summary>A registered builder that makes a new instance of a screen or element each time it is instantiated.</summary>
public sealed class Template
{
    private readonly Func<SceneObject, SceneObject> builder;

    /// <param name="path">The resource path it is registered under.</param>
    /// <param name="builder">Builds one instance as a child of the given parent and returns the instance's root.</param>
    public Template(string path, Func<SceneObject, SceneObject> builder)
    {
        Path = path;
        this.builder = builder;
    }

    public string Path { get; }

    /// <summary>A new instance under <paramref name="parent"/>, with the layout values the builder gives it; null if the builder fails.</summary>
    public SceneObject? Instantiate(SceneObject parent)
    {
        try
        {
            return builder(parent);
        }
        catch (Exception e)
        {
            parent.Scene.ReportFault($"building template '{Path}'", e);
            return null;
        }
    }
}
