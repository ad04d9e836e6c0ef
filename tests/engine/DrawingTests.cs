/*
 * Checks what a FrameComposer puts in its list for a frame, without a window: the vertices,
 * commands and texture uploads. The tests spawn a flat camera and some objects, step the GameLoop
 * with a composer and read composer.List, which shows the latest step. The last two tests leave
 * the composer aside and check the camera's conversions and the loading of the pictures.
 */
using Lanterns.Content;

namespace Lanterns.Tests.Engine;

public class DrawingTests
{
    [Fact]
    public void SpritesAreCulledSortedAndDrawnInOneCall() => Sandbox.Bare(_ =>
    {
        // The x values are chosen so that the expected drawing order reads 1, 2, 3, 4. Within
        // order 0 the farther sprite comes first (z of 5, 1, 0), order 1 comes last although its z
        // is 0, and the sprite at x = 50 is out of view.
        Recipes.FlatCamera(5, Color.Black).Spawn();
        (float X, float Z, int Order)[] sprites = [(4, 0, 1), (3, 0, 0), (1, 5, 0), (50, 0, 0), (2, 1, 0)];
        foreach (var (x, z, order) in sprites)
        {
            new SceneObject { Position = new(x, 0, z), Scale = new(1, 1, 0) }.With(new SpriteRenderer(Sprite.White) { SortingOrder = order }).Spawn();
        }

        var composer = new FrameComposer();
        GameLoop.Step(0.01f, composer);

        // A sprite is four vertices, and the average of their x is its centre.
        Assert.Equal([1, 2, 3, 4], composer.List.Vertices.Chunk(4).Select(quad => quad.Average(corner => corner.Position.X)));
        Assert.Single(composer.List.Commands);
    });

    [Fact]
    public void ASolidThatFadesStillHidesItsOwnFarSideButAGlowDoesNot() => Sandbox.Bare(_ =>
    {
        Recipes.FlatCamera(5, Color.Black).Spawn();
        var box = MeshBuilder.Model(m => m.Box(Vector3.Zero, Vector3.One, 0xffffff));
        // The boxes stand at x = -2, 0, 2 and z = 0, 1, 2: opaque, half faded, and a half-faded
        // glow.
        MeshStyle[] styles = [MeshStyle.Solid, MeshStyle.Solid, MeshStyle.Additive];
        float[] alphas = [1, 0.5f, 0.5f];
        for (int i = 0; i < styles.Length; i++)
        {
            new SceneObject { Position = new(i * 2 - 2, 0, i) }.With(new MeshRenderer(box) { Style = styles[i], Color = Color.White.WithAlpha(alphas[i]) }).Spawn();
        }

        var composer = new FrameComposer();
        GameLoop.Step(0.01f, composer);

        var drawn = composer.List.Commands.Where(command => command.Mesh is not null).Select(command => command.Style);
        // The opaque box comes first, then the see-through ones from far to near, so the glow at z
        // = 2 precedes the faded solid at z = 1. Only the faded solid carries Ghost.
        Assert.Equal([MeshStyle.Solid, MeshStyle.Additive | MeshStyle.Translucent, MeshStyle.Translucent | MeshStyle.Ghost], drawn);
    });

    [Fact]
    public void APictureIsRasterisedAgainWhenTheWindowGrows() => Sandbox.Bare(_ =>
    {
        Recipes.FlatCamera(3.6f, Color.Black).Spawn();
        new SceneObject().With(new SpriteRenderer(new Sprite("square", new Rect(0, 0, 100, 100), canvas => canvas.Clear()))).Spawn();
        // Makes the composer wait for a sharp raster, so that the upload is in the same frame and
        // the count does not depend on another thread.
        var composer = new FrameComposer { WaitsForSharpness = true };

        int[] UploadedWidths()
        {
            GameLoop.Step(0.01f, composer);
            // An uploaded raster has a gutter on both sides, which is taken off to leave the
            // picture's own width.
            return [.. composer.List.Uploads.Select(upload => upload.Pixels.Width - 2 * Raster.Gutter)];
        }

        Assert.Equal([100], UploadedWidths());
        // Nothing has changed since the last frame, so the raster is reused. Doubling the window
        // then doubles the width from 100 to 200.
        Assert.Empty(UploadedWidths());
        Screen.Resize(2560, 1440);
        Assert.Equal([200], UploadedWidths());
    });

    /// <summary>
    /// A picture 40 wide grows threefold. Just arrived, it is redrawn at 3 * 40 = 120 pixels in the
    /// same frame; after two seconds on screen it still shows its 40.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(2, 40)]
    public void AGrowingPictureIsMendedAtOnceOnlyWhileItArrives(float secondsShown, int pixelsDrawnAcross) => Sandbox.Bare(_ =>
    {
        Recipes.FlatCamera(3.6f, Color.Black).Spawn();
        var picture = new SceneObject().With(new SpriteRenderer(new Sprite("dot", new Rect(-20, -20, 40, 40), canvas => canvas.Clear())));
        picture.Spawn();
        var composer = new FrameComposer();
        // Runs once even for zero seconds, so the picture has been drawn before it grows.
        for (float shown = 0; shown <= secondsShown; shown += 0.1f)
        {
            GameLoop.Step(0.1f, composer);
        }

        picture.Scale = new(3, 3, 1);
        GameLoop.Step(0.01f, composer);

        // A settled picture keeps its old raster for this frame, and a sharper one is made on another thread.
        var quad = composer.List.Vertices.Take(4).Select(corner => corner.Uv.X * 1024).ToList();
        Assert.Equal(pixelsDrawnAcross, quad.Max() - quad.Min(), 0.5f);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenAndWorldPointsConvertBothWays(bool orthographic) => Sandbox.Bare(_ =>
    {
        var camera = new SceneObject { Position = new(1, 2, -10), Euler = new(10, 20, 0) }.Spawn().Add(new Camera { Orthographic = orthographic });
        var point = new Vector3(5, 1, 3);

        var pixel = camera.WorldToScreen(point);
        // Works out the same pixel by hand: dividing by W gives -1 to 1, which is moved to 0 to 1
        // and scaled to the screen. A round trip alone would also pass if both conversions were
        // wrong in the same way.
        var clip = Vector4.Transform(point, camera.View * camera.Projection);

        // The depth that WorldToScreen returns in Z is needed to find the way back to the same
        // point.
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(pixel.XY, pixel.Z)) < 1e-3f);
        Assert.True(Vector2.Distance(pixel.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size) < 0.1f);
    });

    [Fact]
    public void EveryPictureParsesAndAMissingOneIsOnlyAnError() => Sandbox.Bare(host =>
    {
        var sheets = Resources.List("Art").Select(path => path["Art/".Length..]);
        var pictures = sheets.SelectMany(Sprite.InSheet).Select(Sprite.Load).ToList();
        // Reading the size in parallel also exercises the parsing from several threads at once.
        pictures.AsParallel().ForAll(picture => Assert.True(picture.Size.X > 1, $"{picture} is empty."));
        // Guards against an empty list, for which the check above would pass without testing
        // anything.
        Assert.NotEmpty(pictures);

        Sprite.Load("no/such/picture");
        host.ExpectError("no/such/picture");
    });
}
