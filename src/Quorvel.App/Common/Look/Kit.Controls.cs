namespace Nimbrasoft.Quorvel.App.Common;

// Controls. Their names are what analytics and tests know them by.
public static partial class Kit
{
    private const float OptionHeight = 10;

    /// <summary>Makes any named object a button that sinks, clicks and is reported.</summary>
    public static SceneObject Clickable(this SceneObject item, Action? onClick) =>
        item.With(new Button(onClick), new CustomButton(), new ButtonClickEvent(item.Name));

    /// <summary>A stitched pill with a translated label, and before that an icon if one is named. It is green unless told otherwise.</summary>
    public static SceneObject Button(string name, string key, Action? onClick, Color? color = null, float width = 46, string? icon = null)
    {
        var ink = Theme.TextOn(color ?? Theme.Go);
        var iconRoom = icon is null ? 0 : 7;
        var label = Label(key, width - 8 - iconRoom, 9, 5.4f).Bold().Inked(ink).At(iconRoom / 2f, 0.4f);
        var pill = Pill(name, onClick, color, width).Containing(label);
        return icon is null ? pill : pill.Containing(Picture(Art.Icon(icon), 5.6f, ink).At(Anchor.Left, 7.6f, 0.4f));
    }

    /// <summary>A stitched pill to put anything on. The middle of its face is 0.4 units above its own.</summary>
    public static SceneObject Pill(string name, Action? onClick, Color? color = null, float width = 46, float height = Theme.ButtonHeight) =>
        Surface(Art.Pill, width, height, color ?? Theme.Go)
            .Named(name)
            .Containing(Surface(Art.PillStitches, 0, 0, Theme.TextOn(color ?? Theme.Go).WithAlpha(0.55f)).Stretched())
            .Clickable(onClick);

    /// <summary>A round button with one of assets/art/icons. It is paper unless told otherwise.</summary>
    public static SceneObject IconButton(string name, string icon, Action? onClick, Color? color = null, float size = 10) =>
        Disc(icon, color ?? Theme.Paper, size).Named(name).Clickable(onClick);

    public static SceneObject Disc(string icon, Color color, float size) => Picture(Art.Disc, size, color)
        .Containing(Picture(Art.Icon(icon), size * 0.6f, Theme.TextOn(color)).At(0, size * 0.03f));

    /// <summary>A translated text that opens a page.</summary>
    public static SceneObject Link(string name, string key, Action onClick, float width = Theme.ContentWidth) =>
        new SceneObject(name, Label(key, width, 9, 4.2f).Bold().Inked(Theme.Desk)).Sized(width, 9).Clickable(onClick);

    public static SceneObject YesNo(out YesNoPopup popup, string yesKey = "YesText", string noKey = "NoText")
    {
        popup = new YesNoPopup();
        return YesNo(popup.OnYesClick, popup.OnNoClick, yesKey, noKey).With(popup);
    }

    public static SceneObject YesNo(Action onYes, Action onNo, string yesKey = "YesText", string noKey = "NoText") =>
        Row(3, Button("NoButton", noKey, onNo, Theme.Stop, width: 32), Button("YesButton", yesKey, onYes, width: 32));

    /// <summary>A box and its tick, which the caller hands to a toggle.</summary>
    public static SceneObject TickBox(out SceneObject tick) =>
        Well(8, 8, Theme.Kraft).Containing(Well(6.8f, 6.8f, Color.White), Picture(Art.Icon("check"), 6, Theme.Go).As(out tick));

    public static SceneObject Dropdown(string name, Action<int> onChanged, float width = Theme.ContentWidth)
    {
        var caption = Value("Caption", width - 16, 9).Aligned(Anchor.Left).Docked(Anchor.Left, 4).Bind(out Text text);
        var dropdown = new Dropdown(text, OptionList);
        dropdown.ValueChanged += onChanged;
        return Card(width, 11)
            .Named(name)
            .Containing(caption, Picture(Art.Icon("down"), 5, Theme.Desk).Docked(Anchor.Right, -4))
            .With(dropdown, new ImageClickHandler());
    }

