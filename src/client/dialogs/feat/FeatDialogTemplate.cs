using SkiaSharp;

namespace Corvane.Client.Dialogs;

static class FeatDialogTemplate
{
    static readonly Texture halo = Textures.From(new(100, 100), (canvas, box) =>
    {
        SKColor gold = Palette.Gold;
        using var light = Paints.Radial(new(box.MidX, box.MidY), box.Width / 2, gold.WithAlpha(200), gold.WithAlpha(0));
        for (var ray = 0; ray < 18; ray++)
            canvas.DrawArc(box, ray * 20 - 5, 10, useCenter: true, light);
    });

    /// <summary>A feat card in the middle of a burst of rays.</summary>
    internal static Node Showcase(out FeatCard card, float width) =>
        Column.Centered(
            Pictures.Of(halo, width * 1.6f, width * 1.6f).Pin(Alignment.MiddleCenter),
            CardTemplates.Feat(out card, width)).Height(width * 1.6f);

    [Template(FeatDialogController.Template)]
    static Node Build() => Build(new FeatDialogView());

    static Node Build(FeatDialogView view) =>
        Dialog.Frame(view, "feat-dialog-title", 560,
                Showcase(out view.featCardDisplay, 230),
                Texts.Title(out view.collectionName).Centered(),
                Texts.Dim(out view.featDescription).Centered().MinHeight(52),
                Dialog.Actions(Buttons.Primary("feat-dialog-rewards").OnClick(view.OnClosePressed)))
            .Bind("DialogPanel", out view.window).With(new OnStartedSFX { sound = Sounds.Fanfare });
}
