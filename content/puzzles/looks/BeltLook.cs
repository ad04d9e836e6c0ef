namespace Lanterns.Content.Puzzles;

/// <summary>Turns a picture of the lock's belt away round the roller at each end, and out of sight beyond.</summary>
internal sealed class BeltLook : Component
{
    private const float Bend = 0.5f;

    public required float HalfLength;

    private SceneObject face = null!;

    public bool FacesFront => MathF.Abs(Owner.Position.X) < HalfLength - Bend;

    protected override void OnCreate() => face = Owner.Find("Face")!;

    protected override void OnLateUpdate()
    {
        float width = MathUtil.Clamp01((HalfLength - MathF.Abs(Owner.Position.X)) / Bend);
        face.Active = width > 0;
        Owner.Scale = new(face.Active ? width : 1, 1, 1);
    }
}
