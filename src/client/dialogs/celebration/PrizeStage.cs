namespace Corvane.Client.Dialogs;

/// <summary>The frame of a dialog in which a prize is revealed: a bare table, with content that is scaled to suit it.</summary>
public sealed class PrizeStage(Node content, float maxScale) : Component
{
    const float Margin = 48;

    /// <param name="content">Needs a size of its own.</param>
    public static Node Of(DialogView view, Node content, float maxScale, params Node[] controls) => Dialog.Stage(view,
    [
        new Node("Stage").Background(Textures.Ground).Fill()
            .Holding(content.Pin(Alignment.MiddleCenter)).With(new PrizeStage(content, maxScale)),
        .. controls,
    ]);

    public static Node CloseButton(DialogView view) =>
        Dialog.CloseButton(view.OnClosePressed).Pin(Alignment.UpperRight, -24, -24);

    /// <summary>Room for one card at that scale. The card goes under <paramref name="holder"/>, over the light.</summary>
    public static Node Spotlight(out Node holder, out Celebration celebration, float scale) =>
        new Node("Spotlight").Size(Metrics.Card * scale).Holding(
            Celebration.Build(out celebration, 500 * scale),
            holder = new Node("Holder") { LocalScale = new(scale) }.Size(Metrics.Card).Pin(Alignment.MiddleCenter));

    /// <summary>Gives a pooled card the picture that stays sharp at the size of a spotlight.</summary>
    public static void Sharpen(CorvaneCard card)
    {
        if (card.kind is { Published: true } kind)
            card.MakeSpriteRequest(kind.ImageLarge, card.cardIcon, kind.ImageLargeURL, kind.Image, kind.ImageURL);
    }

    protected override void OnActivated() => OnLateFrame();

    protected override void OnLateFrame()
    {
        var room = (Node.Size - new Vector2(Margin)) / content.Size;
        content.LocalScale = new(new Vector2(Math.Clamp(Math.Min(room.X, room.Y), 0.1f, maxScale)), 1);
    }
}
