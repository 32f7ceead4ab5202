/*
 * Lists the text alignments; Center is the enum's default value.
 */
namespace Huewright.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
