/*
 * Creates canvases and fills them with texts, buttons, input fields, toggles, stacks and scroll
 * views. The element helpers all go through AddObject, which spawns an object under its parent;
 * components are added afterwards. Helpers that take anchors also place the element, while the
 * others leave its rectangle as created. An instance merely holds one root that fills a canvas,
 * and the static helpers work without it.
 */
namespace Kelto;

/// <summary>Builds plain interfaces from code. The developers' windows derive from it.</summary>
public class CanvasConstructor
{
    protected static readonly Color ButtonColor = Color.Hex(0xbec8c8);

    private static readonly Color FlagOnColor = Color.Hex(0x96dca0), FlagOffColor = Color.Hex(0xd7a0a0);
    private static readonly Color ScrollColor = new(0.8f, 0.8f, 0.8f, 0.3f);

    // Anchors as (min x, min y, max x, max y).
    private static readonly Vector4 WholeParent = new(0, 0, 1, 1), TopEdge = new(0, 1, 1, 1);

    /// <summary>A window root that fills the canvas.</summary>
    public CanvasConstructor(string nameObj, UiRect canvasRect)
    {
        // The default rectangle has no offset and adds no size, so the root's edges stay on those
        // of the canvas.
        baseObject = AddObject(nameObj, canvasRect, WholeParent, default, 0.5f, 0.5f);
        baseTran = baseObject.Rect();
    }

    /// <summary>
    /// Reading ServiceContainer.canvas creates the service canvas if there is no living one.
    /// </summary>
    public CanvasConstructor(string nameObj) : this(nameObj, ServiceContainer.canvas)
    {
    }

    /// <summary>
    /// Looked up on first use, then shared by the texts made here.
    /// </summary>
    public static Font defaultFont => field ??= Font.Named("Arial");

    public SceneObject baseObject { get; }

    public UiRect baseTran { get; }

    public static Canvas CreateCanvas(string nameObj, CanvasMode renderMode, out UiRect rectTransform)
    {
        var root = new SceneObject(nameObj);
        rectTransform = root.Rect();
        var canvas = root.Add(new Canvas { Mode = renderMode, Fit = CanvasFit.Expand });
        // The canvas is added before the spawn, so it has its mode and fit when the root enters
        // the scene.
        root.Spawn();
        CreateEventSystemIfNotExist();
        return canvas;
    }

    public static UiRect CreateCanvas(string nameObj, CanvasMode renderMode, int sortingOrder)
    {
        CreateCanvas(nameObj, renderMode, out var rect).SortingOrder = sortingOrder;
        return rect;
    }

    public static UiRect CreateSimpleCanvas()
    {
        // The low order keeps this canvas beneath those with a higher one, such as the service
        // canvas at 32766.
        var rect = CreateCanvas("SimpleCanvas", CanvasMode.Overlay, sortingOrder: -500);
        rect.Owner.Require<Canvas>().ReferenceSize = new(700, 700);
        return rect;
    }

    public static void CreateEventSystemIfNotExist()
    {
        // Each new canvas asks for an event system, and this check keeps a second from being made
        // while one is current.
        if (UiEvents.Current is null)
        {
            new SceneObject("EventSystem").With(new UiEvents()).Spawn();
        }
    }

    public static SceneObject AddObject(string name, SceneObject parent, out UiRect rectTran)
    {
        var element = new SceneObject(name);
        rectTran = element.Rect();
        // The object is already under its parent when it is returned, so components added by the
        // caller join a spawned object.
        return element.Spawn(parent);
    }

    /// <summary>The rectangle gives the anchored position and the size beyond the anchors.</summary>
    public static SceneObject AddObject(string name, UiRect parent, out UiRect rectTran, Vector4 anchor, Rect rect, float pivotX, float pivotY)
    {
        var element = AddObject(name, parent.Owner, out rectTran);
        rectTran.Pivot = new(pivotX, pivotY);
        rectTran.AnchorMin = new(anchor.X, anchor.Y);
        rectTran.AnchorMax = new(anchor.Z, anchor.W);
        rectTran.AnchoredPosition = rect.Min;
        // The size adds to the span between the anchors. With TopEdge the width stretches, so a
        // width of 0 means the parent's full width; the two vertical anchors coincide, so the
        // height given is the whole height.
        rectTran.SizeDelta = rect.Size;
        return element;
    }

    public static SceneObject AddObject(string name, UiRect parent, Vector4 anchor, Rect rect, float pivotX, float pivotY) =>
        AddObject(name, parent, out _, anchor, rect, pivotX, pivotY);

    /// <summary>
    /// BestFit fits the letters to the rectangle, so callers choose a box and not a font size. The
    /// other AddText overloads end here.
    /// </summary>
    public static UiText AddText(UiRect parent, Vector4 anchor, Rect rect, float pivotX, float pivotY) =>
        AddObject("Text", parent, anchor, rect, pivotX, pivotY)
            .Add(new UiText { Font = defaultFont, BestFit = true, Color = Color.Black, Alignment = Anchor.MiddleCenter });

    /// <summary>
    /// The height is added to the anchored area: 0 fills just that area, as AddLabel needs.
    /// </summary>
    public static UiText AddText(UiRect parent, Vector2 anchorMin, Vector2 anchorMax, float height) =>
        AddText(parent, new Vector4(anchorMin, anchorMax.X, anchorMax.Y), new Rect(0, 0, 0, height), 0.5f, 0.5f);

