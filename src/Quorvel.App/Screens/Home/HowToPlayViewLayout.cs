/*
 * Builds the dialog in which HowToPlayView leafs, with one page per topic. Build fills the view's
 * Pages and both arrow fields, which ShowPage later switches on and off. The pages lie on top of
 * each other in one box, so they rely on the view to leave a single one active.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class HowToPlayViewLayout
{
    /// <summary>Each topic names a picture in assets/art/help, a heading and a text.</summary>
    private static readonly string[] Topics = ["Swipe", "Merge", "Target", "Boosters"];

    public static SceneObject Build(HowToPlayView view)
    {
        // Page takes the topic's position as its second argument, so the order of Topics is the
        // page order.
        view.Pages = [.. Topics.Select(Page)];
        var book = new SceneObject("Pages", view.Pages).Sized(Theme.ContentWidth, 106).Containing(
            Arrow("PreviousButton", "back", view.OnPreviousClicked).Docked(Anchor.BottomLeft).As(out view.PreviousButton),
            Arrow("NextButton", "next", view.OnNextClicked).Docked(Anchor.BottomRight).As(out view.NextButton));
        return Kit.Dialog("HowToPlayTitle", view.NavigateBack, book);
    }

    private static SceneObject Page(string topic, int index)
    {
        // "Swipe" gives the picture help/swipe and the text keys HowToSwipeTitle and
        // HowToSwipeText.
        var content = Kit.Column(
            2.5f,
            Kit.Picture(Art.At($"help/{topic.ToLowerInvariant()}"), Theme.ContentWidth),
            Kit.Label($"HowTo{topic}Title", Theme.ContentWidth, 8, Theme.HeadingSize).Bold().Inked(Theme.Desk),
            Kit.Label($"HowTo{topic}Text", Theme.ContentWidth, 30, 4.2f).Aligned(Anchor.Top));
        // One dot per topic, fixed at build time: page 1 has its second dot large.
        var dots = Topics.Select((_, dot) => Dot(isCurrent: dot == index));
        return Kit.Layer($"{topic}Page", content.Docked(Anchor.Top), Kit.Row(2, [.. dots]).At(Anchor.Bottom, 0, 6))
            .With(new Animator(new Clip(0.2f).Fade(content, (0, 0.2f), (0.2f, 1))));
    }

    private static SceneObject Arrow(string name, string icon, Action onClick) =>
        Kit.IconButton(name, icon, onClick, Theme.Go, size: 12);

    private static SceneObject Dot(bool isCurrent) =>
        isCurrent ? Kit.Picture(Art.Dot, 4, Theme.Desk) : Kit.Picture(Art.Dot, 2.8f, Theme.Kraft);
}
