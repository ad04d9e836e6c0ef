namespace Lanterns.Platform;

/// <summary>The root of an advert's template.</summary>
public abstract class Advert : Component
{
    /// <summary>What it can show, one at a time. Each object's name is its creative id.</summary>
    public required SceneObject[] Creatives;

    internal string ShowCreative(int turn)
    {
        var chosen = Creatives[Math.Abs(turn % Creatives.Length)];
        foreach (var creative in Creatives)
        {
            creative.Active = creative == chosen;
        }

        return chosen.Name;
    }
}
