using Lanterns.Game;

namespace Lanterns.Content.CutScenes;

/// <summary>What the cut scenes show of one of the six lands, so that no two tellings look quite alike.</summary>
/// <param name="Index">From 0, in the order of the campaign.</param>
/// <param name="Sheet">The map's sheet with its island and its friends.</param>
/// <param name="Twilight">The sky over its hideout: top, middle and bottom.</param>
internal sealed record Land(int Index, string Sheet, string[] Friends, uint[] Twilight)
{
    private const int Missions = 5;

    public static Land[] All { get; } =
    [
        new(0, "map/canyon", ["fox", "tortoise"], [0x4a3a9c, 0xe08aa8, 0xffd08a]),
        new(1, "map/harbour", ["cat", "sheep"], [0x2f55b0, 0x8fb0e8, 0xffe0c0]),
        new(2, "map/city", ["robot", "taxi"], [0x231f6e, 0x8a4fc0, 0xff9ed0]),
        new(3, "map/jungle", ["monkey", "elephant"], [0x1f4f86, 0x5fb8b0, 0xf6f0a8]),
        new(4, "map/snow", ["penguin", "bear"], [0x2a3a94, 0x7fa8f0, 0xe6f6ff]),
        new(5, "map/volcano", ["dragon", "snail"], [0x3b2a86, 0xb06fd0, 0xffb090]),
    ];

    /// <summary>The land of the mission being played.</summary>
    public static Land Current => All[Math.Clamp((PlayerPrefsHelper.CurrentLevelNumber() - 1) / Missions, 0, All.Length - 1)];

    /// <summary>Its picture as it looks from far away.</summary>
    public string Skyline => $"sky/land-{Index + 1}";
}
