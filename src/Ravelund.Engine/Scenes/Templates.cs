using System.Reflection;

namespace Ravelund.Engine.Scenes;

/// <summary>Creates nodes by the names that <see cref="TemplateAttribute"/> gives them.</summary>
public sealed class Templates
{
    readonly Dictionary<string, Func<Node>> builders = [];

    public static void Register(Assembly assembly)
    {
        const BindingFlags staticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var builders = Instances.GetOrCreate<Templates>().builders;
        foreach (var type in assembly.GetExportedTypes())
        {
            if (type.GetCustomAttribute<TemplateAttribute>() is { } template)
                builders[template.Name] = () => (Node)Activator.CreateInstance(type)!;
            foreach (var method in type.GetMethods(staticMethods))
            {
                if (method.GetCustomAttribute<TemplateAttribute>() is { } built)
                    builders[built.Name] = method.CreateDelegate<Func<Node>>();
            }
        }
    }

    /// <summary>Builds a template and puts it in the scene. An unknown name is logged and gives null.</summary>
    public static Node? Create(string name, Node? parent = null)
    {
        if (Instances.GetOrCreate<Templates>().builders.TryGetValue(name, out var build))
            return (parent ?? Scene.Root).Add(build());
        Log.Error($"There is no template named {name}");
        return null;
    }
}
