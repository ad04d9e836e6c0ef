namespace Lanterns.Engine;

/// <summary>How an immediate-mode control writes its text.</summary>
public sealed record GuiStyle(float FontSize, Anchor Alignment);
