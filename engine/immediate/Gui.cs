namespace Lanterns.Engine;

/// <summary>
/// Immediate-mode controls: each call shows one for this frame and tells what the pointer did to it.
/// Rectangles are pixels from the TOP left of the screen, or of the scroll view they are in.
/// </summary>
public sealed class Gui
{
    /// <summary>The height of a line of text, in font sizes.</summary>
    public const float LineHeight = TextBlock.LineHeight;

    private const float ClickSlack = 12, WheelStep = 60, ScrollbarWidth = 10;

    private static readonly Color Face = new(0.13f, 0.12f, 0.18f, 0.85f), PressedFace = new(0.35f, 0.33f, 0.45f, 0.95f), Knob = new(0.85f, 0.85f, 0.9f);
    private static readonly Font Lettering = Font.Named("Arial");

    // Kept from frame to frame, so that an unchanged text is not shaped again.
    private readonly List<Widget> widgets = [];
    private int used;
    private Rect clip;
    private Vector2 offset;
    private Rect? pressed;

    internal Gui()
    {
    }

    /// <summary>The skin's size of text, for controls that are given no style.</summary>
    public float FontSize { get; set; } = 16;

    /// <summary>The skin's look of a button, to copy and change.</summary>
    public GuiStyle ButtonStyle => new(FontSize, Anchor.MiddleCenter);

    /// <summary>The skin's look of a label, to copy and change.</summary>
    public GuiStyle LabelStyle => new(FontSize, Anchor.UpperLeft);

    /// <summary>The pointer in this interface's coordinates.</summary>
    public static Vector2 Pointer => new(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);

    public void Label(Rect rect, string text, GuiStyle? style = null) =>
        Show(rect, Color.Clear, text, style?.Alignment ?? Anchor.UpperLeft, style?.FontSize ?? FontSize);

    /// <summary>True in the frame in which it is clicked. Without a label it is invisible.</summary>
    public bool Button(Rect rect, string? label = null, GuiStyle? style = null)
    {
        bool held = IsHeld(rect);
        if (label is not null)
        {
            Show(rect, held ? PressedFace : Face, label, style?.Alignment ?? Anchor.MiddleCenter, style?.FontSize ?? FontSize);
        }

        return held && Input.Fingers[0] is { Ended: true, Cancelled: false };
    }

    /// <summary>A button that flips a value.</summary>
    public bool Toggle(Rect rect, bool value, string label, GuiStyle? style = null) => value ^ Button(rect, label, style);

    /// <summary>Gives the value, changed while the knob is dragged.</summary>
    public float Slider(Rect rect, float value, float min, float max)
    {
        float knobWidth = rect.Height / 2, travel = rect.Width - knobWidth;
        if (Input.PointerPressed && OnScreen(rect).Contains(Pointer))
        {
            pressed = rect;
        }

        if (pressed == rect)
        {
            value = MathUtil.Lerp(min, max, (Pointer.X - OnScreen(rect).X - knobWidth / 2) / (travel - 1));
        }

        Show(Rect.Around(rect.Center, new(rect.Width, rect.Height / 3)), Face);
        Show(rect with { X = rect.X + travel * MathUtil.InverseLerp(min, max, value), Width = knobWidth }, Knob);
        return value;
    }

    /// <summary>Opens a window on taller content, scrolled by dragging or the wheel, and gives the new scroll position.</summary>
    public Vector2 BeginScrollView(Rect view, Vector2 position, Rect content)
    {
        if (view.Contains(Pointer))
        {
            position.Y += (Input.PointerHeld ? Input.Fingers[0].Delta.Y : 0) - Input.Scroll.Y * WheelStep;
        }

        position = Vector2.Clamp(position, Vector2.Zero, Vector2.Max(content.Size - view.Size, Vector2.Zero));
        Show(view, Face);
        if (content.Height > view.Height)
        {
            float share = view.Height / content.Height;
            Show(new(view.Right - ScrollbarWidth, view.Y + position.Y * share, ScrollbarWidth, view.Height * share), Knob);
        }

        (clip, offset) = (view, view.Min - content.Min - position);
        return position;
    }

    public void EndScrollView() => (clip, offset) = (Screen.Bounds, default);

    internal void BeginFrame()
    {
        used = 0;
        pressed = Input.Fingers.Count == 0 ? null : pressed;
        EndScrollView();
    }

    internal void Draw(Painter painter)
    {
        for (int i = 0; i < used; i++)
        {
            var widget = widgets[i];
            painter.PushClip(FromBottom(widget.Clip));
            painter.DrawSprite(Sprite.White, FromBottom(widget.Rect), Matrix4x4.Identity, widget.Fill);
            widget.Text.Draw(painter, FromBottom(widget.Rect), Matrix4x4.Identity, Color.White, Color.White);
            painter.PopClip();
        }
    }

    private static Rect FromBottom(Rect rect) => rect with { Y = Screen.Height - rect.Y - rect.Height };

    private Rect OnScreen(Rect rect) => Rect.Between(rect.Min + offset, rect.Max + offset);

    /// <summary>Whether the pointer came down on the rectangle and has stayed put: a drag is not a click.</summary>
    private bool IsHeld(Rect rect) => Input.Fingers is [var finger, ..]
        && OnScreen(rect).Intersect(clip).Contains(Pointer)
        && Vector2.Distance(finger.StartPosition, finger.Position) < ClickSlack;

    private void Show(Rect rect, Color fill) => Show(rect, fill, "", Anchor.MiddleCenter, FontSize);

    private void Show(Rect rect, Color fill, string text, Anchor alignment, float fontSize)
    {
        if (used == widgets.Count)
        {
            widgets.Add(new());
        }

        var widget = widgets[used++];
        (widget.Rect, widget.Clip, widget.Fill) = (OnScreen(rect), clip, fill);
        (widget.Text.Text, widget.Text.Alignment, widget.Text.FontSize) = (text, alignment, fontSize);
        widget.Text.SmallestSize = alignment == Anchor.MiddleCenter ? fontSize / 2 : null;
    }

    private sealed class Widget
    {
        public Rect Rect { get; set; }

        public Rect Clip { get; set; }

        public Color Fill { get; set; }

        public TextBlock Text { get; } = new() { Font = Lettering, Wrap = true, OutlineWidth = 1.5f };
    }
}
