namespace Kelto;

/// <summary>Marks a start-up method that runs before the first scene, whatever the argument says.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AwakeStaticAttribute : StartUpAttribute
{
    public AwakeStaticAttribute(bool before_all) : base(StartUpPhase.BeforeFirstScene)
    {
    }
}
