namespace Lanterns.Game;

/// <summary>Gives its object a flat scale at the start, when both sides of one are set.</summary>
public sealed class AspectObject : Component
{
    public Vector2 m_LocalScale;

    protected override void OnStart()
    {
        if (m_LocalScale is { X: not 0, Y: not 0 })
        {
            Owner.Scale = m_LocalScale.WithZ();
        }
    }
}
