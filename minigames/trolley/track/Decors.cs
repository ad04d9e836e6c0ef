namespace Trolley;

/// <summary>Scrolls its object to the left during the run.</summary>
public sealed class Decors : Component
{
    /// <summary>At <see cref="speed"/> 1.</summary>
    public const float UnitsPerSecond = 6;

    public float speed = 1;

    protected override void OnUpdate()
    {
        if (TrolleyGameController.instance is { isGame: true })
        {
            Owner.Translate(new(-UnitsPerSecond * speed * Time.Delta, 0, 0));
        }
    }
}
