namespace Ravelund.Engine.UI;

/// <summary>A widget that draws something itself.</summary>
public abstract class Graphic : Widget
{
    /// <summary>Multiplies its own colours; its children are not touched.</summary>
    public Colour Tint { get; set; } = Colour.White;

    public bool Grey { get; set; }

    /// <summary>True when nothing shows through its bounds. What lies under one that covers the canvas is not drawn at all.</summary>
    protected internal virtual bool IsOpaque => false;
}
