namespace Lanterns.Engine;

public abstract partial class Component
{
    /// <summary>A trigger volume on this object and another begin to overlap. One of the two belongs to a <see cref="PointBody"/>.</summary>
    protected virtual void OnTriggerEnter(TriggerVolume other) { }

    internal static void TellTriggerEnter(TriggerVolume told, TriggerVolume other) =>
        TellComponents(told.Owner, static call => call.Listener.OnTriggerEnter(call.Argument), other);
}
