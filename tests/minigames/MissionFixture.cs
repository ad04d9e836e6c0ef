using Lanterns.Game;
using Lanterns.Playtest;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Minigames;

internal static class MissionFixture
{
    /// <summary>Launches the game straight into a mission's scene. The map that it leads back to is left empty.</summary>
    public static Child Enter(this TestHost host, int mission, Scenes scene)
    {
        Saves.StandAt(mission);
        DataStorage.Set("ThisLevelNumber", mission);
        Stage.Register(Journey.MapScene, () => []);
        host.LaunchInto(scene.ToString());
        return new(host);
    }
}
