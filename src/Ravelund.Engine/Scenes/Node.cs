namespace Ravelund.Engine.Scenes;

/// <summary>
/// An object in the scene tree. Managers derive from it directly, things in the 3-D world from <see cref="Spatial"/>,
/// and things on the canvas from <c>Widget</c>.
/// </summary>
public class Node : Behaviour
{
    readonly List<Node> children = [];
    List<Component>? components;
    bool inScene;

    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public string? Tag { get; set; }

    /// <summary>From 0 to 31; cameras and physics queries choose layers by mask.</summary>
    public int Layer { get; set; }

    /// <summary>An inactive node and all below it are not drawn, hit or called each frame. Its tweens and routines go on.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshLive();
        }
    } = true;

    public bool ActiveInHierarchy => inScene && Active && IsAlive && (Parent?.ActiveInHierarchy ?? true);
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components ?? (IReadOnlyList<Component>)[];

    /// <summary>The place among its siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    internal sealed override Node Owner => this;

    /// <summary>
    /// Adds a child, moving it from its old parent if it has one, or attaches a component. In the scene, it wakes at once.
    /// </summary>
    public T Add<T>(T part) where T : Behaviour
    {
        if (part is Node child)
        {
            Adopt(child);
        }
        else if (part is Component component)
        {
            component.AttachTo(this);
            (components ??= []).Add(component);
            if (inScene)
            {
                component.WakeOnce();
                component.Refresh();
            }
        }
        return part;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Destroys every child. They leave the tree at once, so a list can be refilled in the same frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
            child.Parent = null;
            children.Remove(child);
        }
    }

    /// <summary>This node or its first component, whichever is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
            return self;
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is T component)
                return component;
        }
        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every <typeparamref name="T"/> on this node or below it, active or not, parents first.</summary>
    public IEnumerable<T> GetAll<T>() where T : class =>
        Branch().SelectMany(node => node.Components.Prepend<Behaviour>(node)).OfType<T>();

    /// <summary>The first node of that name in this branch.</summary>
    public Node? Find(string name) => Branch().FirstOrDefault(node => node.Name == name);

    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>This node and all below it, parents first, as they stand now.</summary>
    public List<Node> Branch()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node.children.ForEach(Collect);
        }
    }

    public override string ToString() => Parent?.Parent == null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new() { Name = "Scene", inScene = true };

    internal void Forget(Component component) => components?.Remove(component);

    internal override void DestroyNow()
    {
        if (!IsAlive)
            return;
        foreach (var child in children.ToArray())
            child.DestroyNow();
        foreach (var component in Components.ToArray())
            component.DestroyNow();
        base.DestroyNow();
        inScene = false;
        Parent?.children.Remove(this);
        Parent = null;
    }

    void Adopt(Node child)
    {
        if (IsInside(child))
            throw new InvalidOperationException($"{child} cannot go inside itself.");
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        if (inScene && !child.inScene && child.IsAlive)
        {
            foreach (var node in child.Branch())
                node.inScene = true;
            child.WakeBranch();
        }
        child.RefreshLive();
    }

    void WakeBranch()
    {
        foreach (var child in children.ToArray())
            child.WakeBranch();
        foreach (var component in Components.ToArray())
            component.WakeOnce();
        WakeOnce();
    }

    void RefreshLive()
    {
        if (!inScene)
            return;
        SetLive(ActiveInHierarchy);
        for (var i = 0; i < Components.Count; i++)
            Components[i].Refresh();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                children[i].RefreshLive();
        }
    }
}
