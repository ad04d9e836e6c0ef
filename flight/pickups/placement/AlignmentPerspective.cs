/*
 * Turns the target's place in the interface camera's view into the same relative place in the 3D
 * camera's view, m_Distance ahead. It calculates two seconds after the start and after each resize
 * while enabled.
 */
namespace Lanterns.Game;

/// <summary>Keeps its object in front of the 3D camera at the spot that an interface element covers.</summary>
public sealed class AlignmentPerspective : Component
{
    private const float SettlingSeconds = 2;

    public required SceneObject m_Target;
    public required Camera m_UICamera;
    public Camera? m_Camera;
    public Canvas? m_CanvasScaler;
    public float m_Distance = 4;

    public void Calculate()
    {
        var fromMiddle = (m_Target.WorldPosition.XY - m_UICamera.Owner.WorldPosition.XY) / m_UICamera.HalfViewAt(0);
        Owner.SetParent(m_Camera!.Owner);
        // A target halfway to the right edge gives 0.5; with a half view 3 wide, x becomes 1.5.
        Owner.Position = (fromMiddle * m_Camera.HalfViewAt(m_Distance)).WithZ(m_Distance);
    }

    protected override void OnCreate() => m_Camera ??= Camera.Main;

    protected override void OnEnable() => Screen.Resized += CalculateOnceSettled;

    protected override void OnDisable() => Screen.Resized -= CalculateOnceSettled;

    protected override void OnStart() => CalculateOnceSettled();

    private void CalculateOnceSettled() => Tween.Delay(this, SettlingSeconds, Calculate);
}
