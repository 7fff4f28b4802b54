namespace Corvane.Client.Cards;

/// <summary>Either pack of a steal or a trade. New cards appear in place.</summary>
public sealed class SplitScreenPackDisplayComponent : PackDisplayComponent
{
    public override bool animateNewItems => false;
}
