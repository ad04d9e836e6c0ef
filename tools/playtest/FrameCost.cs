namespace Lanterns.Playtest;

/// <summary>What one drawn frame cost. Times are milliseconds.</summary>
public readonly record struct FrameCost(double BeforeGpu, double Total, long Bytes, int DrawCalls, int Triangles);
