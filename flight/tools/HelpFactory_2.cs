/*
 * GenerateTerrain and GenerateObstacles each look up their templates by kind, stamp copies under a
 * new root, switch the templates off and return what spawning the root gives. The first draws
 * places, and some of the kinds, at random between the markers, while the second uses fixed places
 * only. The marker values are read afresh on each GenerateTerrain call, so moved markers count
 * from the next call on. CreateStartEndPoint reads its markers directly and needs neither call
 * before it.
 */
using static Lanterns.Game.Stamps;

namespace Lanterns.Game;

/// <summary>A designer's tool: makes the props and the hazards of one piece, copied from templates that are named after their kinds.</summary>
public sealed class HelpFactory_2 : Component
{
    /// <summary>
    /// Keeps props off both ends of the piece: z markers at 0 and 50 leave the range from 2.5 to
    /// 47.5.
    /// </summary>
    private const float EndMargin = 2.5f;

    public required SceneObject Range_left_x_1, Range_left_x_2, Range_right_x_1, Range_right_x_2, Range_z_1, Range_z_2;
    public SceneObject[] obstaclesObj = [], obstaclesDamagesObj = [];

    /// <summary>The lanes' x and the range of z, read from the markers.</summary>
    private float range_left_x_1, range_left_x_2, range_right_x_1, range_right_x_2, range_z_1, range_z_2;

    public enum @obstacles
    {
        bush_1,
        bush_2,
        bush_3,
        plant_1,
        plant_2,
        rock_1,
        rock_2,
        rock_3,
        rock_4,
        stone_1,
        stone_2,
        stone_3,
        stone_big_1,
        stone_big_2,
        stone_white,
        tree_1,
        tree_2,
        wind_1,
        wind_2,
        wind_3,
    }

    public enum obstaclesDamage
    {
        balloon_1,
        balloon_2,
        balloon_3,
        bridge_1,
        bridge_2,
        bird,
    }

    public SceneObject GenerateTerrain()
    {
        (range_left_x_1, range_left_x_2) = (Range_left_x_1.WorldPosition.X, Range_left_x_2.WorldPosition.X);
        (range_right_x_1, range_right_x_2) = (Range_right_x_1.WorldPosition.X, Range_right_x_2.WorldPosition.X);
        (range_z_1, range_z_2) = (Range_z_1.WorldPosition.Z + EndMargin, Range_z_2.WorldPosition.Z - EndMargin);
        var templates = obstaclesObj.ByName<obstacles>();
        var terrain = new SceneObject("Terrain");
        foreach (var tree in new[] { Anywhere(obstacles.tree_1), Anywhere(obstacles.tree_2) })
        {
            // Both trees take the turn of tree_1, whichever template they were copied from.
            tree.Rotation = templates[obstacles.tree_1].Rotation;
            // The collider becomes a child of the terrain itself, beside the tree and no longer
            // under it. A tree without one is left as it is.
            tree.Find("Collider")?.SetParent(terrain);
        }

        Anywhere(OneOf(obstacles.rock_1, obstacles.rock_3));
        Anywhere(OneOf(obstacles.rock_2, obstacles.rock_4));
        Anywhere(obstacles.plant_1);
        Anywhere(obstacles.plant_2);
        Row(15, obstacles.bush_1, obstacles.bush_2, obstacles.bush_3);
        Row(5, obstacles.stone_white);
        Row(10, obstacles.stone_1, obstacles.stone_2, obstacles.stone_3);
        Anywhere(OneOf(obstacles.stone_big_1, obstacles.stone_big_2));
        InLane(OneOf(obstacles.wind_1, obstacles.wind_2, obstacles.wind_3), Rng.Range(range_z_1, range_z_2));
        SwitchOff(obstaclesObj);
        return terrain.Spawn();

        // Only z is random; x and y stay those of the template, so where a template stands across
        // the piece matters.
        SceneObject Anywhere(obstacles kind) => templates[kind].Stamp(terrain, templates[kind].WorldPosition with { Z = Rng.Range(range_z_1, range_z_2) });

        // Here x comes from the lanes, and only the height is the template's.
        void InLane(obstacles kind, float z) =>
            templates[kind].Stamp(terrain, new(LaneX(range_left_x_1, range_left_x_2, range_right_x_1, range_right_x_2), templates[kind].WorldPosition.Y, z));

        // The kind is drawn anew at each step, so one row mixes its kinds.
        void Row(float step, params obstacles[] kinds) => Steps(range_z_1, range_z_2, step).ToList().ForEach(z => InLane(OneOf(kinds), z));
    }

    public SceneObject GenerateObstacles()
    {
        var templates = obstaclesDamagesObj.ByName<obstaclesDamage>();
        var hazards = new SceneObject("ObstaclesDamages");
        Array.ForEach([obstaclesDamage.balloon_2, obstaclesDamage.balloon_3, obstaclesDamage.balloon_1, obstaclesDamage.balloon_2], kind => InPlace(kind));
        // The birds' places are plain numbers and do not follow the markers. Counted from 5 in
        // steps of 35, the last z below 251 is 250.
        foreach (float z in Steps(5, 251, 35))
        {
            templates[obstaclesDamage.bird].Stamp(hazards, new(7, 8.5f, z));
        }

        for (int i = 0; i < 2; i++)
        {
            InPlace(obstaclesDamage.bridge_1);
            // Unlike bridge_1, this copy has its rotation cleared after stamping.
            InPlace(obstaclesDamage.bridge_2).Rotation = Quaternion.Identity;
        }

        SwitchOff(obstaclesDamagesObj);
        return hazards.Spawn();

        SceneObject InPlace(obstaclesDamage kind) => templates[kind].Stamp(hazards, templates[kind].WorldPosition);
    }

    /// <summary>
    /// These points sit on the z markers themselves, without EndMargin, and are converted because a
    /// child's position is relative to its parent.
    /// </summary>
    public void CreateStartEndPoint(SceneObject parent) => parent.AddChildren(
        new SceneObject("start") { Position = parent.ToLocalPoint(Range_z_1.WorldPosition) },
        new SceneObject("end") { Position = parent.ToLocalPoint(Range_z_2.WorldPosition) });
}
