using System.Reflection;

namespace Quillo.Tests;

/// <summary>
/// Tests that build a scene, touch the game's static managers or measure with the shared fonts (which
/// cache glyphs as they measure) share process-wide state, so they run one at a time in this collection.
/// After each of them the scenes are torn down and checked (<see cref="SceneTeardownAttribute"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneCollection
{
    public const string Name = "Scene";

    /// <summary>Whether the test method's class (or a base class) is in this collection.</summary>
    public static bool Holds(MethodInfo test)
    {
        for (var type = test.ReflectedType; type != null; type = type.BaseType)
        {
            var inCollection = type.GetCustomAttributesData().Any(attribute =>
                attribute.AttributeType == typeof(CollectionAttribute)
                && attribute.ConstructorArguments.Count == 1
                && Equals(attribute.ConstructorArguments[0].Value, Name));
            if (inCollection)
            {
                return true;
            }
        }
        return false;
    }
}
