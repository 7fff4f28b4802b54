/*
 * Tells horizontal from vertical; an unset value, being zero, means Horizontal.
 */
namespace Corvane.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}