    /// <summary>A full-width line whose top is <paramref name="positionY"/> below its parent's.</summary>
    public static UiText AddText(string label, UiRect parent, float height, float positionY)
    {
        // Upwards is positive, hence the minus sign. With a height of 20 and a positionY of 30,
        // the pivot on the top edge puts the line from 30 to 50 below the parent's top.
        var text = AddText(parent, TopEdge, new Rect(0, -positionY, 0, height), 0.5f, 1);
        text.Text = label;
        return text;
    }

    /// <summary>
    /// No anchors or size are set, unlike in the overload below, so placement is left to the caller
    /// or a parent stack.
    /// </summary>
    public static UiRect AddHorizontal(UiRect parent) => AsRow(AddObject("Horizontal", parent.Owner, out _));

    /// <summary>A full-width row whose top is <paramref name="positionY"/> below its parent's.</summary>
    public static UiRect AddHorizontal(UiRect parent, float height, float positionY) =>
        AsRow(AddObject("Horizontal", parent, TopEdge, new Rect(0, -positionY, 0, height), 0.5f, 1));

    public static UiRect AddVertical(UiRect parent) => AddObject("Vertical", parent.Owner, out _).With(new UiStack { Axis = Axis.Vertical }).Rect();

    public static UiButton AddButton(UiRect parent, string label, Action? onClick)
    {
        var face = AddFace("Button", parent, ButtonColor);
        AddLabel(face, label);
        // Button and image sit on the same object, and the label is a child stretched over them.
        return face.Owner.Add(new UiButton { TargetGraphic = face, OnClick = onClick });
    }

    public static UiInputField AddInputField(UiRect parent)
    {
        var face = AddFace("InputField", parent, Color.White);
        var text = AddLabel(face, "");
        // With rich text off, tags that the player types appear as plain characters.
        text.RichText = false;
        return face.Owner.Add(new UiInputField { TargetGraphic = face, Label = text });
    }

    /// <summary><paramref name="onChange"/> hears of changes only, not of the first state.</summary>
    public static UiToggle AddToggle(UiRect parent, string label, bool isOn, Action<ChangeToggle, bool>? onChange)
    {
        var face = AddFace("Toggle", parent, ButtonColor);
        // Added before the label so that it lies beneath the text, as later siblings are drawn
        // above earlier ones.
        var flag = AddObject("Flag", face.Owner.Rect(), WholeParent, default, 0.5f, 0.5f).Add(new UiImage());
        var toggle = face.Owner.Add(new UiToggle { TargetGraphic = flag, IsOn = isOn });
        var handler = new ChangeToggle(flag, AddLabel(face, label), toggle);
        toggle.Changed += handler.OnChange;
        // IsOn was set before the handler subscribed, so the first state must be painted by hand.
        // Attaching onChange before this call would report that state as a change.
        handler.OnChange(isOn);
        handler.OnChangeEvent += onChange;
        return toggle;
    }

    /// <summary>A view that scrolls up and down. Returns its content.</summary>
    public static UiRect AddRectView(UiRect parent, float contentHeight, out UiRect viewTran)
    {
        var view = AddObject("RectView", parent.Owner, out viewTran);
        viewTran.Pivot = new(0.5f, 1);
        // The content hangs from the view's top edge. At a height of 900 in a view of 300, 600 lie
        // below the view, hidden by the mask until scrolled to. The caller still has to size the
        // view itself through viewTran.
        var content = AddObject("Content", viewTran, TopEdge, new Rect(0, 0, 0, contentHeight), 0.5f, 1).Rect();
        view.With(new UiImage { Color = ScrollColor }, new UiMask(), new UiScrollView { Horizontal = false, Viewport = viewTran, Content = content });
        return content;
    }

    private static UiRect AsRow(SceneObject element) => element.With(new UiStack { Axis = Axis.Horizontal, Spacing = 10, Padding = new(5) }).Rect();

    private static UiImage AddFace(string name, UiRect parent, Color color) => AddObject(name, parent.Owner, out _).Add(new UiImage { Color = color });

    private static UiText AddLabel(UiImage face, string label)
    {
        var text = AddText(face.Owner.Rect(), Vector2.Zero, Vector2.One, 0);
        text.Text = label;
        return text;
    }

    /// <summary>Shows a toggle's state as a green left half or a red right half.</summary>
    public sealed class ChangeToggle(UiImage flag, UiText text, UiToggle control)
    {
        public readonly UiImage background = flag;
        public readonly UiText label = text;
        public readonly UiToggle toggle = control;

        public event Action<ChangeToggle, bool>? OnChangeEvent;

        public void OnChange(bool isOn)
        {
            var rect = background.Owner.Rect();
            // The flag has no offset or extra size, so moving its anchors is enough to move it: 0
            // to 0.5 across when on, 0.5 to 1 when off.
            rect.AnchorMin = new(isOn ? 0 : 0.5f, 0);
            rect.AnchorMax = new(isOn ? 0.5f : 1, 1);
            background.Color = isOn ? FlagOnColor : FlagOffColor;
            // Raised last, so listeners find the flag already repainted.
            OnChangeEvent?.Invoke(this, isOn);
        }
    }
}
