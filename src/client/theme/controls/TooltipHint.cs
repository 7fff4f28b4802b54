namespace Corvane.Client.Theme;

/// <summary>Names a control that has no label, by a text of the tooltip bundle.</summary>
public sealed class TooltipHint(Phrase phrase) : Component
{
    public Phrase Phrase => phrase;
}
