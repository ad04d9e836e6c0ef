/*
 * Assembles the object tree of a message box and hands its parts to a WarningPanel, which holds
 * references to the texts, picture, ring, toggle and buttons. Build makes the parts first, then
 * stacks them on the board, then puts the board over a shade under one root. That root carries the
 * fading group, the animator and the panel, so the clips address it as "" and the board as "Body";
 * renaming the board would part it from its scaling.
 */
using Kelto;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Startup;

/// <summary>The message box: a column of parts, all hidden until asked for, on a board that grows to hold them.</summary>
public static class MessageBox
{
    /// <summary>
    /// Text gets what the margins leave of the board: 660 - 2 * 52 = 556.
    /// </summary>
    private const float Width = 660, Margin = 52, TextWidth = Width - 2 * Margin;
    private const float ButtonSize = 128;

    /// <summary>
    /// Built on first use and then shared by later boxes. Both triggers act from Any, so a box can
    /// be told to hide while it is still opening. Closing leaves the board at 0.6 of its size,
    /// where Opening picks it up, overshoots to 1.06 at 0.18 s and settles at 1.
    /// </summary>
    private static AnimatorGraph Graph => field ??= new AnimatorGraph().Trigger("Show").Trigger("Hide")
        .State(new Clip("Closed", 0.1).Fade("", (0, 0)))
        .State(new Clip("Opening", 0.3).Fade("", (0, 0), (0.15, 1)).Scale("Body", (0, 0.6), (0.18, 1.06), (0.3, 1)))
        .State(new Clip("Closing", 0.25).Fade("", (0.05, 1), (0.25, 0)).Scale("Body", (0, 1), (0.07, 1.05), (0.25, 0.6)))
        .Transition(AnimatorGraph.Any, "Opening", When.Trigger("Show"))
        .Transition(AnimatorGraph.Any, "Closing", When.Trigger("Hide"));

    [TemplateRecipe(WarningPanel.TemplatePath)]
    public static SceneObject Build()
    {
        var title = Line("Title", 42);
        var message = Line("Message", 36);
        var picture = Kit.TapArea("Picture", UiRect.At(0, 0, 300, 230)).Hidden();
        var indicator = Kit.Picture("Indicator", "ui/kit/ring", UiRect.At(0, 0, 96, 96)).Hidden();
        var toggle = CheckBox(out var toggleText).Hidden();
        var cancel = Kit.Button("Cancel", "close", Tint.Red, UiRect.At(0, 0, ButtonSize, ButtonSize)).Hidden();
        var accept = Kit.Button("Accept", "check", Tint.Green, UiRect.At(0, 0, ButtonSize, ButtonSize)).Hidden();
        // The row itself stays active and only its buttons are hidden. With both shown it takes
        // 128 + 90 + 128 = 346 of the 556 units.
        var buttons = Kit.Group("Buttons", UiRect.At(0, 0, 0, 0), cancel, accept).With(Stack(Axis.Horizontal, 90, default), new UiFitter());
        // The order of the children is their order down the column. The fitter leaves the width at
        // 660 and changes only the height.
        var body = Kit.Panel("Body", UiRect.At(0, 0, Width, 300), title, picture, message, indicator, toggle, buttons)
            .With(Stack(Axis.Vertical, 24, new(Margin, Margin, 62, 46)), new UiFitter { Horizontal = false });

        // Line has already given the title Palette.Ink, so its own colour must be set afterwards.
        title.Require<UiText>().Color = Palette.Danger;
        var (image, ring) = (picture.Require<UiImage>(), indicator.Require<UiImage>());
        (image.Color, image.Mode) = (Color.White, ImageMode.Fit);
        (ring.Color, ring.Fill) = (Palette.Settings, ImageFill.Radial);

        var animator = new Animator { Graph = Graph, UnscaledTime = true };
        var shade = Kit.Group("Shade", UiRect.Stretch()).With(new UiImage { Color = Palette.Shade });
        return Kit.Group(WarningPanel.TemplatePath, UiRect.Stretch(), shade, body).With(new UiGroup { Alpha = 0 }, animator, new WarningPanel
        {
            animator = animator,
            panel = body.Rect(),
            tigle_text = title.Require<UiText>(),
            warning_text = message.Require<UiText>(),
            image = image,
            process_indicator = ring,
            toggle = toggle.Require<UiToggle>(),
            toggle_text = toggleText,
            accept_button = accept.Require<UiButton>(),
            cancel_button = cancel.Require<UiButton>(),
        });
    }

    private static UiStack Stack(Axis axis, float spacing, Insets padding) =>
        new() { Axis = axis, Spacing = spacing, Padding = padding, ChildAlignment = Anchor.MiddleCenter, ExpandChildren = false };

    private static SceneObject Line(string name, float size) => Kit.Group(name, UiRect.At(0, 0, TextWidth, size))
        .With(new UiText { FontSize = size, Color = Palette.Ink, Alignment = Anchor.MiddleCenter, Wrap = true }, new UiFitter { Horizontal = false })
        .Hidden();

    /// <summary>
    /// The tick is both a child of the box and the toggle's Checkmark. The label is 426 wide and
    /// shifted 44 to the right, which leaves the left end to the box.
    /// </summary>
    private static SceneObject CheckBox(out UiText label)
    {
        var tick = Kit.Picture("Tick", "ui/buttons/round-green", UiRect.Stretch(), Kit.Icon("check", UiRect.Stretch(12)));
        var box = Kit.Picture("Box", "ui/buttons/round-cream", UiRect.At(Anchor.MiddleLeft, 56, 0, 72, 72), tick);
        var words = Kit.Text("Label", "", UiRect.At(44, 0, TextWidth - 130, 60), 30);
        label = words.Require<UiText>();
        return Kit.Pressable("Toggle", UiRect.At(0, 0, TextWidth, 92), new UiToggle { Checkmark = tick }, Kit.Well("Face", UiRect.Stretch(), box, words));
    }
}
