namespace Corvane.Client.Dialogs;

/// <summary>The dressing that notices of awards and announcements share.</summary>
static class GoodNews
{
    const float ButtonWidth = 220;

    /// <summary>A band of the given height, with something lit from behind in its middle.</summary>
    public static Node Spotlight(float height, Node subject) =>
        Layers.Of(Celebration.Halo(height + 12, Palette.Gold), subject.AlignSelf(Alignment.MiddleCenter)).Height(height);

    /// <summary>An icon on a gold disc.</summary>
    public static Node Medallion(Glyph icon, float side = 96) =>
        Row.Centered(Pictures.Icon(icon, side * 0.56f, Palette.TextOnGold)).Named("Medallion").Size(side)
            .Background(Textures.Box(Palette.Gold, Palette.Paper, side / 2, 4));

    /// <summary>The foot of a notice that has a single button.</summary>
    public static Node Action(Node button) => Dialog.Actions(button.MinWidth(ButtonWidth)).Align(Alignment.MiddleCenter);

    /// <summary>Plays a sound when the node first appears.</summary>
    public static Node Heralded(this Node node, string sound) => node.With(new OnStartedSFX { sound = sound });
}
