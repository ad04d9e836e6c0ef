using Kelto.Utility;

namespace Lanterns.Content.Ui;

/// <summary>The pieces that every screen's interface is made of. Lengths are units of a 1280 x 720 canvas.</summary>
public static partial class Kit
{
    /// <summary>A canvas over the whole screen.</summary>
    public static SceneObject Layer(string name, int order, params SceneObject[] children) =>
        new(name) { Components = [new Canvas { SortingOrder = order }], Children = children };

    /// <summary>A canvas for a panel in the middle of the screen. It needs less width, so the panel stays large on a squarer screen.</summary>
    public static SceneObject DialogLayer(string name, int order, params SceneObject[] children) =>
        new(name) { Components = [new Canvas { SortingOrder = order, ReferenceSize = new(1020, 720) }], Children = children };

    /// <summary>A canvas whose children keep clear of the banner and of the screen's unsafe edges.</summary>
    public static SceneObject Hud(string name, params SceneObject[] children) => Layer(name, UiOrder.Hud, ClearArea(children));

    /// <summary>The same in a camera's view, for interfaces that share their world with sprites or the hint finger.</summary>
    public static SceneObject Hud(string name, Camera camera, params SceneObject[] children) => new(name)
    {
        Components = [new Canvas { Mode = CanvasMode.Camera, Camera = camera, SortingLayer = SortingLayers.UI, SortingOrder = UiOrder.Hud }],
        Children = [ClearArea(children)],
    };

    /// <summary>The part of a canvas that is inside the safe area and free of the banner.</summary>
    public static SceneObject ClearArea(params SceneObject[] children) =>
        Group("SafeArea", UiRect.Stretch(), Group("Content", UiRect.Stretch(), children).With(new BannerClearance())).With(new SafeAreaContainer());

    /// <summary>An unseen rectangle that holds other elements.</summary>
    public static SceneObject Group(string name, UiRect rect, params SceneObject[] children) =>
        new(name) { Components = [rect], Children = children };

    /// <summary>A picture, as large as fits the rectangle. Taps pass through it.</summary>
    public static SceneObject Picture(string name, string path, UiRect rect, params SceneObject[] children) =>
        Group(name, rect, children).With(new UiImage { Sprite = Sprite.Load(path), Mode = ImageMode.Fit, BlocksPointer = false });

    public static SceneObject Icon(string icon, UiRect rect) => Picture("Icon", "ui/icons/" + icon, rect);

    /// <summary>A picture whose middle stretches and whose corners do not. Taps pass through it.</summary>
    public static SceneObject Surface(string name, string path, UiRect rect, params SceneObject[] children) =>
        Group(name, rect, children).With(new UiImage { Sprite = Sprite.Load(path), Mode = ImageMode.Sliced, BlocksPointer = false });

    /// <summary>A framed cream board. It keeps taps from whatever lies behind or round it.</summary>
    public static SceneObject Panel(string name, UiRect rect, params SceneObject[] children) =>
        Group(name, rect, children).With(new UiImage { Sprite = Sprite.Load("ui/kit/panel"), Mode = ImageMode.Sliced }, new PointerTrigger());

    /// <summary>A hollow in a panel that gathers things which belong together.</summary>
    public static SceneObject Well(string name, UiRect rect, params SceneObject[] children) => Surface(name, "ui/kit/well", rect, children);

    /// <summary>Darkens the screen and stops every tap.</summary>
    public static SceneObject Shade(string name, params SceneObject[] children) =>
        Group(name, UiRect.Stretch(), children).With(new UiImage { Color = Palette.Shade }, new FadeIn());

    /// <summary>An unseen rectangle that takes taps.</summary>
    public static SceneObject TapArea(string name, UiRect rect, params SceneObject[] children) =>
        Group(name, rect, children).With(new UiImage { Color = Color.Clear });

    /// <summary>Readies a character for a canvas, where it goes on acting while the game is stopped.</summary>
    public static SceneObject Actor(SceneObject character, bool facingLeft)
    {
        var skeleton = character.Require<Skeleton>();
        (skeleton.UnscaledTime, skeleton.FlipX) = (true, facingLeft);
        return character;
    }

    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public static SceneObject Rays(UiRect rect) => Picture("Rays", "ui/kit/rays", rect).With(new Wobble { Spin = -14 });
}
