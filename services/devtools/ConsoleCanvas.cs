/*
 * Assembles the console's object tree: a panel with a scroll view, a clear button and a collapse
 * toggle. Build only describes the tree, and its caller spawns it. The text component comes from
 * the caller, who goes on writing to it, while the two callbacks carry clicks back. No state is
 * kept here beyond the shared font, sizes and colours.
 */
namespace Scripts_Ondrel.Debuging;

/// <summary>The log console's interface. It is built in code, so that the console needs nothing from the game.</summary>
internal static class ConsoleCanvas
{
    private const float FontSize = 14, Inset = 30, BarWidth = 20, BarSpacing = -3;

    private static readonly Font Lettering = Font.Named("Arial");
    private static readonly Color Paper = new(1, 1, 1, 55 / 255f), Bar = new(1, 1, 1, 100 / 255f);
    private static readonly Color Handle = Color.Hex(0x646464), Button = new(0, 0, 0, 115 / 255f);

    public static SceneObject Build(UiText text, Action clear, Action<bool> collapse) => new("Canvas")
    {
        Components = [new Canvas { SortingOrder = 10000, ReferenceSize = new(743, 464), Fit = CanvasFit.Blend, Blend = 0.5f }],
        Children = [new("Panel") { Components = [UiRect.Stretch(Inset)], Children = [ScrollView(text), ClearButton(clear), CollapseToggle(collapse)] }],
    };

    /// <summary>
    /// Styles the caller's text in place. Wrapping is off, so a long line runs on to the right and
    /// is reached with the horizontal bar.
    /// </summary>
    private static SceneObject ScrollView(UiText text)
    {
        (text.Font, text.FontSize, text.Color, text.Alignment, text.Wrap, text.BlocksPointer) =
            (Lettering, FontSize, Color.Black, Anchor.UpperLeft, false, false);
        // Anchors and pivot all lie at (0, 1), the upper left corner, so the content grows to the
        // right and downwards while its first line keeps its place.
        var content = new SceneObject("Content")
        {
            Components =
            [
                new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY },
                new UiStack { Axis = Axis.Vertical, Padding = new(3, 3, 3, 0) },
                new UiFitter(),
            ],
            Children = [new("Text") { Components = [new UiRect(), text] }],
        };
        var viewport = new SceneObject("Viewport") { Components = [UiRect.Stretch(), new UiImage(), new UiMask { ShowGraphic = false }], Children = [content] };
        // The spacing is negative, so the viewport gives up 20 - 3 = 17 units at the bottom and at
        // the right, and each 20-unit bar overlaps it by 3.
        viewport.Rect().SetOffsets(new(0, BarWidth + BarSpacing), new(-BarWidth - BarSpacing, 0));

        // Lies along the bottom edge, 20 high. The offset of -20 ends it short of the right edge,
        // which leaves the corner where the bars would meet free.
        var across = Scrollbar(Axis.Horizontal, "Sliding Area Horizontal", Vector2.Zero, Vector2.UnitX, default, new(-BarWidth, BarWidth));
        // Stands at the right edge, 20 wide, and starts 20 above the bottom for the same reason.
        var upright = Scrollbar(Axis.Vertical, "Scrollbar VertSliding Area Verticalical", Vector2.UnitX, Vector2.One, new(-BarWidth, BarWidth), default);
        var scroller = new UiScrollView
        {
            Content = content.Rect(),
            Viewport = viewport.Rect(),
            Elasticity = 0.1f,
            HorizontalBar = across,
            VerticalBar = upright,
        };
        return new("Scroll View")
        {
            Components = [UiRect.Stretch(Inset), new UiImage { Color = Paper }, scroller],
            Children = [viewport, across.Owner, upright.Owner],
        };
    }

    /// <summary>
    /// Returns the component and not its object: the scroll view needs the component for its bars
    /// and reaches the object through Owner to make it a child.
    /// </summary>
    private static UiScrollbar Scrollbar(Axis axis, string areaName, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var handle = new SceneObject($"Handle {axis}").With(UiRect.Stretch(), new UiImage { Color = Handle });
        var bar = new SceneObject($"Scrollbar {axis}")
        {
            Components = [UiRect.Between(anchorMin, anchorMax), new UiImage { Color = Bar }],
            Children = [new(areaName) { Components = [UiRect.Stretch()], Children = [handle] }],
        };
        bar.Rect().SetOffsets(offsetMin, offsetMax);
        return bar.Add(new UiScrollbar { Axis = axis, Handle = handle.Rect() });
    }

    private static SceneObject ClearButton(Action clear)
    {
        var face = new UiImage { Color = Button };
        return new("ClearButton")
        {
            Components = [AlongTop(0.8f, 80), face, new UiButton { TargetGraphic = face, OnClick = clear }],
            Children = [Label("Text", "ClearLog", UiRect.Stretch())],
        };
    }

    private static SceneObject CollapseToggle(Action<bool> collapse)
    {
        var checkmark = new SceneObject("Checkmark").With(UiRect.At(0, 0, 10, 10), new UiImage { Color = Color.Black });
        // IsOn is set before the callback is attached, so building the toggle does not call it.
        // The value has to match the Collapse = true that CustomConsole sets before it calls
        // Build.
        var toggle = new UiToggle { IsOn = true, Checkmark = checkmark };
        toggle.Changed += collapse;
        return new("CollapseTogle")
        {
            Components = [AlongTop(0.95f, 90), toggle],
            Children =
            [
                new("Background") { Components = [UiRect.At(Anchor.MiddleLeft, 10, 0, 20, 20), new UiImage()], Children = [checkmark] },
                Label("Lable", "Collapse", UiRect.At(12, 0, 66, 20)),
            ],
        };
    }

    /// <summary>
    /// Hangs a box 24 high from the top edge, centred on x as a fraction of the parent's width: 0.8
    /// with a width of 80 reaches 40 units to either side of the 80% mark.
    /// </summary>
    private static UiRect AlongTop(float x, float width) =>
        new() { AnchorMin = new(x, 1), AnchorMax = new(x, 1), Pivot = new(0.5f, 1), SizeDelta = new(width, 24) };

    private static SceneObject Label(string name, string text, UiRect rect) =>
        new SceneObject(name).With(rect, new UiText { Text = text, Font = Lettering, FontSize = FontSize, Wrap = false });
}
