namespace Lanterns.Game;

/// <summary>What the scenery generators share: copying the objects that a designer has laid out as templates.</summary>
internal static class Stamps
{
    /// <summary>A switched-on copy of a template at a place under <paramref name="parent"/>.</summary>
    public static SceneObject Stamp(this SceneObject template, SceneObject parent, Vector3 position, string? name = null)
    {
        var copy = template.BuildCopy();
        (copy.Name, copy.Tag, copy.Position, copy.Active) = (name ?? template.Name, template.Tag, position, true);
        parent.AddChildren(copy);
        return copy;
    }

    /// <summary>The templates by the value of <typeparamref name="TKind"/> that each is named after.</summary>
    public static Dictionary<TKind, SceneObject> ByName<TKind>(this SceneObject[] templates) where TKind : struct, Enum =>
        templates.ToDictionary(static template => Enum.Parse<TKind>(template.Name));

    public static void SwitchOff(params IEnumerable<SceneObject> templates)
    {
        foreach (var template in templates)
        {
            template.Active = false;
        }
    }

    /// <summary>From <paramref name="start"/> up to but without <paramref name="end"/>.</summary>
    public static IEnumerable<float> Steps(float start, float end, float step)
    {
        for (float z = start; step > 0 && z < end; z += step)
        {
            yield return z;
        }
    }

    /// <summary>A random x in one of two lanes, each given by two markers.</summary>
    public static float LaneX(params ReadOnlySpan<SceneObject> markers) =>
        LaneX(markers[0].WorldPosition.X, markers[1].WorldPosition.X, markers[2].WorldPosition.X, markers[3].WorldPosition.X);

    /// <summary>A random x between the first two or between the last two.</summary>
    public static float LaneX(float left1, float left2, float right1, float right2) =>
        Utils.RandomBool() ? Rng.Range(left1, left2) : Rng.Range(right1, right2);

    public static T OneOf<T>(params T[] choices) => choices.GetRandomElement();
}
