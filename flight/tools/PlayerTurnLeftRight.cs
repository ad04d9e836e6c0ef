namespace FlyingScene;

/// <summary>A designer's tool: previews a turn of the hero along paths of markers.</summary>
public sealed class PlayerTurnLeftRight : Component
{
    private static readonly Vector3 Turned = new(0, 90, 0), Banked = new(0, 0, -30);

    public SceneObject[] pathTr_1 = [], pathTr_2 = [], pathTr_3 = [], pathTr_4 = [], pathTr_5 = [];

    /// <summary>The model that banks.</summary>
    public required SceneObject puppy;

    /// <summary>The second preview: four paths in a row, with a sharp banked turn on the second.</summary>
    public Tween PreviewInStages() => Tween.Sequence(this)
        .Then(Follow(pathTr_1, 8))
        .Then(Follow(pathTr_2, 0.5f))
        .With(Owner.RotateTo(Turned, 0.5f))
        .With(Tween.Sequence(this).Then(puppy.RotateTo(Banked, 0.25f)).Then(puppy.RotateTo(Vector3.Zero, 0.25f)))
        .Then(Follow(pathTr_3, 8))
        .Then(Follow(pathTr_4, 8, PathType.Linear));

    protected override void OnStart()
    {
        Follow(pathTr_5, 10).OnLoop(static () => Log.Info("!"));
        Owner.RotateTo(Turned, 2).After(4);
    }

    private Tween Follow(SceneObject[] markers, float seconds, PathType type = PathType.CatmullRom) =>
        Owner.FollowWorldPath(markers.Select(static marker => marker.WorldPosition), seconds, type).Eased(Ease.Linear);
}
