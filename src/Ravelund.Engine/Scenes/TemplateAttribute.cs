namespace Ravelund.Engine.Scenes;

/// <summary>Gives a node class, or a static method that builds a node, the name by which <see cref="Templates"/> creates it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, Inherited = false)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
