using Kelto;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Startup;

/// <summary>Six lanterns under the stars that light one by one as a scene loads. They fade with the screen instead of popping in and out.</summary>
public sealed class LanternGarland : LoadingWidget
{
    private const int Lanterns = 6, Stars = 26;
    private const float Spacing = 160, Sag = 60, LanternSize = 150;

    /// <summary>Where the cord's picture, which has the same sag, meets the lanterns' handles.</summary>
    private const float CordHeight = 258;

    /// <summary>Slow enough to be seen as a run along the row, however quickly the scene has loaded.</summary>
    private const float LanternsPerSecond = 26;

    private SceneObject picture = null!;
    private UiGroup[] lights = [];
    private float loaded, lit;

    public static SceneObject Build(out UiGroup[] lights)
    {
        var lanterns = Enumerable.Range(0, Lanterns).Select(Lantern).ToArray();
        lights = [.. lanterns.Select(lantern => lantern.GetInChildren<UiGroup>()!)];
        var chance = new RandomStream(6);
        return Kit.Group("Garland", UiRect.Stretch(),
        [
            .. Enumerable.Range(0, Stars).Select(index => Star(index, chance)),
            Kit.Picture("Moon", "story/sky/moon", UiRect.At(300, 250, 260, 260)).With(new Wobble { Tilt = 5, Period = 4 }),
            Kit.Picture("Cord", "loading/cord", UiRect.At(0, CordHeight, 2000, 420)),
            .. lanterns,
        ]);
    }

    // Added only now, so that the fade does not count it among the children that it switches on and off.
    protected override void OnCreate() => picture = Build(out lights).Spawn(Owner);

    protected override void OnEnable()
    {
        base.OnEnable();
        lit = 0;
        OnUpdate();
    }

    protected override void Show(float progress) => loaded = progress;

    protected override void OnUpdate()
    {
        // A fade in another colour hides a cut within a scene, and stays plain.
        picture.Active = Owner.Require<UiImage>().Color == FadeScreen.Night;
        lit = MathUtil.MoveTowards(lit, loaded * Lanterns, LanternsPerSecond * Time.RealDelta);
        for (int i = 0; i < lights.Length; i++)
        {
            lights[i].Alpha = lit - i;
        }
    }

    private static SceneObject Lantern(int index)
    {
        float along = index / (Lanterns - 1f) * 2 - 1;
        var light = Kit.Group("Light", UiRect.Stretch(),
            Kit.Picture("Glow", "ui/kit/glow", UiRect.Stretch(-54)),
            Kit.Picture("Lit", "ui/kit/lantern", UiRect.Stretch())).With(new UiGroup { Alpha = 0 });
        var place = UiRect.At(along * Spacing * (Lanterns - 1) / 2, along * along * Sag - 10, LanternSize, LanternSize);
        return Kit.Picture("Lantern", "ui/kit/lantern-dark", place, light).With(new Wobble { Tilt = 6, Phase = index * 0.17f, Period = 1.8f });
    }

    private static SceneObject Star(int index, RandomStream chance)
    {
        var at = new Vector2((index + chance.Value) / Stars, index % 3 == 0 ? chance.Range(0.04f, 0.18f) : chance.Range(0.7f, 0.97f));
        var place = new UiRect { AnchorMin = at, AnchorMax = at, SizeDelta = new(chance.Range(12f, 26f)) };
        return Kit.Picture("Star", "story/sky/star", place).With(new Wobble { Swell = 0.3f, Phase = chance.Value, Period = 1.6f });
    }
}
