/*
 * Builds one frame for every kind of announcement. The collection panel, the spinner and the main
 * text start hidden, so that nothing empty shows before the controller has chosen or loaded its
 * content.
 */
namespace Corvane.Client.Dialogs;

static class AnnouncementDialogTemplate
{
    [Template(AnnouncementDialogController.Template)]
    static Node Build()
    {
        var view = new AnnouncementDialogView();
        // The header is bound by the name "Title", so the frame must hold a node so named; the
        // controller replaces its text for a new collection.
        return Dialog.Frame(view, "announcement", 600,
                GoodNews.Spotlight(160, GoodNews.Medallion(Glyph.Bullhorn, 88)).Bind(out view.emblem),
                Panels.Well(
                        GoodNews.Spotlight(168, Pictures.Slot(out view.collectionIcon, 96, 96)),
                        Texts.Heading(out view.collectionName).Centered().Ellipsis(2),
                        Row.Centered(Buttons.Plain("announcement-preview", Glyph.Eye).OnClick(view.OnVaultPreviewPressed)))
                    .Hidden().Bind(out view.collectionRowContainer),
                Indicators.Spinner().Hidden().Bind(out view.spinner),
                Texts.Body(out view.mainText).Centered().Hidden(),
                GoodNews.Action(Buttons.Primary("ok").OnClick(view.OnClosePressed)))
            .Bind("Title", out view.header).Heralded(Sounds.Notification);
    }
}
