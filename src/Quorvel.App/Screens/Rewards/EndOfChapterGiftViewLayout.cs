/*
 * Builds the scene tree of the gift dialog and, through the As calls, fills the fields that
 * EndOfChapterGiftView works with. The view relies on the shape made here: cells in index order,
 * each with its landing place as child 0 and its count as child 1. Two sets of animators share the
 * boxes: one on each box pulses the parcel inside it, and one on their parent holds an opening
 * clip per box. They start disabled, and the view sets them going.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class EndOfChapterGiftViewLayout
{
    private const float BoxSpacing = 24;
    private const float BoxesY = 2;
    /// <summary>
    /// In the same coordinates as BoxesY, while the clips work with offsets: the way down is -28 -
    /// 2 = -30.
    /// </summary>
    private const float OpenedBoxY = -28;

    public static SceneObject Build(EndOfChapterGiftView view)
    {
        view.GiftPopEffect = () => Effects.Sparks(radius: 12, count: 8);
        view.GiftStarsEffect = Fountain;
        // The dialog gets no close handler; the player leaves through OkButton, which calls the
        // view's Close.
        return Kit.Dialog(
            "GiftTitle",
            onClose: null,
            new SceneObject(
                "Table",
                Heading("EndOfChapterGiftText", out view.EndOfChapterGiftText),
                Heading("LevelOneWinningChapterGiftText", out view.LevelOneWinningChapterGiftText).Hidden(),
                Heading("EnjoyYourGiftText", out view.EnjoyYourGiftText).Hidden(),
                Heading("EnjoyQuorvelText", out view.EnjoyQuorvelText).Hidden(),
                Kit.Caption("ChooseYourGiftText").At(0, -40).As(out view.ChooseYourGiftText),
                Boxes(view).As(out view.GiftBoxImagesParent),
                Kit.Column(1.5f, GiftRow(view, 0), GiftRow(view, 1)).At(0, 15),
                Kit.Layer("Content").As(out view.Content),
                Kit.Button("OkButton", "OkText", view.Close).Docked(Anchor.Bottom).Hidden().As(out view.OkButton))
                .Sized(Theme.ContentWidth, 112));
    }

    /// <summary>
    /// The headings share one place at the top, so no two may be visible together; EnterStage in
    /// the view sees to that.
    /// </summary>
    private static SceneObject Heading(string key, out SceneObject heading) =>
        Kit.Label(key, Theme.ContentWidth, 14, Theme.HeadingSize).Bold().Docked(Anchor.Top, 0, 1).As(out heading);

    /// <summary>
    /// Row 0 creates cells 0 to 2 and row 1 cells 3 to 5. The order of the two children in a cell
    /// must stay, because the view finds them by index.
    /// </summary>
    private static SceneObject GiftRow(EndOfChapterGiftView view, int row) => Kit.Row(
            1.5f,
            [.. Enumerable.Range(row * EndOfChapterGiftView.CellsPerRow, EndOfChapterGiftView.CellsPerRow).Select(index =>
                Kit.Well(21.5f, 26).Named($"Gift {index}").As(out view.GiftItems[index]).Containing(
                    new SceneObject("Place").At(0, 3),
                    Kit.Row(0.3f, Kit.Word("Times", text: "×"), Kit.Word("Amount", 5.4f).Bold()).At(0, -9.3f)))])
        .Hidden()
        .As(out view.RowGiftsPanels[row]);

    private static SceneObject Boxes(EndOfChapterGiftView view)
    {
        var boxes = view.GiftBoxImages;
        var lids = new SceneObject[boxes.Length];
        var rays = Effects.Rays(72).At(0, BoxesY);
        var parent = Kit.Layer("GiftBoxes", rays);
        for (var i = 0; i < boxes.Length; i++)
        {
            // A copy made in each pass for the click handler. Capturing i itself would make all
            // boxes report 4, its value after the loop plus one.
            var number = i + 1;
            // The boxes stand at -24, 0 and 24.
            parent.Add(Box(number, () => view.SelectGiftBox(number), out lids[i]).At((i - 1) * BoxSpacing, BoxesY).As(out boxes[i]));
        }

        var animator = new Animator { Enabled = false };
        // This needs a second loop: each opening clip also shrinks the other boxes, so all must
        // exist, and Opening reads the position that the first loop has set.
        foreach (var (index, box) in boxes.Index())
        {
            // The rays already stand in the middle, so they need only the vertical part of the
            // box's way.
            var opening = Opening(box, lids[index]).MoveY(rays, (0, 0), (0.6f, OpenedBoxY - BoxesY)).Scale(rays, (0, 1), (0.6f, 0.6f));
            // The boxes not chosen shrink to nothing in 0.3 seconds, half the time the chosen one
            // needs to reach the middle.
            animator[EndOfChapterGiftView.SelectionAnimation(index + 1)] =
                boxes.Except([box]).Aggregate(opening, (clip, other) => clip.Scale(other, (0, 1), (0.3f, 0, Curve.In)));
        }

        return parent.With(animator);
    }

    private static SceneObject Box(int number, Action onClick, out SceneObject lid)
    {
        var parcel = new SceneObject(
            "Parcel",
            Kit.Picture(Art.At($"rewards/gift-box-{number}"), 19).At(0, -4.5f),
            Kit.Picture(Art.At($"rewards/gift-lid-{number}"), 21.3f).At(0, 7).As(out lid));
        // The pulse moves the parcel and the opening moves the box around it, so the two clips do
        // not write to the same object. The motion ends at 0.8 of 0.9 seconds, which leaves a
        // short rest before the next box.
        var pulse = new Clip(0.9f)
            .Scale(parcel, (0, 1), (0.2f, 1.14f), (0.6f, 1.14f), (0.8f, 1))
            .MoveY(parcel, (0, 0), (0.2f, 2.5f, Curve.Out), (0.6f, 2.5f), (0.8f, 0, Curve.In))
            .Turn(parcel, (0.15f, 0), (0.27f, 6), (0.41f, -6), (0.55f, 4), (0.68f, 0));
        // DisabledOpacity of 1 keeps the boxes from fading when EnterStage disables their buttons.
        return new SceneObject($"GiftBox{number}", parcel)
            .Sized(22, 26)
            .Clickable(onClick)
            .Tune<Button>(button => button.DisabledOpacity = 1)
            .With(new Animator(pulse) { Enabled = false });
    }

    /// <summary>The box slides down to the middle, rattles, and throws off its lid.</summary>
    private static Clip Opening(SceneObject box, SceneObject lid) => new Clip(1.45f)
        .MoveX(box, (0, 0), (0.6f, -box.AnchoredPosition.X))
        .MoveY(box, (0, 0), (0.6f, OpenedBoxY - BoxesY))
        .Scale(box, (0, 1), (0.6f, 1.2f))
        .Turn(box, (0.6f, 0), (0.7f, 7), (0.8f, -7), (0.9f, 7), (1, 0))
        .MoveX(lid, (1, 0), (1.45f, 18.5f, Curve.Linear))
        .MoveY(lid, (1, 0), (1.18f, 9, Curve.Out), (1.45f, -9.5f, Curve.In))
        .Turn(lid, (1, 0), (1.45f, -24));

    /// <summary>
    /// Emits until the view turns Loop off, once the gift has been paid.
    /// </summary>
    private static SceneObject Fountain() => new SceneObject("GiftStarsEffect", Effects.Confetti(40)).Sized(14, 0).With(
        new ParticleSystem(new ParticleMaterial(Art.Starlet, Theme.Festive))
        {
            Loop = true,
            Rate = 22,
            Lifetime = (0.9f, 1.4f),
            Speed = (40, 75),
            Direction = (55, 125),
            Gravity = 80,
            Size = (2, 4),
            Spin = (-200, 200),
        });
}
