using Lanterns.Game;

namespace SelectLevelMenu;

// The little plays that show a rise in progress.
public sealed partial class SelectLevelMenuContoller
{
    private const float WalkSeconds = 1, PauseAfterWalk = 0.4f;
    private const float SecondsBetweenButtons = 0.35f;

    /// <summary>Seconds; every step of opening a territory takes a share of it.</summary>
    public required float newTerritoryOpenTime;

    /// <summary>Has an animator with the triggers "StartMove" and "StopMove" below it.</summary>
    public required SceneObject missionPointer;

    /// <summary>Its child "Path7" holds the points of the way to mission 7.</summary>
    public required SceneObject missionPointerPathes;

    private void StartScenario(string scenario)
    {
        switch (scenario.Split(';'))
        {
            case [""]:
                GoToMission(highlightedMission);
                break;
            case [MenuData.OpenTerritoryScenario, var number] when int.TryParse(number, out int territory):
                AnimateTeritoryEnable(territory - 1);
                break;
            case [MenuData.MovePointerScenario, var number] when int.TryParse(number, out int mission):
                MovePointerTo(mission);
                break;
        }
    }

    private void MovePointerTo(int mission)
    {
        Highlight(mission, centre: false);
        Vector3[] points = [.. missionPointerPathes.Find($"Path{mission}")!.Tree().Skip(1).Select(point => point.Position)];
        var animator = missionPointer.GetInChildren<Animator>()!;

        animator.SetTrigger("StartMove");
        missionPointer.Position = points[0];
        missionPointer.FollowPath(points, WalkSeconds, PathType.CatmullRom).Eased(Ease.InOutQuad).OnComplete(() =>
        {
            animator.SetTrigger("StopMove");
            Tween.Delay(this, PauseAfterWalk, () => GoToMission(mission));
        });
    }

    private void AnimateTeritoryEnable(int index)
    {
        if (territoryData.Find(index) is not { } territory)
        {
            Log.Error("Territory struct not found! (SelectLevelController: AnimateTeritoryEnable)");
            return;
        }

        int firstMission = Campaign.FirstMissionOf(index);
        territory.SetOpen(false);
        MenuData.SetState(MenuStates.scenePlaying);
        Highlight(firstMission - 1, centre: false);

        Tween.Delay(this, newTerritoryOpenTime / 4, () =>
        {
            CentreOn(territory.Territory);
            territory.FadeIn(newTerritoryOpenTime / 2);
            PopButtonsIn(firstMission);
        });
        Tween.Delay(this, newTerritoryOpenTime / 3, () => MovePointerTo(firstMission));
    }

    /// <summary>The ripple spreads from the new mission, whose button carries Play and must not keep the child waiting.</summary>
    private void PopButtonsIn(int firstMission)
    {
        foreach (var button in missionSelectButtons)
        {
            button.Owner.Scale = Vector3.UnitZ;
            Tween.Delay(button, Math.Abs(button.missionNumber - firstMission) * SecondsBetweenButtons, () =>
                button.Owner.ScaleTo(1, newTerritoryOpenTime / 3.5f).Eased(Ease.OutElastic));
        }
    }
}
