namespace Ravelund.Engine.UI;

/// <summary>Lays its children out from top to bottom.</summary>
public class Column() : LineLayout(Axis.Vertical);
