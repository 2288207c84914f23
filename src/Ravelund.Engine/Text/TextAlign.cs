/*
 * Numbers the alignments 0, 1 and 2, because TextBlock.Place puts value / 2 of the spare width
 * before a line.
 */
namespace Ravelund.Engine.Text;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
