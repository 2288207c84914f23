namespace Ravelund.Engine.Text;

/// <summary>The cuts of Roboto that are built in.</summary>
public enum Typeface
{
    Bold,
    Black,
    BlackItalic,
}
