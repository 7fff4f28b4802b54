namespace Corvane.Harness;

/// <summary>A screen point at which the pointer reaches a node.</summary>
sealed record Aim(Vector2 Point)
{
    // The middle first, then ever nearer to the edges, where a card that is mostly covered can still be reached.
    static readonly float[] Shares = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];

    /// <summary>Prefers a candidate that is within reach as it is to one that has to be scrolled into view.</summary>
    public static Aim? AtAny(List<Node> candidates, bool toClick)
    {
        var eligible = candidates
            .Where(node => node.ActiveInScene && (!toClick || Refusal(node) is null))
            .OrderBy(node => Clickable(node)?.Get<Selectable>() is null)
            .ToList();
        return eligible.Select(At).Concat(eligible.Select(AfterScrolling)).FirstOrDefault(aim => aim is not null);
    }

    /// <summary>Why none of the candidates can be reached, as the rest of a sentence.</summary>
    public static string Obstacle(IEnumerable<Node> candidates, bool toClick)
    {
        if (candidates.LastOrDefault(node => node.ActiveInScene) is not { } target)
            return "is not on screen";
        if (toClick && Refusal(target) is { } refusal)
            return refusal;
        if (Sight.Clip(target.WorldRect, target) is not { IsEmpty: false } area)
            return "is out of view";
        return Input.HitTest(area.Center) is { } hit ? $"is covered by {hit}" : "has no graphic that accepts hits";
    }

    static string? Refusal(Node target) => Clickable(target) switch
    {
        null when target.GetInChildren<IPointerClickHandler>() is null => "takes no clicks",
        { } control when control.Get<Selectable>() is { Interactable: false } => "is switched off",
        _ => null,
    };

    static Node? Clickable(Node? node) =>
        Input.FindHandler<IPointerClickHandler>(node) ?? Input.FindHandler<IPointerDownHandler>(node);

    static Aim? At(Node target)
    {
        var area = Sight.Clip(target.WorldRect, target);
        if (area.IsEmpty)
            return null;

        var control = Clickable(target);
        var points = Shares.SelectMany(y => Shares.Select(x => new Aim(area.Min + area.Size * new Vector2(x, y))));
        return points.FirstOrDefault(aim => control is not null && Clickable(Input.HitTest(aim.Point)) == control)
            ?? points.FirstOrDefault(aim => IsInLine(Input.HitTest(aim.Point), target));
    }

    static bool IsInLine(Node? hit, Node target) => hit is not null && (hit.IsWithin(target) || target.IsWithin(hit));

    static Aim? AfterScrolling(Node target)
    {
        var views = Sight.Ancestors(target).Select(node => node.Get<ScrollView>()).OfType<ScrollView>()
            .Select(view => (View: view, Before: view.Content.AnchoredPosition)).ToList();
        views.ForEach(scrolled => scrolled.View.ScrollIntoView(target));
        var aim = At(target);
        if (aim is null)
            views.ForEach(scrolled => scrolled.View.Content.AnchoredPosition = scrolled.Before);
        return aim;
    }
}
