namespace Lanterns.Content.CutScenes;

/// <summary>Dims pictures to moonlight. Its colour is that of the moonlight, and its alpha how far night has come.</summary>
internal sealed class Nightfall(IEnumerable<SpriteRenderer> dimmed) : Component, ITinted
{
    private readonly (SpriteRenderer Picture, Color ByDay)[] pictures = [.. dimmed.Select(picture => (picture, picture.Color))];

    public Color Color
    {
        get;
        set
        {
            field = value;
            Color light = Color.Lerp(Color.White, value.WithAlpha(1), value.A);
            foreach ((SpriteRenderer picture, Color byDay) in pictures)
            {
                picture.Color = byDay * light;
            }
        }
    }
}
