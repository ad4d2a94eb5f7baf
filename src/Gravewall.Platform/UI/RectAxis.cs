/*
 * Selects x and width, or y and height, for callers.
 */
namespace Gravewall.Platform;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
