namespace Lanterns.Engine;

/// <summary>Fades or switches off a whole branch of the interface.</summary>
public sealed class UiGroup : Component, ITinted
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When false the branch's controls do not respond, though they still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the branch.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Only the alpha counts, so that a group can be faded like a picture.</summary>
    Color ITinted.Color { get => Color.White.WithAlpha(Alpha); set => Alpha = value.A; }
}
