namespace Lanterns.Playtest;

/// <summary>Opens one scene, or lays out one sheet of pictures, so that screenshots can be taken of it.</summary>
internal static class Look
{
    public static bool Run(AppOptions options, PlayOptions play, string scene, float seconds, string[] savedTexts)
    {
        using var host = new PlayHost(options, play);
        foreach (string[] pair in savedTexts.Select(text => text.Split('=', 2)))
        {
            Prefs.SetString(pair[0], pair[^1]);
        }

        if (!Stage.CanLoad(scene) && Sprite.InSheet(scene).ToArray() is [_, ..] pictures)
        {
            Stage.Register(scene = "Sheet", () => ContactSheet(pictures));
        }

        Kelto.KeltoSettings.settings.first_scene_name = scene;
        host.Launch();
        host.TryRunUntil(() => Sight.Scene == scene, 10);
        host.DelayShot();
        host.Run(seconds);

        // Only watching, it asks nothing of the save: one that the disk refuses, when it is full say, is no fault of what
        // it watches. A save that the game itself could not make fit is still one.
        host.TakeErrors("could not be saved: ");
        var errors = host.TakeErrors();
        errors.Take(5).ToList().ForEach(Console.Error.WriteLine);
        return errors.Count == 0;
    }

    private static IEnumerable<SceneObject> ContactSheet(string[] pictures)
    {
        int rows = (int)MathF.Ceiling(MathF.Sqrt(pictures.Length / Screen.Aspect)), columns = (int)(rows * Screen.Aspect);
        rows = Math.Max(rows, (pictures.Length + columns - 1) / columns);
        yield return Content.Recipes.FlatCamera(rows / 2f, Color.Hex(0x9cc8e8), new((columns - 1) / 2f, (1 - rows) / 2f));
        foreach (var (index, path) in pictures.Index())
        {
            var bounds = Sprite.Load(path).UnitBounds;
            float scale = 0.9f / MathF.Max(bounds.Width, bounds.Height);
            yield return Content.Recipes.Picture(path, new Vector2(index % columns, -(index / columns)) - bounds.Center * scale, scale: scale);
        }
    }
}
