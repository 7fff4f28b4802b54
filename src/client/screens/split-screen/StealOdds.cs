namespace Corvane.Client.Screens;

/// <summary>The chance that a steal succeeds, by the points and the families of the two cards.</summary>
public static class StealOdds
{
    const float Best = 0.99f;
    const int LeastScale = 1000;
    const float OtherFamilyFactor = 1.2f;
    const float OtherFamilyTiePenalty = 24;

    public static float Of(int requestedPoints, int offeredPoints, bool sameFamily)
    {
        float shortfall = Math.Max(requestedPoints - offeredPoints, 0);
        float penalty = sameFamily ? shortfall
            : requestedPoints == offeredPoints ? OtherFamilyTiePenalty
            : OtherFamilyFactor * shortfall;
        int scale = Math.Max(Math.Max(requestedPoints, offeredPoints), LeastScale);
        return Math.Min(1 - Math.Min(penalty / scale, 1), Best);
    }

    public static string Text(float odds) => odds < 0.01f ? "<1%" : $"{odds:P0}";
}
