namespace Ravelund.Engine.UI;

/// <summary>Lays its children out from left to right.</summary>
public class Row() : LineLayout(Axis.Horizontal);
