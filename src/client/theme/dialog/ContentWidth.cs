namespace Corvane.Client.Theme;

/// <summary>
/// Makes a dialog's panel as wide as what its body would like, so that a mode that shows less leaves no empty band
/// beside it. A scrolling body asks for no width of its own, so the body's content is measured here. A narrow window
/// gives the panel all the width there is, as it does every dialog.
/// </summary>
sealed class ContentWidth(Node body) : Component, ILayoutSource
{
    public Extent Measure(Axis axis) => axis == Axis.Vertical ? default
        : Responsive.IsNarrow ? new(0, float.PositiveInfinity)
        : new(0, body.Measure(Axis.Horizontal).Preferred);
}
