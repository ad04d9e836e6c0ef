/*
 * Turns a scene holding several levels into one that is ready to play. The game controller runs
 * BuildLevel as a routine: it keeps the level whose number matches
 * BufferManager.PlatformLevelNumber, fills its markers and hands its doors their buttons. A frame
 * later OnBuildCompleted tells listeners such as PlatformLine that the level stands.
 */
using Dravik;
using Lanterns.Game;

namespace nPlatform;

/// <summary>Picks the level to play out of those in the scene, and puts the hero and the enemies on its markers.</summary>
public sealed class PlatformLevelBuilder : Component
{
    public static PlatformLevelBuilder instance = null!;

    /// <summary>Null until the level is built, and for good when there is no such level.</summary>
    public PlatformLevel? curPlatformLevel;
    public List<Template> list_SrcEmenies = [];

    public static event Action? OnBuildCompleted;

    public IEnumerator BuildLevel()
    {
        ChooseLevel();
        if (curPlatformLevel is null)
        {
            Log.Error("УРОВЕНЬ НЕ НАЙДЕН!");
            yield break;
        }

        var level = curPlatformLevel.Owner;
        PlaceWalkers(level);
        foreach (var door in level.GetAllInChildren<PlatformDoor>(includeInactive: true))
        {
            door.InitAllLockers([.. level.GetAllInChildren<PlatformLocker>()]);
        }

        yield return null;
        OnBuildCompleted?.Invoke();
    }

    protected override void OnCreate()
    {
        instance = this;
        list_SrcEmenies = [.. Template.LoadAll("Platform/Enemies")];
    }

    private void ChooseLevel()
    {
        foreach (var level in Stage.FindAll<PlatformLevel>())
        {
            if (level.curLevelNumber == BufferManager.PlatformLevelNumber)
            {
                // Has to happen before PlaceWalkers, which reads the markers' world positions;
                // moving the level afterwards would leave the walkers behind.
                level.Owner.WorldPosition = Vector3.Zero;
                curPlatformLevel = level;
            }
            else
            {
                level.Owner.Active = false;
            }
        }
    }

    private void PlaceWalkers(SceneObject level)
    {
        foreach (var marker in level.Tree())
        {
            if (marker.Name.Contains("EnemiePos", StringComparison.Ordinal))
            {
                // Each marker draws its own template, so one kind of enemy can appear several
                // times.
                list_SrcEmenies.RandomOne().Spawn(marker.WorldPosition);
            }
            else if (marker.Name.Contains("PlayerAppearPos", StringComparison.Ordinal))
            {
                // Relies on the controller having found the hero already; without one the marker
                // is skipped. With several such markers the last one visited decides.
                PlatformGameController.instance?.playerPl?.Owner.WorldPosition = marker.WorldPosition;
            }
        }
    }
}
