using Lanterns.Game;

namespace Dravik;

// Colours, fades and drawing order of everything on and below an object, inactive parts included.
public static partial class StaticParams
{
    private const float AutoFadePerSecond = 220f / 255;
    private const int FadeCanvasOrder = 10000;

    public static void SetColor(SceneObject go, float colorTarget_a) => SetAlpha(Tintables(go), colorTarget_a);

    public static void SetColor(SceneObject go, Color color) => Tintables(go).ForEach(part => part.Color = color);

    /// <summary>Fades images and texts at <paramref name="speed"/> a second. Does nothing to an object without an image.</summary>
    /// <param name="list_Exclude">An image named here follows only while the alpha is below its value.</param>
    public static IEnumerator LerpColorUI(SceneObject go, float colorTarget_a, float speed, IReadOnlyDictionary<string, float>? list_Exclude = null)
    {
        var (images, texts) = (All<UiImage>(go), All<UiText>(go));
        return Fade(images.FirstOrDefault(), colorTarget_a, speed, alpha =>
        {
            SetAlpha(texts, alpha);
            foreach (var image in images)
            {
                if (list_Exclude is null || !list_Exclude.TryGetValue(image.Owner.Name, out float limit) || alpha < limit)
                {
                    image.Alpha = alpha;
                }
            }
        });
    }

    /// <summary>Fades sprites at <paramref name="speed"/> a second.</summary>
    public static IEnumerator LerpColor(SceneObject go, float alpha, float speed = 1)
    {
        var sprites = All<SpriteRenderer>(go);
        return Fade(sprites.FirstOrDefault(), alpha, speed, now => SetAlpha(sprites, now));
    }

    public static IEnumerator LerpColor(SceneObject go, int alpha, float speed) => LerpColor(go, (float)alpha, speed);

    /// <summary>Keeps drawing the sprites towards a colour, without end, unless the first has that colour already.</summary>
    public static IEnumerator LerpColor(SceneObject go, Color color, float speed)
    {
        var sprites = All<SpriteRenderer>(go);
        if (sprites.Count == 0 || sprites[0].Color == color)
        {
            yield break;
        }

        while (true)
        {
            foreach (var sprite in sprites)
            {
                sprite.Color = Color.Lerp(sprite.Color, color, ShareOfFrame(speed));
            }

            yield return null;
        }
    }

    public static IEnumerator AutoFade(string scene, bool isNeedAds)
    {
        yield return Wait.EndOfFrame;
    }

    /// <summary>Uncovers the scene from under the image of the object "AutoFade".</summary>
    public static IEnumerator AutoFade()
    {
        if (FindNamed("AutoFade")?.Get<UiImage>() is not { } cover)
        {
            yield break;
        }

        cover.Owner.Active = true;
        cover.Alpha = 1;
        yield return Fade(cover, 0, AutoFadePerSecond, alpha => cover.Alpha = alpha);
        cover.Owner.Active = false;
    }

    public static SceneObject CreateFadeCanvas() =>
        new SceneObject("CanvasFade").With(new Canvas { SortingLayer = SortingLayers.Named("UI"), SortingOrder = FadeCanvasOrder }).Spawn();

    public static void SetLayer(string name, string layer) => SetLayer(FindNamed(name), layer);

    public static void SetLayer(SceneObject? subject, string layer) =>
        All<SpriteRenderer>(subject).ForEach(sprite => sprite.SortingLayer = SortingLayers.Named(layer));

    public static void SetOrderInLayer(string name, int sortingorder) => SetOrderInLayer(FindNamed(name), sortingorder);

    /// <summary>Adds to the sprites' orders, so that they keep their places among each other.</summary>
    public static void SetOrderInLayer(SceneObject? subject, int sortingorder) =>
        All<SpriteRenderer>(subject).ForEach(sprite => sprite.SortingOrder += sortingorder);

    public static bool CkeckIsThisAnimPlaying(Animator animator, string animationName) => animator.CurrentState(0).Name == animationName;

    private static List<T> All<T>(SceneObject? go) where T : class => go?.GetAllInChildren<T>(includeInactive: true) ?? [];

    private static List<ITinted> Tintables(SceneObject go) => All<ITinted>(go).FindAll(part => part is UiImage or UiText or SpriteRenderer);

    private static SceneObject? FindNamed(string name)
    {
        var found = Stage.Find(name) ?? Helpers.Find(name);
        if (found is null)
        {
            Log.Error($"No object \"{name}\".");
        }

        return found;
    }

    private static void SetAlpha<T>(List<T> parts, float alpha) where T : ITinted
    {
        foreach (var part in parts)
        {
            part.Color = part.Color.WithAlpha(alpha);
        }
    }

    private static IEnumerator Fade(ITinted? leader, float target, float speed, Action<float> apply)
    {
        float alpha = leader?.Color.A ?? target;
        while (alpha != target)
        {
            yield return Wait.EndOfFrame;
            alpha = MathUtil.MoveTowards(alpha, target, speed * Time.Delta);
            apply(alpha);
        }
    }
}
