using System.Reflection;

namespace Ravelund.Game.Foundation;

/// <summary>Turns template names into live dialogs. It keeps no list of them: each destroys itself when it closes.</summary>
public sealed class UIManager : Node
{
    const string TemplateFolder = "Prefabs/UI/";

    public MainUI? mainUI => Instances.Find<MainUI>();

    public static UIManager GetInstance() => Instances.Get<UIManager>();

    /// <summary>Creates the dialog whose template is that class; the caller then calls its <c>Init</c>.</summary>
    public static T CreateDialog<T>() where T : Node, new() =>
        typeof(T).GetCustomAttribute<TemplateAttribute>() is { } template
            && template.Name.StartsWith(TemplateFolder, StringComparison.Ordinal)
            ? (T)CreateDialog(template.Name[TemplateFolder.Length..])!
            : Scene.Add(new T());

    public static Node? CreateDialog(string name)
    {
        if (name != nameof(HomeDialog) || HomeDialog.GetInstance() is not { } home)
            return Templates.Create(TemplateFolder + name);
        home.Show(true, false);
        return home;
    }

    protected override void Wake()
    {
        Instances.Claim(this);
        mainUI?.Show(true);
    }
}
