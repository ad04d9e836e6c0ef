/*
 * Builds the scenes that the window tests open in a separate process. Main takes the data folder
 * as its first argument and an optional link as its second, and the link decides which of the two
 * recipes the engine starts with. The Trial scene puts a perspective camera, fogged ground, a
 * hero, particles and a canvas at fixed places, where WindowTests then counts colours. Its button
 * runs Press, which plays a sound, logs a line and ends the program a second later. Moving or
 * recolouring anything here means changing the areas in that test as well.
 */
using Lanterns.Content.Cast;
using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

/// <summary>One of everything that the engine draws, in the real window. The test assembly runs it when started as a program.</summary>
internal static class TrialScene
{
    /// <summary>
    /// Press logs this text and WindowTests looks for it in log.txt, so both sides share the
    /// constant.
    /// </summary>
    public const string PressedLine = "The button was pressed.";

    /// <summary>
    /// The sky and the fog share this colour, so ground lost in the fog blends into the sky.
    /// </summary>
    private static readonly Color Haze = Color.Hex(0xffe9c2);

    /// <summary>What the whole window opens when it is clicked, given as a second argument.</summary>
    private static string link = "";

    /// <summary>
    /// The first argument is required; without it the index throws before a window opens.
    /// </summary>
    private static void Main(string[] arguments)
    {
        // Set before the window runs, because BuildLink reads the field when the scene is built.
        link = arguments.Length > 1 ? arguments[1] : "";
        var options = GameOptions.For(arguments[0]) with { Assemblies = [typeof(TrialScene).Assembly], FirstScene = link.Length > 0 ? "Link" : "Trial" };
        WindowHost.Run(options, fullscreen: false);
    }

    /// <summary>
    /// The image stretches over the whole canvas, so a click anywhere in the window lands on the
    /// link.
    /// </summary>
    [SceneRecipe("Link")]
    private static IEnumerable<SceneObject> BuildLink()
    {
        yield return new("Camera") { Components = [new Camera()] };
        yield return new("Canvas")
        {
            Components = [new Canvas()],
            Children = [new("Link") { Components = [UiRect.Stretch(), new UiImage { Color = Color.Blue }, new Kelto.OpenURL { URL = link }] }],
        };
    }

    [SceneRecipe("Trial")]
    private static IEnumerable<SceneObject> Build()
    {
        yield return new("Camera")
        {
            Position = new(0, 2, -10),
            Components = [new Camera { Orthographic = false, Sky = new(Color.Hex(0x3fa9f5), Haze), Fog = new(Haze, 10, 60) }],
        };
        // Turned 60 degrees about X, so the light falls at a slant.
        yield return new("Sun") { Euler = new(60, 0, 0), Components = [new Light()] };
        yield return new("Meadow") { Components = [new MeshRenderer(Meadow())] };
        yield return new("Hero") { Position = new(-6, 0, 0), Children = [Toffee.Build(height: 5)] };
        // Prewarm is on so that stars are there in the first picture, which the test photographs
        // without waiting for them to be emitted.
        yield return new("Stars")
        {
            Position = new(7, 3, 0),
            Components = [new ParticleEmitter { Sprite = Sprite.Load("effects/star"), Colors = [Color.Red], Size = 0.6f, Life = 2, Rate = 20, Prewarm = true }],
        };
        yield return new("Canvas")
        {
            Components = [new Canvas()],
            Children =
            [
                new("Greeting")
                {
                    Components =
                    [
                        UiRect.At(0, 270, 700, 120),
                        new UiText { Text = "Привет, <color=#d93a4a>Тоффи</color>!", FontSize = 72, Color = Color.Black },
                    ],
                },
                new("Button") { Components = [UiRect.At(0, -200, 200, 100), new UiImage { Color = Color.Blue }, new UiButton { OnClick = Press }] },
            ],
        };
    }

    /// <summary>
    /// The quit is put off by a second so that the fanfare has time to reach the recording. The
    /// test waits for this exit, so without it the test would run until its patience ends.
    /// </summary>
    private static void Press()
    {
        new SceneObject("Chime").With(new AudioSource { Clip = AudioClip.Load("Sounds/NonLanguage/Fanfare"), PlayOnEnable = true }).Spawn();
        Tween.Delay(TweenOwner.App, 1, App.Quit);
        Log.Info(PressedLine);
    }

    /// <summary>Strips of green running into the distance; fog is worked out at the corners.</summary>
    private static Mesh Meadow()
    {
        // Twenty strips share 42 corners, two to a row: x is -100 or 100 and z goes from -10 to 90
        // in steps of 5. One large quad would have corners only at its ends, and the fog between
        // them would be a plain blend.
        const int Strips = 20;
        var corners = Enumerable.Range(0, 2 * Strips + 2)
            .Select(i => new MeshVertex(new(i % 2 * 200 - 100, 0, i / 2 * 5 - 10), Vector3.UnitY, Color.Hex(0x2fae4e)));
        // Two triangles a strip, on corners 2 * strip onwards: strip 1 uses 2, 4, 5 and 2, 5, 3,
        // sharing corners 2 and 3 with strip 0.
        return new([.. corners], [.. Enumerable.Range(0, Strips).SelectMany(strip => new[] { 0, 2, 3, 0, 3, 1 }.Select(corner => 2 * strip + corner))]);
    }
}