    public static SceneObject Spinner(float size = 14) => new SceneObject("BusyIndicator")
        .Sized(size)
        .Containing(Picture(Art.Icon("spinner"), size, Theme.Desk).As(out var wheel))
        .With(new BusyIndicator(wheel, timeStep: 0.1f, stepAngle: -45));

    /// <summary>The paper strip along the top of a screen. Dock its content to its left, middle or right.</summary>
    public static SceneObject TopBar(params ReadOnlySpan<SceneObject> content) =>
        Surface(Art.TopBar, 100, Theme.TopBarHeight + ViewTopBar.SpareHeight)
            .Named("TopBar")
            .Docked(Anchor.Top)
            .Blocking()
            .With(new ViewTopBar())
            .Containing(new SceneObject("Content", content).Stretched(3, ViewTopBar.SpareHeight, 3, 2));

    /// <summary>The lives, the time to the next one and the button that buys more: 44 units wide at most.</summary>
    public static SceneObject LivesCounter()
    {
        var add = new AddLivesButton();
        return Row(
            1,
            Picture(Art.Heart, 9),
            Value("Lives", 9, 9, Theme.HeadingSize).Bold().With(new LivesText()),
            Value("LivesTimer", 14, 6, 4.2f).With(new LivesTimer()),
            PlusButton("AddLivesButton", add.OnAddLivesClick).With(add));
    }

    /// <summary>The coins and, when it is given something to do, the button that buys more: 35 units wide with it.</summary>
    public static SceneObject CoinCounter(Action? onAdd)
    {
        var counter = Row(1, Picture(Art.Coin, 9), Value("Coins", 15, 9, Theme.HeadingSize).Bold().With(new Coins()));
        return onAdd is null ? counter : counter.Containing(PlusButton("AddCoinsButton", onAdd));
    }

    /// <summary>A note in the top right corner, over a dialog's dimmed screen, with the coins and the way to the store.</summary>
    public static SceneObject CoinNote()
    {
        var note = new BuyCoinsNoteButton();
        return Scrap(41, 13).Named("CoinNote").Docked(Anchor.TopRight, -1, -1).With(note).Containing(CoinCounter(note.OnBuyCoinsClick));
    }

    /// <summary>A paper pill that leads to the sign-in dialog, and reads "Profile" once the player has signed in.</summary>
    public static SceneObject SignInButton(float width = 46)
    {
        var signIn = new SignInBehaviour();
        return Pill("SignInButton", signIn.OnSignIn, Theme.Paper, width).With(signIn).Containing(
            Value("Caption", width - 15, 9, 5.4f).Bold().At(3.5f, 0.4f).Bind(out signIn.ProfileButtonText),
            Picture(Art.Icon("profile"), 5.6f, Theme.Ink).At(Anchor.Left, 7.6f, 0.4f));
    }

    /// <summary>A pill with a product's price, named by the product's id. It starts the purchase.</summary>
    public static SceneObject PriceButton(
        Product product, float width = 32, float height = Theme.ButtonHeight, Action? onPurchasing = null) =>
        Pill(product.Id, onPurchasing + (() => World.Current.Platform.Store.Purchase(product.Id)), width: width, height: height)
            .Containing(
                Value("Price", width - 5, height - 3, height * 0.46f, product.PriceText()).Bold().Inked(Color.White).At(0, 0.4f));

    private static SceneObject PlusButton(string name, Action onClick) =>
        new SceneObject(name, Disc("plus", Theme.Go, 7.5f)).Sized(9).Clickable(onClick);

    private static SceneObject OptionList(Dropdown dropdown)
    {
        var width = dropdown.SceneObject.Size.X;
        var options = dropdown.Options.Select((text, index) =>
            Well(width - 2, OptionHeight, index == dropdown.Value ? Theme.EmptyCell : Color.White)
                .Named($"Option {index}")
                .Containing(Value("Caption", width - 8, OptionHeight, text: text).Aligned(Anchor.Left))
                .With(new Button(() => dropdown.Choose(index)), new CustomButton()));
        return Card(width, dropdown.Options.Count * OptionHeight + 2).Containing(Column(0, [.. options]));
    }
}
